using SnowyKitchen.Engine;
using SnowyKitchen.Game;
using SnowyKitchen.Game.Tests.Ads;

namespace SnowyKitchen.Game.Tests;

public sealed class ParentalGateTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    private HeadlessHost MainMenu(MemoryLog? log = null)
    {
        var services = new Services { Log = log ?? new MemoryLog(), DataDirectory = data.Path };
        var host = new HeadlessHost(GameHost.CreateWorld(services));
        host.Frame();
        return host;
    }

    private static List<string> Opened(HeadlessHost host) => ((RecordingUrlOpener)host.World.Services.Urls).Opened;

    private static GameObject? Gate(HeadlessHost host) => host.World.Find(ParentalGate.ObjectName);

    private static void Hold(HeadlessHost host, float seconds)
    {
        host.Press(host.PointOf("GateHold"));
        host.Seconds(seconds);
        host.Release();
    }

    public enum Ending { Held, HeldWhileTimeStands, HeldTooShortTwice, HeldThenSlidOff, ClosedWithX, Escape }

    [Theory]
    // how the grown-up check ends, whether the store page opens, whether the gate is still up
    [InlineData(Ending.Held, true, false)]
    [InlineData(Ending.HeldWhileTimeStands, true, false)]
    [InlineData(Ending.HeldTooShortTwice, false, true)]
    [InlineData(Ending.HeldThenSlidOff, false, true)]
    [InlineData(Ending.ClosedWithX, false, false)]
    [InlineData(Ending.Escape, false, false)]
    public void The_store_page_opens_only_after_the_button_was_held_for_three_seconds(Ending ending, bool opens, bool stillUp)
    {
        var host = MainMenu();
        var w = host.World;
        if (ending == Ending.HeldWhileTimeStands) w.TimeScale = 0f;
        host.Tap(w.Find("Rate")!);

        var gate = Gate(host);
        Assert.NotNull(gate);
        Assert.Empty(Opened(host));
        Assert.Same(gate.GetComponent<Canvas>(), w.ModalCanvas);
        Assert.True(w.Paused);

        switch (ending)
        {
            case Ending.Held:
            case Ending.HeldWhileTimeStands:
                Hold(host, ParentalGate.HoldSeconds + 0.1f);
                break;
            case Ending.HeldTooShortTwice:
                Hold(host, 2.5f); // letting go starts the count again
                Hold(host, 2.5f);
                break;
            case Ending.HeldThenSlidOff:
                host.Press(host.PointOf("GateHold"));
                host.Seconds(1f);
                host.MoveTo(host.PointOf("GateTitle"));
                host.Seconds(3f);
                host.Release();
                break;
            case Ending.ClosedWithX:
                host.Tap(w.Find("GateClose")!);
                break;
            case Ending.Escape:
                host.Escape();
                break;
        }
        host.Frame();

        Assert.Equal(opens ? [StoreListing.Url] : new string[0], Opened(host));
        Assert.Equal(stillUp, Gate(host) != null);
        if (stillUp) return;
        Assert.Null(w.ModalCanvas);
        Assert.False(w.Paused);
        Assert.False(w.Find("ExitBox")!.ActiveSelf); // an Escape that closed the gate did not also open the exit box
    }

    [Theory]
    // settings.json as written (null: none), whether the gate comes up, error lines
    [InlineData(null, true, 0)]
    [InlineData("""{"parentalGate": false}""", false, 0)]
    [InlineData("""{"parentalGate": true}""", true, 0)]
    [InlineData("""{"music": 3}""", true, 0)]
    [InlineData("""{"parentalGate": "off"}""", true, 1)]
    [InlineData("parentalGate = false", true, 1)]
    [InlineData("[false]", true, 1)]
    public void The_gate_is_on_unless_the_settings_file_turns_it_off(string? settings, bool gate, int errors)
    {
        if (settings != null) File.WriteAllText(data.File(ParentalGateSetting.FileName), settings);
        var log = new MemoryLog();
        var host = MainMenu(log);
        host.Tap(host.World.Find("Rate")!);
        Assert.Equal(gate, Gate(host) != null);
        Assert.Equal(gate ? [] : new[] { StoreListing.Url }, Opened(host));
        Assert.Equal(errors, log.Errors.Count);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("data:text/html,<script>alert(1)</script>")]
    [InlineData("ftp://example.org/app")]
    [InlineData("example.org/app")]
    [InlineData("https://")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("xdg-open https://example.org")]
    public void An_address_that_is_not_http_or_https_never_reaches_the_opener_nor_asks_a_grown_up(string? url)
    {
        var log = new MemoryLog();
        var host = MainMenu(log);
        SafeLinks.Open(host.World, url);
        host.Frame();
        Assert.Null(Gate(host));
        Assert.Empty(Opened(host));
        Assert.Single(log.Errors, e => e.StartsWith("not opening ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("https://example.org/app?id=7", "https://example.org/app?id=7")]
    [InlineData("  http://example.org/app\n", "http://example.org/app")]
    [InlineData("https://example.org/a b", "https://example.org/a%20b")]
    public void A_web_address_is_handed_on_in_its_plain_absolute_form(string url, string handedOn)
    {
        var host = MainMenu();
        SafeLinks.Open(host.World, url);
        Hold(host, ParentalGate.HoldSeconds + 0.1f);
        Assert.Equal([handedOn], Opened(host));
    }

    [Fact]
    public void Every_sprite_the_gate_draws_is_listed_and_in_the_art_folder()
    {
        var host = MainMenu();
        SafeLinks.Open(host.World, StoreListing.Url);
        var images = new List<UiImage>();
        Gate(host)!.GetComponentsInChildren(images);
        var drawn = images.Where(i => i.Sprite != null).Select(i => i.Sprite!).ToHashSet();
        Assert.Subset(ParentalGate.SpriteNames.ToHashSet(), drawn); // the list others warm up and check is complete
        var folder = SpriteFolder();
        Assert.All(ParentalGate.SpriteNames, s => Assert.True(File.Exists(Path.Combine(folder, s + ".svg")), $"{s}.svg is missing"));
    }

    private static string SpriteFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var sprites = Path.Combine(dir.FullName, "assets", "sprites");
            if (Directory.Exists(sprites)) return sprites;
        }
        throw new DirectoryNotFoundException("assets/sprites");
    }
}
