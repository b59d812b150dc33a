using SkiaSharp;

namespace SnowyKitchen.Desktop.Tests;

/// <summary>Stands in for the GPU: numbers each upload and remembers which are still live.</summary>
public sealed class RecordingUploader : ITextureUploader<int>
{
    public List<(int Width, int Height)> Uploads { get; } = new();
    public HashSet<int> Live { get; } = new();

    public int Upload(SKBitmap bitmap)
    {
        Uploads.Add((bitmap.Width, bitmap.Height));
        Live.Add(Uploads.Count);
        return Uploads.Count;
    }

    /// <summary>How many levels each picture sent up as a chain had.</summary>
    public List<int> Levels { get; } = new();

    public int Upload(MipChain chain)
    {
        Levels.Add(chain.Levels);
        using var first = chain.FirstLevel();
        return Upload(first);
    }

    public void Release(int texture) => Assert.True(Live.Remove(texture), $"texture {texture} released twice or never uploaded");
}
