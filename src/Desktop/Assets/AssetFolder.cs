namespace SnowyKitchen.Desktop;

/// <summary>
/// The game's art, sounds and font. They are not copied next to the program: the folder holding
/// <c>assets/</c> is found by walking up from the program's own directory, which works for
/// <c>dotnet run</c> from the repository, for the tests, and for an install that puts
/// <c>assets/</c> beside or above the program.
/// </summary>
public sealed class AssetFolder
{
    public AssetFolder(string root)
    {
        Root = Path.GetFullPath(root);
        Sprites = Path.Combine(Root, "sprites");
        Sounds = Path.Combine(Root, "sounds");
        Fonts = Path.Combine(Root, "fonts");
    }

    /// <summary>The <c>assets</c> folder itself.</summary>
    public string Root { get; }
    public string Sprites { get; }
    public string Sounds { get; }
    public string Fonts { get; }

    public string SpritePath(string name) => Path.Combine(Sprites, name + ".svg");
    public string SoundPath(string clip) => Path.Combine(Sounds, clip + ".ogg");

    /// <summary>The first <c>assets</c> folder with a <c>sprites</c> folder in it, from <paramref name="start"/> upwards; null if none.</summary>
    public static AssetFolder? Find(string start)
    {
        for (var dir = new DirectoryInfo(Path.GetFullPath(start)); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "sprites"))) return new AssetFolder(candidate);
        }
        return null;
    }

    /// <summary>The bold face of the bundled font, or null when no font has been added yet.</summary>
    public string? BoldFont()
    {
        if (!Directory.Exists(Fonts)) return null;
        var fonts = Directory.GetFiles(Fonts, "*.ttf");
        Array.Sort(fonts, StringComparer.Ordinal);
        foreach (var f in fonts)
            if (Path.GetFileName(f).Contains("Bold", StringComparison.OrdinalIgnoreCase)) return f;
        return fonts.Length > 0 ? fonts[0] : null;
    }
}
