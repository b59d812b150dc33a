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
            Format = chain.BytesPerPixel == 2 ? PixelFormat.UncompressedGrayAlpha : PixelFormat.UncompressedR8G8B8A8,
        };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, chain.Levels > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        if (chain.Levels > 1) Settle(texture);
        return texture;
    }

    // A GL that takes the levels one call at a time (Mesa's) may keep the first level apart from
    // the rest until the texture is first drawn with, and so hold it twice: a picture made for a
    // scene not shown yet would cost three-quarters more for as long as it waits. A draw of no area
    // settles every level into one block at once; it leaves no pixel anywhere.
    private static void Settle(Texture2D texture)
    {
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, 1, 1), new Rectangle(0, 0, 0, 0), System.Numerics.Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
    }

    public void Release(Texture2D texture)
    {
        if (texture.Id != 0) Raylib.UnloadTexture(texture);
    }
}
