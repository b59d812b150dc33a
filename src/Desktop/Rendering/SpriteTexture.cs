using System.Numerics;

namespace SnowyKitchen.Desktop;

/// <summary>
/// An uploaded rasterisation of a sprite and its size in pixels, with the part of it that is not
/// wholly transparent (<see cref="Content"/>, texture coordinates left, top, right, bottom; all
/// zero for a texture whose content was not looked at, which is drawn whole).
/// </summary>
public readonly record struct SpriteTexture<T>(T Texture, int Width, int Height, Vector4 Content = default)
{
    /// <summary>Every pixel is wholly opaque, so drawn untinted it covers what is below and needs no blending.</summary>
    public bool Opaque { get; init; }
}
