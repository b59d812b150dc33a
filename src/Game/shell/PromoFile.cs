using System.Text.Json;

namespace SnowyKitchen.Game.Shell;

/// <summary>
/// Reads the promotion table from promo.json in the data folder:
/// <c>{"apps": [{"name": ..., "statusUrl": ..., "ImageUrl": ..., "TextUrl": ...}]}</c> (names of
/// the keys in any letter case). No file means no promotion. An unreadable file is reported in
/// one log line and gives an empty table; an entry that is not an object, or an address that is
/// not a string, is left out.
/// </summary>
public static class PromoFile
{
    public const string FileName = "promo.json";
    public const int MaxEntries = 16;

    public static Links[] Load(Services services)
    {
        if (services.DataDirectory == null) return [];
        var path = Path.Combine(services.DataDirectory, FileName);
        try
        {
            var text = DataFile.ReadText(path);
            if (text == null) return [];
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !TryGet(doc.RootElement, "apps", out var apps) || apps.ValueKind != JsonValueKind.Array)
                throw new InvalidDataException("it has no \"apps\" list");
            var table = new List<Links>();
            foreach (var app in apps.EnumerateArray())
            {
                if (app.ValueKind != JsonValueKind.Object) continue;
                if (table.Count == MaxEntries)
                {
                    services.Log.Info($"promotion file {path}: only the first {MaxEntries} apps are used");
                    break;
                }
                table.Add(new Links
                {
                    name = Text(app, "name"),
                    statusUrl = Text(app, "statusUrl"),
                    ImageUrl = Text(app, "ImageUrl"),
                    TextUrl = Text(app, "TextUrl"),
                });
            }
            return table.ToArray();
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            services.Log.Error($"promotion file {path} is unreadable ({LogText.Clean(e.Message)}); nothing is promoted");
            return [];
        }
    }

    private static string Text(JsonElement app, string key) =>
        TryGet(app, key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : "";

    private static bool TryGet(JsonElement obj, string key, out JsonElement value)
    {
        foreach (var p in obj.EnumerateObject())
        {
            if (!string.Equals(p.Name, key, StringComparison.OrdinalIgnoreCase)) continue;
            value = p.Value;
            return true;
        }
        value = default;
        return false;
    }
}
