using System.Text.Json.Nodes;
using System.Text.Json;

namespace SnowyKitchen.Game.Shell;

/// <summary>
/// Whether the parental gate guards outside addresses: on, unless settings.json in the data
/// folder says <c>{"parentalGate": false}</c>. A missing file, or one without the key, leaves it
/// on; an unreadable one leaves it on too and says why in one log line. The file is read at the
/// moment an address is about to open, so a parent's change counts without a restart. The
/// grown-ups' corner writes the same key, keeping whatever else the file holds.
/// </summary>
public static class ParentalGateSetting
{
    public const string FileName = "settings.json";
    public const string Key = "parentalGate";

    public static bool IsOn(Services services)
    {
        if (services.DataDirectory == null) return true;
        var path = Path.Combine(services.DataDirectory, FileName);
        try
        {
            var settings = Read(path);
            if (settings == null || !settings.TryGetPropertyValue(Key, out var value)) return true;
            return value?.GetValueKind() switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw new InvalidDataException($"\"{Key}\" is not true or false"),
            };
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            services.Log.Error($"settings file {path} is unreadable ({LogText.Clean(e.Message)}); the parental gate stays on");
            return true;
        }
    }

    /// <summary>
    /// Turns the gate on or off for good. The file is replaced whole (a temporary file, flushed,
    /// then renamed), so it is never left half written; an unreadable one is kept aside first.
    /// False, with a log line, when the file could not be written.
    /// </summary>
    public static bool Set(Services services, bool on)
    {
        if (services.DataDirectory == null)
        {
            services.Log.Error("the parental gate setting cannot be kept: this game has no data folder");
            return false;
        }
        var path = Path.Combine(services.DataDirectory, FileName);
        JsonObject settings;
        try
        {
            settings = Read(path) ?? new JsonObject();
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            var aside = path + ".damaged-" + DateTime.Now.ToString("yyyyMMdd-HHmmss");
            try
            {
                File.Move(path, aside, overwrite: false);
            }
            catch (Exception moveFailed) when (moveFailed is IOException or UnauthorizedAccessException)
            {
                services.Log.Error($"settings file {path} is unreadable ({LogText.Clean(e.Message)}) and could not be moved aside; the parental gate setting is not changed");
                return false;
            }
            services.Log.Error($"settings file {path} was unreadable ({LogText.Clean(e.Message)}); it is kept as {Path.GetFileName(aside)}");
            settings = new JsonObject();
        }
        settings[Key] = on;
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(services.DataDirectory);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(JsonSerializer.SerializeToUtf8Bytes(settings, new JsonSerializerOptions { WriteIndented = true }));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(temp);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                // Nothing reads the temporary file, so one left behind harms nothing.
            }
            services.Log.Error($"settings file {path} could not be written ({e.Message}); the parental gate setting is not changed");
            return false;
        }
        services.Log.Info($"settings: parental gate {(on ? "on" : "off")}");
        return true;
    }

    /// <summary>The settings object, or null when there is no file.</summary>
    private static JsonObject? Read(string path)
    {
        var text = DataFile.ReadText(path);
        if (text == null) return null;
        return JsonNode.Parse(text) as JsonObject ?? throw new InvalidDataException("it is not a JSON object");
    }
}
