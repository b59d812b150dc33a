/*
 * Checks Options.Parse against whole command lines: accepted ones by the values they leave,
 * refused ones by the UsageException they raise. Each row is one line of text that Args cuts into
 * arguments. Describe flattens the result to a single string, so a row also pins the defaults of
 * the options it does not name. The last test keeps the usage text and the README's table in step,
 * so a new option has to be added to both.
 */
namespace SnowyKitchen.Desktop.Tests;

public sealed class OptionsTests
{
    /// <summary>
    /// A seed, frame count or path that was not given prints as "-", which keeps it apart from a
    /// given 0. A field added here has to be added to every expected string below.
    /// </summary>
    private static string Describe(Options o) =>
        $"scene={o.Scene} size={o.Width}x{o.Height} full={o.Fullscreen} mute={o.Mute} seed={o.Seed?.ToString() ?? "-"} " +
        $"frames={o.Frames?.ToString() ?? "-"} shot={o.Screenshot ?? "-"} headless={o.Headless} sheet={o.ContactSheet ?? "-"} " +
        $"data={o.DataDir ?? "-"} offline={o.Offline} help={o.Help}";

    /// <summary>
    /// An empty line gives no arguments at all, and no value in a row can hold a space.
    /// "--data-dir=" stays one argument, with nothing after its equals sign.
    /// </summary>
    private static string[] Args(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Rules the rows hold: the last of a repeated option wins ("--scene 1 --scene 2" leaves 2), a
    /// value may follow a space or an equals sign, and "-42" after --seed is its value, not another
    /// option. "--headless --help" passes although --headless alone is refused for want of
    /// --frames.
    /// </summary>
    [Theory]
    [InlineData("", "scene=0 size=1200x859 full=False mute=False seed=- frames=- shot=- headless=False sheet=- data=- offline=False help=False")]
    [InlineData("--scene 3 --seed -42", "scene=3 size=1200x859 full=False mute=False seed=-42 frames=- shot=- headless=False sheet=- data=- offline=False help=False")]
    [InlineData("--size 2400x1600 --fullscreen --mute", "scene=0 size=2400x1600 full=True mute=True seed=- frames=- shot=- headless=False sheet=- data=- offline=False help=False")]
    [InlineData("--frames 60 --screenshot out.png", "scene=0 size=1200x859 full=False mute=False seed=- frames=60 shot=out.png headless=False sheet=- data=- offline=False help=False")]
    [InlineData("--headless --frames 10 --offline", "scene=0 size=1200x859 full=False mute=False seed=- frames=10 shot=- headless=True sheet=- data=- offline=True help=False")]
    [InlineData("--data-dir /tmp/k --contact-sheet s.png", "scene=0 size=1200x859 full=False mute=False seed=- frames=- shot=- headless=False sheet=s.png data=/tmp/k offline=False help=False")]
    [InlineData("--size 8192x8192", "scene=0 size=8192x8192 full=False mute=False seed=- frames=- shot=- headless=False sheet=- data=- offline=False help=False")]
    [InlineData("--size=600x400 --scene=2", "scene=2 size=600x400 full=False mute=False seed=- frames=- shot=- headless=False sheet=- data=- offline=False help=False")]
    [InlineData("--scene 1 --scene 2", "scene=2 size=1200x859 full=False mute=False seed=- frames=- shot=- headless=False sheet=- data=- offline=False help=False")]
    [InlineData("--headless --help", "scene=0 size=1200x859 full=False mute=False seed=- frames=- shot=- headless=True sheet=- data=- offline=False help=True")]
    public void Good_command_lines(string line, string expected) => Assert.Equal(expected, Describe(Options.Parse(Args(line))));

    /// <summary>
    /// A null in a row means the option stays unset, so "--reach 0" must give 0 and not null.
    /// Autoplay, like a replay, lets --headless do without --frames.
    /// </summary>
    [Theory]
    [InlineData("--headless --autoplay 3", "3", null, null)]
    [InlineData("--autoplay all --ads fail", "1,2,3,4,5,6,7,8", "Fail", null)]
    [InlineData("--ads off", null, "Off", null)]
    [InlineData("--headless --replay r.record", null, null, null)] // a replay needs no --frames
    [InlineData("--headless --autoplay all --reach 0.2", "1,2,3,4,5,6,7,8", null, 0.2f)]
    [InlineData("--autoplay 2 --monkey 50 --reach 0", "2", null, 0f)]
    public void Demo_and_advert_options(string line, string? recipes, string? ads, float? reach)
    {
        var o = Options.Parse(Args(line));
        // Autoplay is null when not asked for, and string.Join would throw on it. "all" must
        // arrive already spelled out as the numbers 1 to 8.
        Assert.Equal(recipes, o.Autoplay == null ? null : string.Join(",", o.Autoplay));
        Assert.Equal(ads, o.Ads?.ToString());
        // Compared without tolerance: "0.2" has to parse to the same float as the literal 0.2f.
        Assert.Equal(reach, o.Reach);
    }

    /// <summary>
    /// Several rows sit just past a limit that Good_command_lines meets: 8192x8192 passes there and
    /// 1200x8193 fails here, 600x400 passes and 500x400 fails. NaN parses as a float, so it needs
    /// refusing as a distance, and 99999999999 is whole but too large for a seed, which gets the
    /// same message as 1.5.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("stray", "unknown option 'stray'")]
    [InlineData("-s 1", "unknown option '-s'")]
    [InlineData("--scene", "--scene needs a value")]
    [InlineData("--scene x", "whole number")]
    [InlineData("--scene -1", "at least 0")]
    [InlineData("--size 1200", "WIDTHxHEIGHT")]
    [InlineData("--size 1200x800x2", "WIDTHxHEIGHT")]
    [InlineData("--size -1200x800", "WIDTHxHEIGHT")]
    [InlineData("--size 500x400", "at least 600x400")]
    [InlineData("--size 99999x800", "at most")]
    [InlineData("--size 16384x16384", "at most 8192x8192, not 16384x16384")]
    [InlineData("--size 1200x8193", "at most 8192x8192")]
    [InlineData("--frames 0", "at least 1")]
    [InlineData("--seed 1.5", "whole number")]
    [InlineData("--seed 99999999999", "whole number")]
    [InlineData("--mute=yes", "takes no value")]
    [InlineData("--headless", "--headless needs --frames")]
    [InlineData("--autoplay 9", "--autoplay needs a recipe number 1 to 8 or 'all'")]
    [InlineData("--autoplay two", "1 to 8")]
    [InlineData("--ads sometimes", "--ads needs off, fail or slow")]
    [InlineData("--reach 0.3", "--reach needs --autoplay")]
    [InlineData("--autoplay 1 --reach -0.1", "--reach needs a distance")]
    [InlineData("--autoplay 1 --reach NaN", "--reach needs a distance")]
    [InlineData("--autoplay 1 --reach 2", "--reach must be at most 1.2")]
    [InlineData("--replay r.record --reach 0.2", "--replay takes what --reach would say")]
    [InlineData("--screenshot a.png", "--screenshot needs --frames")]
    [InlineData("--unthrottled", "--unthrottled needs --frames")]
    [InlineData("--headless --frames 5 --screenshot a.png", "needs a window")]
    [InlineData("--data-dir=", "--data-dir needs a value")]
    [InlineData("--replay r.record --seed 3", "--replay takes what --seed would say from its record")]
    [InlineData("--replay r.record --autoplay 1", "--replay takes what --autoplay would say")]
    [InlineData("--replay r.record --data-dir /tmp/k", "--replay takes what --data-dir would say")]
    [InlineData("--replay r.record --record s.record", "--replay takes what --record would say")]
    [InlineData("--play-limit soon", "--play-limit needs a whole number")]
    [InlineData("--play-limit -1", "--play-limit must be at least 0")]
    [InlineData("--play-limit 1441", "--play-limit must be at most 1440 minutes, not 1441")]
    [InlineData("--storyboard shots", "--storyboard needs --autoplay")]
    [InlineData("--headless --autoplay 2 --storyboard shots", "in the window (not --headless)")]
    public void Bad_command_lines_say_what_is_wrong(string line, string fragment)
    {
        // Assert.Throws accepts exactly UsageException, so a FormatException or OverflowException
        // escaping from number parsing fails the row.
        var e = Assert.Throws<UsageException>(() => Options.Parse(Args(line)));
        Assert.Contains(fragment, e.Message);
    }

    [Fact]
    public void The_usage_and_the_readme_table_list_the_same_options()
    {
        // "  --size WxH    window size ..." in the usage; "| `--size WxH` | window size ... |" in the README.
        var usage = Options.Usage.Split('\n')
            .Where(l => l.StartsWith("  --", StringComparison.Ordinal))
            .Select(l => l.Trim().Split("  ")[0])
            .ToList();
        // The slice starts after the three characters of "| `" and ends at the next backtick. A
        // pipe inside a table cell is written "\|" in Markdown, so it is turned back before
        // comparing.
        var readme = File.ReadAllLines(Path.Combine(AssetFolder.Find(AppContext.BaseDirectory)!.Root, "..", "README.md"))
            .Where(l => l.StartsWith("| `--", StringComparison.Ordinal))
            .Select(l => l[3..l.IndexOf('`', 3)].Replace("\\|", "|"))
            .ToList();
        // Without this, a change of layout that made both filters match nothing would compare two
        // empty lists and pass.
        Assert.True(usage.Count > 10, Options.Usage);
        // Sorted first, so the two may list options in different orders, but a missing, doubled or
        // differently written one fails.
        Assert.Equal(usage.Order(), readme.Order());
    }
}
