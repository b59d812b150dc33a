namespace SnowyKitchen.Desktop;

/// <summary>
/// Where one frame's time went, in milliseconds, and the bytes each part allocated: the demo's or
/// replay's turn (with a switch to a fresh game), the game's step, the sound's, the sprites waited for and
/// uploaded, the renderers' preparing, and the drawing up to the picture on screen; what new work
/// the frame did (textures uploaded, text laid out, text pictures and downloaded pictures made);
/// and whether the garbage collector stopped it.
/// </summary>
public struct FrameTimes
{
    public double Drive, Step, Sound, Art, Prepare, Draw;

    /// <summary>Of the art's time, the wait for urgent sprites (and their uploads).</summary>
    public double Waited;

    public long DriveBytes, StepBytes, SoundBytes, ArtBytes, PrepareBytes, DrawBytes;

    /// <summary>Of the art's bytes, those of the wait for urgent sprites (and their uploads).</summary>
    public long WaitedBytes;

    /// <summary>Sprite textures uploaded in the frame.</summary>
    public int Uploads;

    /// <summary>Texts laid out anew, outlined texts' pictures made, downloaded pictures decoded in the frame.</summary>
    public int TextLayouts, TextPictures, PictureDecodes;

    /// <summary>Garbage collections during the frame, and of them the full ones (they stop every thread).</summary>
    public int Collections, FullCollections;

    public readonly long Bytes => DriveBytes + StepBytes + SoundBytes + ArtBytes + PrepareBytes + DrawBytes;

    /// <summary>Adds a lap to its part; the wait for urgent art is the art's too.</summary>
    public void Add(FramePart part, double ms, long bytes)
    {
        switch (part)
        {
            case FramePart.Drive: Sum(ref Drive, ref DriveBytes, ms, bytes); break;
            case FramePart.Step: Sum(ref Step, ref StepBytes, ms, bytes); break;
            case FramePart.Sound: Sum(ref Sound, ref SoundBytes, ms, bytes); break;
            case FramePart.Waited:
                Sum(ref Waited, ref WaitedBytes, ms, bytes);
                Sum(ref Art, ref ArtBytes, ms, bytes);
                break;
            case FramePart.Art: Sum(ref Art, ref ArtBytes, ms, bytes); break;
            case FramePart.Prepare: Sum(ref Prepare, ref PrepareBytes, ms, bytes); break;
            case FramePart.Draw: Sum(ref Draw, ref DrawBytes, ms, bytes); break;
        }
    }

    private static void Sum(ref double time, ref long allocated, double ms, long bytes)
    {
        time += ms;
        allocated += bytes;
    }

    public override readonly string ToString() =>
        $"turn {Drive:0.0}, step {Step:0.0}, sound {Sound:0.0}, art {Art:0.0} (waited {Waited:0.0}, {Uploads} uploads), prepare {Prepare:0.0}, draw {Draw:0.0}" +
        (FullCollections > 0 ? ", a full collection" : "");

    /// <summary>The bytes of each part, and the new work done in the frame.</summary>
    public readonly string Allocations() =>
        $"turn {DriveBytes} B, step {StepBytes} B, sound {SoundBytes} B, art {ArtBytes} B (waited {WaitedBytes} B), prepare {PrepareBytes} B, draw {DrawBytes} B; " +
        $"{Uploads} textures uploaded, {TextLayouts} texts laid out, {TextPictures} text pictures made, {PictureDecodes} pictures decoded, " +
        $"{Collections} collections ({FullCollections} full)";
}
