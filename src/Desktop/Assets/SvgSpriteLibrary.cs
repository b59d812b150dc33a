namespace SnowyKitchen.Desktop;

/// <summary>The sprites of a folder by name (file name without ".svg"), each parsed on first use and kept.</summary>
public sealed class SvgSpriteLibrary(string folder) : IDisposable
{
    private readonly Dictionary<string, SvgSprite> loaded = new(StringComparer.Ordinal);

    public string Folder { get; } = Path.GetFullPath(folder);

    public string PathOf(string name) => Path.Combine(Folder, name + ".svg");

    /// <summary>The sprite called <paramref name="name"/>; a missing or unreadable file throws <see cref="SpriteLoadException"/>.</summary>
    public SvgSprite Get(string name)
    {
        if (loaded.TryGetValue(name, out var sprite)) return sprite;
        sprite = SvgSprite.Load(name, PathOf(name));
        loaded.Add(name, sprite);
        return sprite;
    }

    /// <summary>Every sprite file in the folder, by name, in ordinal order.</summary>
    public IReadOnlyList<string> AllNames()
    {
        if (!Directory.Exists(Folder)) return [];
        var names = new List<string>();
        foreach (var f in Directory.GetFiles(Folder, "*.svg")) names.Add(Path.GetFileNameWithoutExtension(f));
        names.Sort(StringComparer.Ordinal);
        return names;
    }

    public void Dispose()
    {
        foreach (var s in loaded.Values) s.Dispose();
        loaded.Clear();
    }
}
