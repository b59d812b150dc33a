namespace SnowyKitchen.Desktop;

/// <summary>A sprite file that is missing or cannot be read as SVG; the message starts with the file's path.</summary>
public sealed class SpriteLoadException(string path, string reason) : Exception($"{path}: {reason}")
{
    public string FilePath { get; } = path;
}
