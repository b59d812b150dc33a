using System.Text.Json;

namespace SnowyKitchen.Engine;

/// <summary>
/// Preferences kept in a JSON object of integers (prefs.json in the data folder), rewritten
/// atomically (temporary file, then rename) on every change. A corrupt or unreadable file is
/// logged and replaced by defaults; the next write produces a good file again.
/// </summary>
public sealed class JsonFilePreferences : IPreferences
{
    private readonly string path;
    private readonly ILog log;
    private readonly Dictionary<string, int> values = new();

    public JsonFilePreferences(string path, ILog log)
    {
        this.path = path;
        this.log = log;
        Load();
    }

    private void Load()
    {
        if (!File.Exists(path)) return;
        try
        {
            var text = File.ReadAllText(path);
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var v) && p.Name.Length > 0)
                    values[p.Name] = v;
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            values.Clear();
            log.Error($"preferences file {path} is unreadable ({e.Message}); starting from defaults");
        }
    }

    public int GetInt(string? key, int defaultValue = 0) =>
        !string.IsNullOrEmpty(key) && values.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string? key) => !string.IsNullOrEmpty(key) && values.ContainsKey(key);

    public void SetInt(string? key, int value)
    {
        if (string.IsNullOrEmpty(key)) return;
        if (values.TryGetValue(key, out var old) && old == value && File.Exists(path)) return;
        values[key] = value;
        Save();
    }

    private void Save()
    {
        var tmp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.WriteAllText(tmp, JsonSerializer.Serialize(values));
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"preferences could not be saved to {path} ({e.Message}); they are kept for this run");
        }
    }
}
