using System.Globalization;
using System.Numerics;
using System.Text;

namespace SnowyKitchen.Engine;

/// <summary>
/// A recorded session: how it began (seed, first scene, options, preferences, data files) and
/// everything that reached the game since, frame by frame, up to the state it ended in. The file
/// is text, one item a line; the README describes it. <see cref="Read(string)"/> takes only a
/// whole record: anything else is refused with the line and the reason.
/// </summary>
public sealed class SessionRecord
{
    public const string Magic = "snowy-kitchen-record";
    public const int Version = 1;
    public const string HeaderEnd = "begin";

    /// <summary>
    /// Keeps numbers the same under any system language: 1.5 is written with a point and read back
    /// so.
    /// </summary>
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public int Seed { get; set; }
    public int Scene { get; set; }
    public Dictionary<string, string> Options { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, int> Preferences { get; } = new(StringComparer.Ordinal);
    /// <summary>Files of the data folder as they were (settings.json, promo.json), by name.</summary>
    public Dictionary<string, byte[]> Files { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Holds the stream in file order. Address results and web requests that ended at once are
    /// absent, because they were answered inside the call that asked.
    /// </summary>
    public List<RecordItem> Items { get; } = new();
    /// <summary>What each attempt to open an address answered, in order.</summary>
    public List<bool> UrlResults { get; } = new();
    /// <summary>How each web request ended, by the order in which they were made.</summary>
    public Dictionary<int, RecordedWeb> Web { get; } = new();

    public int EndFrames { get; private set; }
    public string EndScene { get; private set; } = "";
    public string EndDigest { get; private set; } = "";

    // ---------------- writing ----------------

    public void WriteHeader(TextWriter w)
    {
        w.WriteLine($"{Magic} {Version}");
        w.WriteLine($"seed {Seed.ToString(Invariant)}");
        w.WriteLine($"scene {Scene.ToString(Invariant)}");
        // The reader wants exactly three parts here, so names and values must hold no space; an
        // empty value still counts as a part.
        foreach (var (name, value) in Options) w.WriteLine($"option {name} {value}");
        // The value goes before the name so that the name, being last, may contain spaces.
        foreach (var (name, value) in Preferences) w.WriteLine($"pref {value.ToString(Invariant)} {name}");
        foreach (var (name, bytes) in Files) w.WriteLine($"file {name} {Convert.ToBase64String(bytes)}");
        w.WriteLine(HeaderEnd);
    }

    public static string Line(InputEvent e) => e.Kind switch
    {
        InputEventKind.Pointer => $"p {Number(e.At.X)} {Number(e.At.Y)} {(e.Held ? 1 : 0)}",
        InputEventKind.Press => $"d {Number(e.At.X)} {Number(e.At.Y)}",
        InputEventKind.Release => $"u {Number(e.At.X)} {Number(e.At.Y)}",
        InputEventKind.ArrowLeft => "l",
        InputEventKind.ArrowRight => "r",
        _ => "e",
    };

    /// <summary>
    /// Request 3 answered later with status 200 and the body "hi" gives "w 3 later ok 200 aGk=". An
    /// empty body leaves a trailing space, which still splits into the six parts ReadWeb needs.
    /// </summary>
    public static string Line(int index, RecordedWeb web)
    {
        var when = web.AtOnce ? "now" : "later";
        return web.Error == null
            ? $"w {index.ToString(Invariant)} {when} ok {web.Status.ToString(Invariant)} {Convert.ToBase64String(web.Bytes ?? [])}"
            : $"w {index.ToString(Invariant)} {when} fail {web.Status.ToString(Invariant)} {OneLine(web.Error)}";
    }

    /// <summary>
    /// Digest and scene must hold no space, as the reader expects four parts.
    /// </summary>
    public static string EndLine(int frames, string digest, string scene) => $"end {frames.ToString(Invariant)} {digest} {scene}";

    /// <summary>Shortest text that reads back as the same float.</summary>
    public static string Number(float v) => v.ToString("R", Invariant);

    /// <summary>
    /// Replaces control characters with spaces, since a line break inside an error message would
    /// split its record line in two.
    /// </summary>
    private static string OneLine(string text)
    {
        var s = new StringBuilder(text.Length);
        foreach (var c in text) s.Append(char.IsControl(c) ? ' ' : c);
        return s.ToString();
    }

    // ---------------- reading ----------------

    // Bounds far past any real record (an hour of play with the pointer moving all the time is
    // some 7 MiB and 220,000 lines), so that a file that is not one cannot take the memory or
    // the time of the machine. The longest real line carries a 2 MiB picture as base64.
    public const long MaxBytes = 128L * 1024 * 1024;
    public const int MaxLines = 4 * 1024 * 1024;
    public const int MaxLineChars = 4 * 1024 * 1024;
    /// <summary>Frames over all the record's games: 48 hours at 60 frames a second.</summary>
    public const long MaxFrames = 48L * 3600 * 60;
    /// <summary>The longest step a frame may take, in seconds (a window steps at most 0.1 s).</summary>
    public const float MaxDelta = 1f;
    private const int MaxFileName = 100;

    private long framesInGame;
    private long framesInAll;
    private bool gameBegun;

    /// <exception cref="RecordFormatException">The file is not a whole record, or cannot be read.</exception>
    public static SessionRecord Read(string path)
    {
        try
        {
            // Only a regular file is opened: a FIFO would wait for ever and a device never ends.
            var file = DataFile.RegularFile(path, MaxBytes, $"{MaxBytes / (1024 * 1024)} MiB, more than any session record")
                ?? throw new FileNotFoundException("there is no such file");
            using var reader = new StreamReader(file.FullName, new UTF8Encoding(false, throwOnInvalidBytes: true));
            return Read(reader, path);
        }
        catch (DecoderFallbackException)
        {
            throw new RecordFormatException($"{path} is not a Snowy Kitchen record (it is not text)");
        }
        catch (InvalidDataException e)
        {
            throw new RecordFormatException($"{path} is not a Snowy Kitchen record ({e.Message})");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new RecordFormatException($"{path} cannot be read as a record: {e.Message}");
        }
    }

    public static SessionRecord Read(TextReader text, string name)
    {
        var record = new SessionRecord();
        var reader = new RecordLineReader(text, name);
        var inHeader = true;
        var ended = false;
        var first = reader.Next(out _);
        if (first == null || first.Split(' ') is not [Magic, var version])
            throw new RecordFormatException($"{name} is not a Snowy Kitchen record (it does not begin with \"{Magic} {Version}\")");
        if (version != Version.ToString(Invariant))
            throw new RecordFormatException($"{name} is a record of version {Shown(version)}; this game reads version {Version}");

        while (reader.Next(out var whole) is { } line)
        {
            var number = reader.Number;
            if (ended) throw Bad(name, number, "there is more after the end line");
            // A last line without its line break is where a copy or a killed game stopped writing,
            // however whole it looks: an end line cut inside its scene's name still reads as one.
            if (!whole) throw new RecordFormatException($"{name} is cut short in line {number}, which is not whole");
            var parts = line.Split(' ');
            try
            {
                if (inHeader) inHeader = record.ReadHeaderLine(parts, line);
                else ended = record.ReadStreamLine(parts);
            }
            catch (Exception e) when (e is FormatException or OverflowException or IndexOutOfRangeException)
            {
                throw Bad(name, number, $"'{Shown(line)}' is not a record line ({e.Message})");
            }
        }
        if (!ended) throw new RecordFormatException($"{name} is cut short after line {reader.Number}: a record ends with an \"end\" line");
        return record;
    }

    /// <summary>False once the header is over.</summary>
    private bool ReadHeaderLine(string[] parts, string line)
    {
        switch (parts[0])
        {
            case "seed" when parts.Length == 2: Seed = int.Parse(parts[1], Invariant); return true;
            case "scene" when parts.Length == 2: Scene = int.Parse(parts[1], Invariant); return true;
            case "option" when parts.Length == 3: Options[parts[1]] = parts[2]; return true;
            case "pref" when parts.Length >= 3: Preferences[line[(line.IndexOf(' ', 5) + 1)..]] = int.Parse(parts[1], Invariant); return true;
            case "file" when parts.Length == 3:
                if (!IsPlainFileName(parts[1])) throw new FormatException("a data file's name is a plain name of letters, digits, '.', '-' and '_' that does not begin with '.'");
                Files[parts[1]] = Convert.FromBase64String(parts[2]);
                return true;
            case HeaderEnd when parts.Length == 1: return false;
            default: throw new FormatException("unknown in the header");
        }
    }

    /// <summary>
    /// A name that stays in the folder it is written to on every system: not empty, no "." or
    /// "..", no separator, no character a file system treats specially.
    /// </summary>
    private static bool IsPlainFileName(string name)
    {
        if (name.Length is 0 or > MaxFileName || name[0] == '.') return false;
        foreach (var c in name)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_')) return false;
        return true;
    }

    /// <summary>True for the end line.</summary>
    private bool ReadStreamLine(string[] parts)
    {
        switch (parts[0])
        {
            case "game" when parts.Length == 1:
                Items.Add(new RecordItem(RecordItemKind.Game));
                gameBegun = true;
                framesInGame = 0;
                break;
            case "t" when parts.Length == 2:
                var dt = Float(parts[1]);
                if (!(dt is >= 0f and <= MaxDelta)) throw new FormatException($"a frame's step is from 0 to {MaxDelta.ToString(Invariant)} s");
                Items.Add(new RecordItem(RecordItemKind.Delta, Delta: dt));
                break;
            case "p" when parts.Length == 4:
                Items.Add(Input(InputEventKind.Pointer, parts, parts[3] switch { "1" => true, "0" => false, _ => throw new FormatException("held is 0 or 1") }));
                break;
            case "d" when parts.Length == 3: Items.Add(Input(InputEventKind.Press, parts)); break;
            case "u" when parts.Length == 3: Items.Add(Input(InputEventKind.Release, parts)); break;
            case "e" when parts.Length == 1: Items.Add(new RecordItem(RecordItemKind.Input, Input: new InputEvent(InputEventKind.Escape))); break;
            case "l" when parts.Length == 1: Items.Add(new RecordItem(RecordItemKind.Input, Input: new InputEvent(InputEventKind.ArrowLeft))); break;
            case "r" when parts.Length == 1: Items.Add(new RecordItem(RecordItemKind.Input, Input: new InputEvent(InputEventKind.ArrowRight))); break;
            case "n" when parts.Length == 2: Items.Add(new RecordItem(RecordItemKind.Network, Online: Bit(parts[1]))); break;
            case "o" when parts.Length == 2: UrlResults.Add(Bit(parts[1])); break;
            case "w" when parts.Length >= 5: ReadWeb(parts); break;
            case "s" when parts.Length == 2:
                var n = int.Parse(parts[1], Invariant);
                if (n < 1) throw new FormatException("a run has at least one frame");
                if (!gameBegun) throw new FormatException("frames before any game began");
                if (framesInAll + n > MaxFrames) throw new FormatException($"more than {MaxFrames} frames in all, 48 hours of play");
                framesInAll += n;
                framesInGame += n;
                Items.Add(new RecordItem(RecordItemKind.Steps, Count: n));
                break;
            case "end" when parts.Length == 4:
                EndFrames = int.Parse(parts[1], Invariant);
                if (EndFrames != framesInGame) throw new FormatException($"the last game has {framesInGame} frames, not {EndFrames}");
                EndDigest = parts[2];
                EndScene = parts[3];
                return true;
            default: throw new FormatException("unknown kind of line");
        }
        return false;
    }

    private void ReadWeb(string[] parts)
    {
        var index = int.Parse(parts[1], Invariant);
        var atOnce = parts[2] switch { "now" => true, "later" => false, _ => throw new FormatException("now or later") };
        var status = int.Parse(parts[4], Invariant);
        // A failure text may hold spaces, so its parts are joined again: "fail 0 timed out" gives
        // status 0 and "timed out". Base64 holds none, so a success has exactly six parts.
        var web = parts[3] switch
        {
            "ok" when parts.Length == 6 => new RecordedWeb(atOnce, status, Convert.FromBase64String(parts[5]), null),
            "fail" => new RecordedWeb(atOnce, status, null, string.Join(' ', parts.Skip(5))),
            _ => throw new FormatException("ok or fail"),
        };
        if (!Web.TryAdd(index, web)) throw new FormatException($"web request {index} ends twice");
        // A late request also takes a place in the stream, with Count carrying its index into Web,
        // so its moment between frames is kept.
        if (!atOnce) Items.Add(new RecordItem(RecordItemKind.WebDone, Count: index));
    }

    private static RecordItem Input(InputEventKind kind, string[] parts, bool held = false) =>
        new(RecordItemKind.Input, Input: new InputEvent(kind, new Vector3(Float(parts[1]), Float(parts[2]), 0f), held));

    private static float Float(string s)
    {
        var v = float.Parse(s, NumberStyles.Float, Invariant);
        return float.IsFinite(v) ? v : throw new FormatException("a number is finite");
    }

    private static bool Bit(string s) => s switch { "1" => true, "0" => false, _ => throw new FormatException("0 or 1") };

    private static RecordFormatException Bad(string name, int line, string why) => new($"{name} line {line}: {why}");

    /// <summary>A line as an error message shows it: its start only, without control characters.</summary>
    public static string Shown(string line)
    {
        var s = new StringBuilder(Math.Min(line.Length, 64));
        for (var i = 0; i < line.Length && i < 60; i++) s.Append(char.IsControl(line[i]) ? '?' : line[i]);
        if (line.Length > 60) s.Append("...");
        return s.ToString();
    }
}
