using Raylib_cs;
using SkiaSharp;

namespace SnowyKitchen.Desktop;

/// <summary>
/// Uploads premultiplied RGBA bitmaps as mipmapped, clamped, trilinear textures: sprites drawn
/// smaller than rasterised stay smooth, and no edge bleeds in from the opposite side.
/// </summary>
public sealed class RaylibTextureUploader : ITextureUploader<Texture2D>
{
    public unsafe Texture2D Upload(SKBitmap bitmap)
    {
        SKBitmap? converted = null;
        if (bitmap.ColorType != SKColorType.Rgba8888 || bitmap.AlphaType != SKAlphaType.Premul || bitmap.RowBytes != bitmap.Width * 4)
        {
            converted = new SKBitmap(new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            bitmap.CopyTo(converted, SKColorType.Rgba8888);
            bitmap = converted;
        }
        try
        {
            var image = new Image
            {
                Data = (void*)bitmap.GetPixels(),
                Width = bitmap.Width,
                Height = bitmap.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
        finally
        {
            converted?.Dispose();
        }
    }

    public void Release(Texture2D texture)
    {
        if (texture.Id != 0) Raylib.UnloadTexture(texture);
    }
}
