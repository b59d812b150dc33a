namespace SnowyKitchen.Desktop;

/// <summary>
/// Where one frame's time went, in milliseconds: the demo's or replay's turn (with a switch to
/// a fresh game), the game's step, the sprites waited for and uploaded, the renderers' preparing,
/// and the drawing up to the picture on screen; and whether the garbage collector stopped it.
/// </summary>
public struct FrameTimes
{
    public double Drive, Step, Art, Prepare, Draw;

    /// <summary>Of the art's time, the wait for urgent sprites (and their uploads).</summary>
    public double Waited;

    /// <summary>Textures uploaded in the frame.</summary>
    public int Uploads;

    /// <summary>Full garbage collections during the frame (they stop every thread).</summary>
    public int FullCollections;

    public override readonly string ToString() =>
        $"turn {Drive:0.0}, step {Step:0.0}, art {Art:0.0} (waited {Waited:0.0}, {Uploads} uploads), prepare {Prepare:0.0}, draw {Draw:0.0}" +
        (FullCollections > 0 ? ", a full collection" : "");
}
