using System.Collections.Concurrent;

namespace SnowyKitchen.Desktop;

/// <summary>
/// The sprites of a folder by name (file name without ".svg"). A file is read once for what it
/// tells cheaply (<see cref="Info"/>) and parsed by the SVG library only when it is drawn
/// (<see cref="Get"/>); both are kept, failures too, and either may be asked from any thread.
/// </summary>
public sealed class SvgSpriteLibrary(string folder) : IDisposable
{
    private readonly ConcurrentDictionary<string, Lazy<SvgInfo>> infos = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Lazy<SvgSprite>> parsed = new(StringComparer.Ordinal);

    public string Folder { get; } = Path.GetFullPath(folder);

    public string PathOf(string name) => Path.Combine(Folder, name + ".svg");

    /// <summary>The sprite's file read through once; a missing or unreadable file throws <see cref="SpriteLoadException"/>.</summary>
    public SvgInfo Info(string name) =>
        infos.GetOrAdd(name, n => new Lazy<SvgInfo>(() => SvgInfo.Read(n, PathOf(n)))).Value;

    /// <summary>The sprite called <paramref name="name"/>, parsed; a missing or unreadable file throws <see cref="SpriteLoadException"/>.</summary>
    public SvgSprite Get(string name) =>
        parsed.GetOrAdd(name, n => new Lazy<SvgSprite>(() => SvgSprite.Load(Info(n)))).Value;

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
        // A sprite whose parse failed was never created; there is nothing of it to free.
        foreach (var s in parsed.Values)
            if (s.IsValueCreated) s.Value.Dispose();
        parsed.Clear();
    }
}
