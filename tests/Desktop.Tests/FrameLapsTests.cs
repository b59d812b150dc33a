namespace SnowyKitchen.Desktop.Tests;

/// <summary>
/// The benchmark finds where a steady frame's bytes went from the laps: the laps must cost
/// nothing themselves (or no frame would ever show 0 B), and bytes must land in the part that
/// allocated them.
/// </summary>
public sealed class FrameLapsTests
{
    private static readonly FramePart[] InOrder = [FramePart.Drive, FramePart.Step, FramePart.Sound, FramePart.Waited, FramePart.Art, FramePart.Prepare, FramePart.Draw];

    private static object? kept;

    private static FrameTimes Frame(FrameLaps laps, FramePart? allocating)
    {
        laps.Begin();
        foreach (var part in InOrder)
        {
            if (part == allocating) kept = new byte[1000];
            laps.Lap(part);
        }
        laps.End();
        return laps.Times;
    }

    [Fact]
    public void A_frame_that_allocates_nothing_shows_no_bytes()
    {
        var laps = new FrameLaps();
        Frame(laps, FramePart.Step); // the first call of each method is not the frame's
        Assert.Equal(0, Frame(laps, null).Bytes);
    }

    // Part allocated in -> the parts that show it; the wait for urgent art is a share of the art's.
    [Theory]
    [InlineData(FramePart.Drive, "Drive")]
    [InlineData(FramePart.Step, "Step")]
    [InlineData(FramePart.Sound, "Sound")]
    [InlineData(FramePart.Waited, "Waited Art")]
    [InlineData(FramePart.Art, "Art")]
    [InlineData(FramePart.Prepare, "Prepare")]
    [InlineData(FramePart.Draw, "Draw")]
    public void Bytes_land_in_the_part_that_allocated_them(FramePart part, string showing)
    {
        var laps = new FrameLaps();
        Frame(laps, part);
        var t = Frame(laps, part);
        var shown = new Dictionary<string, long>
        {
            ["Drive"] = t.DriveBytes, ["Step"] = t.StepBytes, ["Sound"] = t.SoundBytes, ["Waited"] = t.WaitedBytes,
            ["Art"] = t.ArtBytes, ["Prepare"] = t.PrepareBytes, ["Draw"] = t.DrawBytes,
        };
        var expected = showing.Split(' ');
        foreach (var (name, bytes) in shown)
            if (expected.Contains(name)) Assert.InRange(bytes, 1000, 1100);
            else Assert.Equal(0, bytes);
        Assert.InRange(t.Bytes, 1000, 1100);
        Assert.NotNull(kept);
    }
}
