using System.Text.Json;

namespace SnowyKitchen.Engine;

/// <summary>
/// Preferences kept in a JSON object of integers (prefs.json in the data folder). They hold a
/// child's earned unlocks, so no damage may lose them:
/// <list type="bullet">
/// <item>A save writes a temporary file, flushes it to the disk, moves the current file to the
/// backup beside it (prefs.json.bak) and renames the temporary file into place. Killed at any
/// moment it leaves a readable file or a readable backup; a save that fails leaves no temporary
/// file and keeps the values for the run.</item>
/// <item>A file that cannot be read (damaged, empty, a folder, a FIFO or device, too large) is
/// moved aside as prefs.json.damaged-TIME, never overwritten, and the backup is read instead.
/// So is a file that holds a value this class never writes (not an integer): its integers are
/// read, the backup fills in the rest, and it never becomes the backup. Only when neither can
/// be read do the values start from defaults, and the log says so. A folder where a save
/// writes its temporary file or its backup is moved aside the same way.</item>
/// <item>Two games on one data folder share it: loads and saves hold prefs.json.lock, and a
/// save reads the file again first, so neither loses what the other stored; a count adds what
/// this run counted to what the file holds.</item>
/// </list>
/// </summary>
public sealed class JsonFilePreferences : IPreferences
{
    public const string BackupSuffix = ".bak";
    public const string DamagedSuffix = ".damaged-";
    public const string TempSuffix = ".tmp";
    public const string LockSuffix = ".lock";

    // Another game holds the lock only for the few milliseconds of its own save.
    private const int LockWaitMs = 1000;

    private static readonly JsonDocumentOptions Lenient = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    private enum Read { Found, Nothing, Damaged, PartlyDamaged }

    private enum MainFile { Good, Missing, Stuck }

    private readonly string path;
    private readonly string folder;
    private readonly ILog log;
    private readonly Action<PreferenceSaveStep>? beforeStep;
    private readonly Dictionary<string, int> values = new();
    // Set in this run and on no disk yet: they win over what a re-read finds.
    private readonly Dictionary<string, int> unsaved = new();
    // Counted in this run and on no disk yet: added to what a re-read finds.
    private readonly Dictionary<string, long> counted = new();
    private readonly Dictionary<string, int> found = new();
    private readonly Dictionary<string, int> backupFound = new();
    private string? lastSaveProblem;
    private bool lockProblemSaid;

    /// <param name="beforeStep">Called before each point of a save (tests stop a save there).</param>
    public JsonFilePreferences(string path, ILog log, Action<PreferenceSaveStep>? beforeStep = null)
    {
        this.path = Path.GetFullPath(path);
        folder = Path.GetDirectoryName(this.path)!;
        this.log = log;
        this.beforeStep = beforeStep;
        if (!Directory.Exists(folder)) return;
        using var held = TakeLock();
        // Under the lock no save is running, so a temporary file is one a killed save left.
        if (held != null) Delete(TempPath);
        Refresh(initial: true);
    }

    public string BackupPath => path + BackupSuffix;
    private string TempPath => path + TempSuffix;
    private string LockPath => path + LockSuffix;

    public int GetInt(string? key, int defaultValue = 0) =>
        !string.IsNullOrEmpty(key) && values.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string? key) => !string.IsNullOrEmpty(key) && values.ContainsKey(key);

    public IReadOnlyDictionary<string, int> All => values;

    public void SetInt(string? key, int value) => SetInts([new(key!, value)]);

    public void SetInts(IEnumerable<KeyValuePair<string, int>> changes)
    {
        var changed = unsaved.Count > 0 || counted.Count > 0; // a save that failed is tried again
        foreach (var (key, value) in changes)
        {
            if (string.IsNullOrEmpty(key) || (values.TryGetValue(key, out var old) && old == value)) continue;
            values[key] = value;
            unsaved[key] = value;
            counted.Remove(key);
            changed = true;
        }
        if (changed) Save();
    }

    public void AddToCount(string? key, int amount)
    {
        if (string.IsNullOrEmpty(key) || amount == 0) return;
        values[key] = IPreferences.CountPlus(GetInt(key), amount);
        if (unsaved.ContainsKey(key)) unsaved[key] = values[key];
        else counted[key] = counted.GetValueOrDefault(key) + amount;
        Save();
    }

    private void Save()
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SaveFailed(e.Message);
            return;
        }
        using var held = TakeLock();
        var main = Refresh(initial: false);
        if (main == MainFile.Stuck)
        {
            SaveFailed("the damaged file there could not be moved aside");
            return;
        }
        var bytes = JsonSerializer.SerializeToUtf8Bytes(values);
        try
        {
            beforeStep?.Invoke(PreferenceSaveStep.WriteTemp);
            ClearWay(TempPath);
            // A new file, never what a link there points at.
            using (var stream = new FileStream(TempPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                beforeStep?.Invoke(PreferenceSaveStep.FlushTemp);
                stream.Flush(flushToDisk: true);
            }
            // Only a file that was just read as good becomes the backup, so the backup is always good.
            if (main == MainFile.Good)
            {
                beforeStep?.Invoke(PreferenceSaveStep.KeepBackup);
                ClearWay(BackupPath);
                File.Move(path, BackupPath, overwrite: true);
            }
            beforeStep?.Invoke(PreferenceSaveStep.Replace);
            File.Move(TempPath, path, overwrite: true);
            unsaved.Clear();
            counted.Clear();
            lastSaveProblem = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Delete(TempPath);
            SaveFailed(e.Message);
        }
    }

    /// <summary>
    /// Reads the file, else the backup, into the values. On the first load they take what is
    /// found; later the file's values (another game's saves) replace this run's, except what
    /// this run has not saved yet (a count adds to them), and the older backup only adds keys
    /// this run does not have. A file with some values of the wrong kind gives its integers and
    /// the backup the rest.
    /// </summary>
    private MainFile Refresh(bool initial)
    {
        var read = TryRead(path, found, out var why);
        if (read == Read.Found)
        {
            Merge(found, overwrite: true);
            return MainFile.Good;
        }
        string? problem = null;
        var main = MainFile.Missing;
        if (read is Read.Damaged or Read.PartlyDamaged)
        {
            var aside = MoveAside(path);
            if (aside == null) main = MainFile.Stuck;
            problem = $"preferences file {path} is damaged ({why}); " + (aside != null ? $"it is kept as {Path.GetFileName(aside)}" : "it could not be moved aside");
            if (read == Read.PartlyDamaged)
            {
                Merge(found, overwrite: true);
                problem += "; its other values are read";
            }
        }

        var backupRead = TryRead(BackupPath, backupFound, out var backupWhy);
        if (backupRead is Read.Found or Read.PartlyDamaged)
        {
            foreach (var key in found.Keys) backupFound.Remove(key); // the newer file's word stands
            Merge(backupFound, overwrite: initial);
            var line = (problem ?? $"preferences file {path} is missing") + $"; the backup {Path.GetFileName(BackupPath)} is read "
                + (read == Read.PartlyDamaged ? "for the rest" : "instead") + (backupRead == Read.PartlyDamaged ? $" ({backupWhy})" : "");
            if (problem != null || backupRead == Read.PartlyDamaged) log.Error(line);
            else log.Info(line);
            return main;
        }
        if (backupRead == Read.Damaged)
        {
            var aside = MoveAside(BackupPath);
            problem = (problem ?? $"preferences file {path} is missing") + $"; the backup is damaged too ({backupWhy})"
                + (aside != null ? $" and kept as {Path.GetFileName(aside)}" : "");
        }
        else if (problem != null)
        {
            problem += "; there is no backup";
        }
        if (problem != null) log.Error(problem + (initial ? "; starting from defaults" : "; this run's values are kept"));
        return main;
    }

    private void Merge(Dictionary<string, int> read, bool overwrite)
    {
        foreach (var (key, value) in read)
        {
            if (unsaved.ContainsKey(key)) continue;
            if (counted.TryGetValue(key, out var more))
            {
                // Another game's servings are in the file; this run's are added to them.
                if (overwrite) values[key] = IPreferences.CountPlus(value, more);
                continue;
            }
            if (overwrite || !values.ContainsKey(key)) values[key] = value;
        }
    }

    /// <summary>Fills <paramref name="into"/> with the integers of the file.</summary>
    private static Read TryRead(string file, Dictionary<string, int> into, out string why)
    {
        into.Clear();
        why = "";
        try
        {
            var text = DataFile.ReadText(file);
            if (text == null) return Read.Nothing;
            using var doc = JsonDocument.Parse(text, Lenient);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                why = "it is not a JSON object";
                return Read.Damaged;
            }
            string? wrong = null;
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Name.Length > 0 && p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var v)) into[p.Name] = v;
                else wrong ??= p.Name;
            }
            if (wrong == null) return Read.Found;
            // Only integers are ever written here: anything else was written by something else.
            why = $"\"{LogName(wrong)}\" is not an integer";
            return Read.PartlyDamaged;
        }
        catch (JsonException e)
        {
            why = $"it is not JSON: {e.Message}";
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            why = e.Message;
        }
        into.Clear();
        return Read.Damaged;
    }

    private static string LogName(string name)
    {
        var shown = name.Length > 40 ? name[..40] + "..." : name;
        return string.Concat(shown.Select(c => char.IsControl(c) ? '?' : c));
    }

    /// <summary>
    /// Makes room where a save writes: a folder there is moved aside like a damaged file (it
    /// would stop every save), anything else is a killed save's leftover or a stale backup.
    /// </summary>
    /// <exception cref="IOException">The folder could not be moved aside.</exception>
    private void ClearWay(string file)
    {
        if (Directory.Exists(file))
        {
            var aside = MoveAside(file) ?? throw new IOException($"the folder {Path.GetFileName(file)} is in the way and could not be moved aside");
            log.Error($"preferences: a folder stood where a save writes, {file}; it is kept as {Path.GetFileName(aside)}");
        }
        else if (file == TempPath)
        {
            Delete(file);
        }
    }

    /// <summary>Renames what is at <paramref name="file"/> to a new name that says it is damaged; null when that fails.</summary>
    private static string? MoveAside(string file)
    {
        var stem = file + DamagedSuffix + DateTime.Now.ToString("yyyyMMdd-HHmmss");
        var aside = stem;
        for (var n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{stem}-{n}";
        try
        {
            // A link to a folder counts as a folder here, and moving it renames only the link.
            if (Directory.Exists(file)) Directory.Move(file, aside);
            else File.Move(file, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private FileStream? TakeLock()
    {
        var deadline = Environment.TickCount64 + LockWaitMs;
        while (true)
        {
            try
            {
                return new FileStream(LockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (File.Exists(LockPath) && Environment.TickCount64 < deadline)
            {
                Thread.Sleep(5);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!lockProblemSaid) log.Error($"preferences lock {LockPath} could not be taken ({e.Message}); going on without it");
                lockProblemSaid = true;
                return null;
            }
        }
    }

    private void SaveFailed(string why)
    {
        if (why == lastSaveProblem) return;
        lastSaveProblem = why;
        log.Error($"preferences could not be saved to {path} ({why}); they are kept for this run");
    }

    private static void Delete(string file)
    {
        try
        {
            if (File.Exists(file)) File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing reads a temporary file, so one left behind harms nothing.
        }
    }
}
