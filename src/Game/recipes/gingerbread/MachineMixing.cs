using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Recipes.Gingerbread;

/// <summary>
/// The electric mixer: held in the bowl, its whisks turn and the bowl's ingredient layers (children
/// from index 3) fade into the mixed batter. The motor sounds whenever it is pressed.
/// </summary>
public sealed class MachineMixing : RubbingTool
{
    public float x1, x2, y1, y2;
    public AudioSource? GrinderSound;
    public bool isToUseLAstChild = true;

    protected override void OnArrived()
    {
        PlayClick();
        StationGlove.ShowWaiting(World);
    }

    protected override Vector3 Clamp(Vector3 p) => new(Math.Clamp(p.X, x1, x2), Math.Clamp(p.Y, y1, y2), 0);

    // The motor sounds at every press, also one that cannot take the mixer up.
    protected override void OnPointerDown()
    {
        GrinderSound?.Play();
        base.OnPointerDown();
    }

    protected override void OnPickUpExtras()
    {
        SetAnimator(GameObject, true);
        PlayClick();
    }

    protected override void OnPointerUp()
    {
        SetAnimator(GameObject, false);
        GrinderSound?.Stop();
        // Once done the mixer has jumped away: the glove must not follow it there.
        if (!AllowToDrag) return;
        if (!inside && Grabbed) Transform.Position = pos;
        Grabbed = false;
        Lower();
        PointAtSelf();
    }

    protected override bool Rub(GameObject bowl)
    {
        var t = bowl.Transform;
        if (SpriteOf(t.GetChild(3).GameObject).Color.A < 0f) return false;
        SetAnimator(ObjectColorToBeChange, true);
        Fade(ObjectColorToBeChange, FadeStep);
        var end = t.ChildCount - 1 + (isToUseLAstChild ? 1 : 0);
        for (var k = 3; k < end; k++) Fade(t.GetChild(k).GameObject, -FadeStep);
        return true;
    }

    // Done while still held, so no release lowers it: it leaves at its own order, under the cheer.
    protected override void OnDone()
    {
        SetAnimator(ObjectColorToBeChange, false);
        GrinderSound?.Stop();
        SetAnimator(GameObject, false);
        Lower();
    }

    private static void SetAnimator(GameObject go, bool on)
    {
        var a = go.GetComponent<Animator>();
        if (a != null) a.Enabled = on;
    }
}
