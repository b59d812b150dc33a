using SnowyKitchen.Engine;

namespace SnowyKitchen.Desktop.Tests;

public class FocusWatchTests
{
    [Theory]
    // frames of the window as "focused,minimised", and whether the player is away after each
    [InlineData("1,0 0,0 1,0", "0 1 0")]       // left and back
    [InlineData("0,0 0,0 1,0 0,0", "0 0 0 1")] // never had the focus yet: not away (a display without a window manager)
    [InlineData("0,1 1,1 1,0", "1 1 0")]       // minimised is away, focus or not
    [InlineData("1,0 0,1 0,0", "0 1 1")]       // restored but not focused: still away
    public void Away_is_minimised_or_the_focus_lost_after_it_was_had(string frames, string away)
    {
        var watch = new FocusWatch(new MemoryLog());
        var seen = frames.Split(' ').Select(f => watch.Update(f[0] == '1', f[2] == '1') ? "1" : "0");
        Assert.Equal(away, string.Join(' ', seen));
    }
}
