/*
 * Turns the program's arguments into one settings object, and writes the help text from the same
 * rows that do the parsing. Parse goes through the arguments from left to right, finds the row for
 * each name and runs its Apply, which converts and range-checks the text before storing it through
 * a private setter. Only when all of them are in does Check judge how they combine, so the order
 * on the command line does not matter there. A refused value or combination is thrown as a
 * UsageException, and the caller then gets no object at all.
 */
using System.Globalization;
using System.Text;
using SnowyKitchen.Game.Ads.Simulated;
using SnowyKitchen.Game.Autoplay;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Desktop;

/// <summary>
/// What the command line asked for. Options are rows of one table, so a new one is a new row
/// and a property; rules that tie options together live in <see cref="Check"/>.
/// </summary>
public sealed class Options
{
    public const int DefaultWidth = 1200;
    // The 1020 x 680 view at 1200 x 800 and, above it, the banner's band (50 canvas units):
    // the picture fills the window's width, with no bars at its sides.
    public const int DefaultHeight = 859;
    /// <summary>
    /// The smallest width Size lets through, itself included; the help line prints the same
    /// constant, so the two stay in step.
    /// </summary>
    public const int MinWidth = 600;
    public const int MinHeight = 400;
    // Bigger than any real screen; a window beyond it asks the GPU for gigabytes.
    private const int MaxSide = 8192;
    // Past a glove's length the demo would be pressing things the glove does not point at.
    private const float MaxReach = 1.2f;

    /// <summary>
    /// Row order is the order of the help text. Each lambda passes its own option name to the
    /// converter so that the error message can name it, and it should look at its own value only:
    /// options further along have not been read yet, so rules about pairs belong in Check. Flags
    /// ignore the second argument.
    /// </summary>
    private static readonly OptionRow[] Table =
    [
        new("--scene", "N", "start at build index N instead of the main menu", (o, v) => o.Scene = Count("--scene", v, 0)),
        new("--data-dir", "DIR", "keep preferences, analytics and log.txt under DIR", (o, v) => o.DataDir = NonEmpty("--data-dir", v)),
        new("--size", "WxH", $"window size in pixels (default {DefaultWidth}x{DefaultHeight}, at least {MinWidth}x{MinHeight}, at most {MaxSide}x{MaxSide})", (o, v) => (o.Width, o.Height) = Size(v)),
        new("--fullscreen", null, "start full screen (F11 toggles)", (o, _) => o.Fullscreen = true),
        new("--mute", null, "start with all sound off (M toggles)", (o, _) => o.Mute = true),
        new("--seed", "S", "seed the game's random numbers (default: from the clock)", (o, v) => o.Seed = Integer("--seed", v)),
        new("--frames", "N", "run N frames, then quit", (o, v) => o.Frames = Count("--frames", v, 1)),
        new("--unthrottled", null, "with --frames: run the counted frames as fast as they go, not at 60 per second (for timing)", (o, _) => o.Unthrottled = true),
        new("--screenshot", "PATH", "with --frames: save a PNG of the window after the last frame", (o, v) => o.Screenshot = NonEmpty("--screenshot", v)),
        new("--headless", null, "no window, GPU or sound: the game loop at a fixed 1/60 s step, as fast as it goes (needs --frames, --autoplay or --replay)", (o, _) => o.Headless = true),
        new("--contact-sheet", "PATH", "draw every sprite with its file name onto one PNG, then quit", (o, v) => o.ContactSheet = NonEmpty("--contact-sheet", v)),
        new("--offline", null, "behave as if there were no network", (o, _) => o.Offline = true),
        new("--autoplay", "RECIPE", "demo: play recipe 1..8 (or all) like a child, from the main menu back to the selection; prints one line per recipe",
            (o, v) => o.Autoplay = AutoplayRun.ParseRecipes(v) ?? throw new UsageException($"--autoplay needs a recipe number 1 to 8 or 'all', not '{v}'")),
        new("--storyboard", "DIR", "with --autoplay in the window: save a PNG of every scene's first frame, every new place the glove settles on and the end of the serving table, and a contact sheet per recipe, into DIR",
            (o, v) => o.Storyboard = NonEmpty("--storyboard", v)),
        new("--monkey", "N", "with --autoplay: N random gestures (taps, drags, holds, Escape, anywhere) in bursts while the autoplayer plays, seeded by --seed",
            (o, v) => o.Monkey = Count("--monkey", v, 1)),
        new("--reach", "R", $"with --autoplay: how far from the glove's fingertip the demo's finger may press, in world units (default {Autoplayer.DefaultReach.ToString(CultureInfo.InvariantCulture)}, at most {MaxReach.ToString(CultureInfo.InvariantCulture)})",
            (o, v) => o.Reach = Distance("--reach", v)),
        new("--ads", SimulatedAdSettings.OptionValues, SimulatedAdSettings.OptionHelp,
            (o, v) => o.Ads = SimulatedAdSettings.TryParse(v, out var m) ? m : throw new UsageException($"--ads needs off, fail or slow, not '{v}'")),
        new("--record", "FILE", "write every input event of the session, frame by frame, with the seed, to FILE (a record a replay plays again)",
            (o, v) => o.Record = NonEmpty("--record", v)),
        new("--replay", "FILE", "play a record again, frame for frame, in the window or with --headless; says whether it ended as recorded",
            (o, v) => o.Replay = NonEmpty("--replay", v)),
        new("--play-limit", "MIN", $"end play after MIN minutes (0 for none, at most {PlayTime.MaxMinutes}) as the grown-ups' corner would; --autoplay keeps no limit without it, --replay its record's",
            (o, v) => o.PlayLimit = Count("--play-limit", v, 0) is var m && m <= PlayTime.MaxMinutes ? m : throw new UsageException($"--play-limit must be at most {PlayTime.MaxMinutes} minutes, not {m}")),
        new("--help", null, "show this help", (o, _) => o.Help = true),
    ];

    public int Scene { get; private set; }
    public string? DataDir { get; private set; }
    /// <summary>
    /// Width and Height are set together from one Size result, so a refused --size changes neither.
    /// </summary>
    public int Width { get; private set; } = DefaultWidth;
    public int Height { get; private set; } = DefaultHeight;
    public bool Fullscreen { get; private set; }
    public bool Mute { get; private set; }
    /// <summary>
    /// Null when --seed was not given, which keeps 0 and negative numbers usable as seeds.
    /// </summary>
    public int? Seed { get; private set; }
    /// <summary>
    /// Null means no counted run; a given count is at least 1. Check tests this null for the
    /// options that only work with --frames.
    /// </summary>
    public int? Frames { get; private set; }
    public string? Screenshot { get; private set; }
    public bool Unthrottled { get; private set; }
    public bool Headless { get; private set; }
    public string? ContactSheet { get; private set; }
    public bool Offline { get; private set; }
    public int[]? Autoplay { get; private set; }
    public int? Monkey { get; private set; }
    public float? Reach { get; private set; }
    public string? Storyboard { get; private set; }
    public SimulatedAdOverride? Ads { get; private set; }
    public string? Record { get; private set; }
    public string? Replay { get; private set; }
    /// <summary>
    /// Null and 0 differ: null means the option was not given, 0 asks for no limit.
    /// </summary>
    public int? PlayLimit { get; private set; }
    public bool Help { get; private set; }

    /// <summary>The --ads value as it was written, for a record.</summary>
    public string? AdsText => Ads?.ToString().ToLowerInvariant();

    /// <summary>Reads the arguments; <c>--name value</c> and <c>--name=value</c> both work, and a repeated option keeps its last value.</summary>
    public static Options Parse(IReadOnlyList<string> args)
    {
        var o = new Options();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inline = null;
            var eq = arg.IndexOf('=');
            // Splits at the first equals sign only, so --data-dir=a=b gives the value a=b. With
            // --size=800x600 the sign is at index 6, leaving --size and 800x600. An index of 2
            // would mean an empty name; such an argument stays whole and is refused as unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }
            // The message quotes the argument as it was typed, since arg may have lost its value
            // part by now.
            var row = Find(arg) ?? throw new UsageException($"unknown option '{args[i]}'");
            string value;
            if (row.TakesValue)
            {
                // An inline value wins, even an empty one, and the next argument is then left
                // alone. Otherwise the next argument is consumed whatever it looks like, which is
                // how --seed -5 gets its negative number; moving i on keeps the loop from reading
                // it as an option.
                if (inline != null) value = inline;
                else if (i + 1 < args.Count) value = args[++i];
                else throw new UsageException($"{row.Name} needs a value ({row.ValueName})");
            }
            else
            {
                if (inline != null) throw new UsageException($"{row.Name} takes no value");
                value = "";
            }
            row.Apply(o, value);
        }
        // Asking for help skips the combination rules, so --headless --help passes without
        // --frames. A bad single value has already thrown in Apply by then, help or not.
        if (!o.Help) o.Check();
        return o;
    }

    /// <summary>
    /// Stops at the first broken rule, so the order of the tests decides which message is seen when
    /// several are broken.
    /// </summary>
    private void Check()
    {
        if (Headless && Screenshot != null) throw new UsageException("--screenshot needs a window; it cannot be used with --headless");
        if (Headless && Frames == null && Autoplay == null && Replay == null) throw new UsageException("--headless needs --frames N, --autoplay RECIPE or --replay FILE");
        if (Replay != null)
        {
            // A replay takes all of these from its record, and plays in a folder of its own.
            var taken = new (bool Given, string Name)[]
            {
                (Record != null, "--record"), (Autoplay != null, "--autoplay"), (Monkey != null, "--monkey"), (Reach != null, "--reach"), (Scene != 0, "--scene"),
                (Seed != null, "--seed"), (Offline, "--offline"), (Ads != null, "--ads"), (DataDir != null, "--data-dir"),
                (ContactSheet != null, "--contact-sheet"),
            };
            // Names only the first clash in the array's order, not the command line's: --replay F
            // --seed 3 --autoplay 1 complains about --autoplay.
            foreach (var (given, name) in taken)
                if (given) throw new UsageException($"--replay takes what {name} would say from its record; they cannot be used together");
        }
        if (Screenshot != null && Frames == null) throw new UsageException("--screenshot needs --frames N");
        if (Unthrottled && Frames == null) throw new UsageException("--unthrottled needs --frames N");
        if (Storyboard != null && (Autoplay == null || Headless)) throw new UsageException("--storyboard needs --autoplay RECIPE in the window (not --headless): it saves what the window shows");
        if (Monkey != null && Autoplay == null) throw new UsageException("--monkey needs --autoplay RECIPE, which finishes the recipe after the random play");
        if (Reach != null && Autoplay == null) throw new UsageException("--reach needs --autoplay RECIPE, whose finger it sets");
    }

    public static string Usage
    {
        get
        {
            var sb = new StringBuilder();
            sb.AppendLine("usage: SnowyKitchen [options]");
            sb.AppendLine();
            var width = 0;
            // The longest label has to be known before any row is written, hence two passes. If it
            // had 20 characters, each label would be padded to 22, and with the indent of two the
            // help would start after 24.
            foreach (var s in Table) width = Math.Max(width, Label(s).Length);
            foreach (var s in Table) sb.Append("  ").Append(Label(s).PadRight(width + 2)).AppendLine(s.Help);
            sb.AppendLine();
            sb.AppendLine("Keys: F11 full screen, M sound on/off, Esc back.");
            return sb.ToString();
        }
    }

    private static string Label(OptionRow s) => s.TakesValue ? $"{s.Name} {s.ValueName}" : s.Name;

    /// <summary>
    /// Exact and case-sensitive: --Mute finds nothing, and Parse turns the null into an error.
    /// </summary>
    private static OptionRow? Find(string name)
    {
        foreach (var s in Table)
            if (s.Name == name) return s;
        return null;
    }

    /// <summary>
    /// A leading sign is the only extra allowed, in the invariant culture. So -5 passes, while 3.0,
    /// a number with spaces around it and 3000000000, too big for an int, are all refused.
    /// </summary>
    private static int Integer(string option, string value) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new UsageException($"{option} needs a whole number, not '{value}'");

    /// <summary>
    /// The minimum itself is allowed: with min 1, 1 passes and 0 throws.
    /// </summary>
    private static int Count(string option, string value, int min)
    {
        var n = Integer(option, value);
        return n >= min ? n : throw new UsageException($"{option} must be at least {min}, not {n}");
    }

    private static float Distance(string option, string value)
    {
        // No sign or exponent is accepted, so a negative distance fails here and needs no lower
        // limit below. The finite test is still needed because parsing can yield NaN or infinity.
        if (!float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var r) || !float.IsFinite(r))
            throw new UsageException($"{option} needs a distance in world units such as 0.3, not '{value}'");
        return r <= MaxReach ? r : throw new UsageException($"{option} must be at most {MaxReach.ToString(CultureInfo.InvariantCulture)}, not {value}");
    }

    /// <summary>
    /// Refuses blank text, but returns anything else untrimmed.
    /// </summary>
    private static string NonEmpty(string option, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new UsageException($"{option} needs a value") : value;

    private static (int, int) Size(string value)
    {
        // Either case of x separates, so 800X600 gives 800 and 600, while 800x600x2 makes three
        // parts and is refused. Digits alone are accepted on each side.
        var parts = value.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h))
            throw new UsageException($"--size needs WIDTHxHEIGHT such as {DefaultWidth}x{DefaultHeight}, not '{value}'");
        // One short side is enough to refuse: 1200x399 fails although its width is fine.
        if (w < MinWidth || h < MinHeight) throw new UsageException($"--size must be at least {MinWidth}x{MinHeight}, not {w}x{h}");
        if (w > MaxSide || h > MaxSide) throw new UsageException($"--size must be at most {MaxSide}x{MaxSide}, not {w}x{h}");
        return (w, h);
    }
}
