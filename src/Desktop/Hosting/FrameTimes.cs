namespace SnowyKitchen.Desktop;

/// <summary>
/// Where one frame's time went, in milliseconds: the demo's or replay's turn (with a switch to
/// a fresh game), the game's step, the sprites waited for and uploaded, the renderers' preparing,
/// and the drawing up to the picture on screen.
/// </summary>
public struct FrameTimes
{
    public double Drive, Step, Art, Prepare, Draw;

    public override readonly string ToString() => $"turn {Drive:0.0}, step {Step:0.0}, art {Art:0.0}, prepare {Prepare:0.0}, draw {Draw:0.0}";
}
