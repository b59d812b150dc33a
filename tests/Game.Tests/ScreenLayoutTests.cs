using SnowyKitchen.Game.Autoplay;

namespace SnowyKitchen.Game.Tests;

/// <summary>
/// What a parent sees without looking hard, measured on every frame of a demo run of each recipe,
/// menus, loading screens and serving table included: the picture keeps its size from the first
/// frame to the last (a banner arriving or a scene without one moves nothing), every button and
/// heading that shows stands wholly inside the picture, no two headings lie over each other, and no
/// advert lies over a heading or a button.
/// </summary>
public sealed class ScreenLayoutTests
{
    // Words this big are headings a child looks at (titles, cheers, the loading line), not labels.
    private const float HeadingSize = 36f;
    // Half a letter's outline: a heading's box may touch the frame.
    private const float Slack = 4f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void Through_a_whole_recipe_the_view_holds_still_and_buttons_and_headings_stand_clear(int recipe)
    {
        var faults = new List<string>();
        var session = new AutoplaySession(() => GameHost.CreateWorld(new Services { Network = new FixedNetworkStatus(true) }), [recipe]);
        (ViewBands Bands, float Aspect, string Scene)? first = null;
        var still = new Dictionary<GameObject, (Vector3 At, int Frames)>();
        while (session.BeforeFrame(HeadlessHost.FixedDelta))
        {
            var w = session.Current;
            w.Step(HeadlessHost.FixedDelta);
            var view = (ViewBands.Of(w), w.Camera.Aspect, w.ActiveSceneName);
            first ??= view;
            if (view.Item1 != first.Value.Bands || view.Aspect != first.Value.Aspect)
                faults.Add($"in {w.ActiveSceneName} the view's bands or shape changed from {first.Value.Bands} {first.Value.Aspect} (first seen in {first.Value.Scene}) to {view.Item1} {view.Aspect}");
            Check(w, still, faults);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(12)));
        Assert.True(session.AllCompleted, string.Join("; ", session.Results.Select(r => r.Line)));
    }

    private static void Check(World w, Dictionary<GameObject, (Vector3 At, int Frames)> still, List<string> faults)
    {
        var headings = new List<(UiText Text, Rect Box)>();
        var buttons = new List<(GameObject Button, Rect Box)>();
        var adverts = new List<Rect>();
        foreach (var canvas in w.Canvases)
        {
            if (canvas.WorldSpace || !canvas.IsActiveAndEnabled) continue;
            if (canvas.BesideView) Adverts(canvas.Transform, adverts);
            else Walk(canvas.Transform, w, still, faults, headings, buttons);
        }
        foreach (var ad in adverts)
        {
            foreach (var (text, box) in headings)
                if (ad.Overlaps(box)) faults.Add($"in {w.ActiveSceneName} an advert at {ad} lies over \"{text.Text}\"");
            foreach (var (button, box) in buttons)
                if (ad.Overlaps(box)) faults.Add($"in {w.ActiveSceneName} an advert at {ad} lies over the button \"{button.Name}\"");
        }
        for (var i = 0; i < headings.Count; i++)
            for (var j = i + 1; j < headings.Count; j++)
                if (headings[i].Box.Overlaps(headings[j].Box))
                    faults.Add($"in {w.ActiveSceneName} \"{headings[i].Text.Text}\" and \"{headings[j].Text.Text}\" lie over each other");
    }

    // An advert is the outermost shown picture of the banners' canvas: a strip, a card.
    private static void Adverts(Transform t, List<Rect> adverts)
    {
        for (var i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            if (c.GameObject.ActiveSelf && Rect.Of(c, c.GameObject.GetComponent<UiGraphic>()) is { } box) adverts.Add(box);
        }
    }

    private static void Walk(Transform t, World w, Dictionary<GameObject, (Vector3 At, int Frames)> still, List<string> faults,
        List<(UiText, Rect)> headings, List<(GameObject, Rect)> buttons)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var box = Rect.Of(t, go.GetComponent<UiGraphic>());
        // Only what has come to rest counts: a menu sliding in is partly out on its way.
        var at = t.Position;
        var rest = still.TryGetValue(go, out var s) && s.At == at ? s.Frames + 1 : 0;
        still[go] = (at, rest);
        if (box is { } b && rest >= 3 && b.Overlaps(Rect.Frame))
        {
            if (go.GetComponent<Button>() is { Enabled: true } && go.GetComponent<UiGraphic>() is { Enabled: true })
            {
                if (!Rect.Frame.Holds(b)) faults.Add($"in {w.ActiveSceneName} the button \"{go.Name}\" at {b} is cut by the view's edge");
                buttons.Add((go, b));
            }
            if (go.GetComponent<UiText>() is { Enabled: true, FontSize: >= HeadingSize } text && text.Text.Length > 0 && text.Color.A > 0f)
            {
                if (!Rect.Frame.Grown(Slack).Holds(b)) faults.Add($"in {w.ActiveSceneName} the heading \"{text.Text}\" at {b} is cut by the view's edge");
                headings.Add((text, b));
            }
        }
        for (var i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), w, still, faults, headings, buttons);
    }

    /// <summary>A box in screen-canvas units (the frame is 1020 x 680 about the origin).</summary>
    private readonly record struct Rect(float Left, float Bottom, float Right, float Top)
    {
        public static readonly Rect Frame = new(-Canvas.ReferenceWidth / 2, -Canvas.ReferenceHeight / 2, Canvas.ReferenceWidth / 2, Canvas.ReferenceHeight / 2);

        public static Rect? Of(Transform t, UiGraphic? g)
        {
            if (g is not { Enabled: true }) return null;
            var s = t.LossyScale;
            var half = new Vector2(MathF.Abs(g.Size.X * s.X), MathF.Abs(g.Size.Y * s.Y)) / 2f;
            var c = t.Position + g.AnimOffset;
            return new Rect(c.X - half.X, c.Y - half.Y, c.X + half.X, c.Y + half.Y);
        }

        public bool Overlaps(Rect o) => Left < o.Right && o.Left < Right && Bottom < o.Top && o.Bottom < Top;
        public bool Holds(Rect o) => o.Left >= Left && o.Right <= Right && o.Bottom >= Bottom && o.Top <= Top;
        public Rect Grown(float d) => new(Left - d, Bottom - d, Right + d, Top + d);
        public override string ToString() => $"({Left:0}, {Bottom:0})..({Right:0}, {Top:0})";
    }
}
