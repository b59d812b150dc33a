using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Autoplay;

/// <summary>
/// Watches the hint pointer frame by frame as a child's eyes would: whether it shows, where its
/// fingertip is, and for how many frames it has stood there (a new place starts again from 0).
/// </summary>
public sealed class GloveRest
{
    private readonly float still;

    /// <param name="still">How far the fingertip may move between frames and still count as standing (the glove bobs a little).</param>
    public GloveRest(float still = 0.001f) => this.still = still;

    public bool Shown { get; private set; }
    public Vector3 Tip { get; private set; } = HintPointer.Parked;
    public int StillFrames { get; private set; }

    /// <summary>It came to a new place on screen this frame.</summary>
    public bool Arrived { get; private set; }

    /// <summary>Call once after each step of the world.</summary>
    public void Observe(World world)
    {
        var glove = world.Find(HintPointer.ObjectName);
        var tip = glove == null ? HintPointer.Parked : glove.Transform.Position with { Z = 0 };
        var shown = glove != null && glove.ActiveInHierarchy && world.Camera.IsInView(tip);
        var same = shown && Shown && Vector3.Distance(tip, Tip) < still;
        Arrived = shown && !same;
        StillFrames = same ? StillFrames + 1 : 0;
        Shown = shown;
        Tip = shown ? tip : HintPointer.Parked;
    }
}
