using Raylib_cs;
using SkiaSharp;

namespace SnowyKitchen.Desktop.Tests;

/// <summary>Hands out numbered textures without a GPU, so the window's renderers can be prepared in a test.</summary>
public sealed class NoGpuUploader : ITextureUploader<Texture2D>
{
    private uint next;

    public Texture2D Upload(SKBitmap bitmap) => new() { Id = ++next, Width = bitmap.Width, Height = bitmap.Height, Mipmaps = 1 };

    public void Release(Texture2D texture)
    {
    }
}
