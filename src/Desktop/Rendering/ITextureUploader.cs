using SkiaSharp;

namespace SnowyKitchen.Desktop;

/// <summary>Turns a premultiplied RGBA bitmap into something the GPU can draw, and frees it again.</summary>
public interface ITextureUploader<T>
{
    T Upload(SKBitmap bitmap);
    void Release(T texture);

    /// <summary>Uploads a picture whose smaller levels are made already; by default only its first level goes up.</summary>
    T Upload(MipChain chain)
    {
        using var first = chain.FirstLevel();
        return Upload(first);
    }
}
