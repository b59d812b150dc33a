namespace SnowyKitchen.Engine;

/// <summary>
/// The room, in screen-canvas units, that shown elements of <see cref="Canvas.BesideView"/>
/// canvases take above and below the 1020 x 680 frame. A host fits the view into what is left
/// of its window, so those elements never cover the picture; with none shown both are 0 and
/// the view has the window to itself. Room a canvas keeps (<see cref="Canvas.KeepAbove"/>) counts
/// as shown, so a host that fits the view to it from the first frame never has to move it.
/// </summary>
public readonly record struct ViewBands(float Above, float Below)
{
    public static ViewBands Of(World world)
    {
        var above = 0f;
        var below = 0f;
        foreach (var canvas in world.Canvases)
        {
            if (!canvas.BesideView || canvas.WorldSpace || !canvas.IsActiveAndEnabled) continue;
            above = MathF.Max(above, canvas.KeepAbove);
            below = MathF.Max(below, canvas.KeepBelow);
            Measure(canvas.Transform, ref above, ref below);
        }
        return new ViewBands(above, below);
    }

    private static void Measure(Transform t, ref float above, ref float below)
    {
        if (!t.GameObject.ActiveSelf || t.GameObject.IsDestroyed) return;
        if (t.GameObject.GetComponent<UiGraphic>() is { Enabled: true } g)
        {
            var half = MathF.Abs(g.Size.Y * t.LossyScale.Y) / 2f;
            var y = t.Position.Y;
            above = MathF.Max(above, y + half - Canvas.ReferenceHeight / 2f);
            below = MathF.Max(below, -Canvas.ReferenceHeight / 2f - (y - half));
        }
        for (var i = 0; i < t.ChildCount; i++) Measure(t.GetChild(i), ref above, ref below);
    }
}
