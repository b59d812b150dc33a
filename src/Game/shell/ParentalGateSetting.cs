using System.Text.Json;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Game;

/// <summary>
/// Whether the parental gate guards outside addresses: on, unless settings.json in the data
/// folder says <c>{"parentalGate": false}</c>. A missing file, or one without the key, leaves it
/// on; an unreadable one leaves it on too and says why in one log line. The file is read at the
/// moment an address is about to open, so a parent's change counts without a restart.
/// </summary>
public static class ParentalGateSetting
{
    public const string FileName = "settings.json";
    public const string Key = "parentalGate";

    // A settings file is a few lines; anything this big is not one.
    private const long MaxFileBytes = 64 * 1024;

    public static bool IsOn(Services services)
    {
        if (services.DataDirectory == null) return true;
        var path = Path.Combine(services.DataDirectory, FileName);
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists) return true;
            if (file.Length > MaxFileBytes) throw new InvalidDataException($"it is larger than {MaxFileBytes / 1024} KiB");
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidDataException("it is not a JSON object");
            if (!doc.RootElement.TryGetProperty(Key, out var value)) return true;
            return value.ValueKind switch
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
}
