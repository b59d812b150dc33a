namespace SnowyKitchen.Game.Mechanics;

/// <summary>
/// Keeps a dragged object wholly inside the view, whatever the finger does: past the edge, in
/// the bars beside the picture, off the window. The object's box stands for its size.
/// </summary>
public static class DragBounds
{
    public static Vector3 KeepInView(GameObject go, Vector3 wanted)
    {
        var camera = go.World.Camera;
        var halfW = camera.ViewWidth / 2f;
        var halfH = camera.ViewHeight / 2f;
        float left = 0f, right = 0f, down = 0f, up = 0f;
        var box = go.GetComponent<BoxCollider>();
        if (box != null)
        {
            var (min, max) = box.WorldBounds;
            var p = go.Transform.Position;
            left = p.X - min.X;
            right = max.X - p.X;
            down = p.Y - min.Y;
            up = max.Y - p.Y;
        }
        var c = camera.Position;
        return new Vector3(
            Fit(wanted.X, c.X - halfW + left, c.X + halfW - right),
            Fit(wanted.Y, c.Y - halfH + down, c.Y + halfH - up),
            0f);
    }

    /// <summary>Clamps into [lo, hi]; a thing bigger than the view stays centred on it.</summary>
    private static float Fit(float v, float lo, float hi) => lo > hi ? (lo + hi) / 2f : Math.Clamp(v, lo, hi);
}
