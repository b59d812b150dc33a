using SkiaSharp;

namespace SnowyKitchen.Desktop;

/// <summary>Turns a premultiplied RGBA bitmap into something the GPU can draw, and frees it again.</summary>
public interface ITextureUploader<T>
{
    T Upload(SKBitmap bitmap);
    void Release(T texture);
}
