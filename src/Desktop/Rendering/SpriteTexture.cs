namespace SnowyKitchen.Desktop;

/// <summary>An uploaded rasterisation of a sprite and its size in pixels.</summary>
public readonly record struct SpriteTexture<T>(T Texture, int Width, int Height);
