using Raylib_cs;
using SkiaSharp;

namespace SnowyKitchen.Desktop;

/// <summary>
/// Uploads premultiplied RGBA pictures as mipmapped, clamped, trilinear textures: sprites drawn
/// smaller than rasterised stay smooth, and no edge bleeds in from the opposite side. The
/// mipmaps are made on the CPU (<see cref="MipChain"/>), never by the GPU.
/// </summary>
public sealed class RaylibTextureUploader : ITextureUploader<Texture2D>
{
    public Texture2D Upload(SKBitmap bitmap)
    {
        using var chain = MipChain.Copy(bitmap);
        return Upload(chain);
    }

    /// <summary>Every level goes up as it is: the GPU makes no mipmaps of its own, which costs a software GL dearly.</summary>
    public unsafe Texture2D Upload(MipChain chain)
    {
        var image = new Image
        {
            Data = (void*)chain.Pixels,
            Width = chain.Width,
            Height = chain.Height,
            Mipmaps = chain.Levels,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Release(Texture2D texture)
    {
        if (texture.Id != 0) Raylib.UnloadTexture(texture);
    }
}
