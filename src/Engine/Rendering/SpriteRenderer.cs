using System.Numerics;

namespace SnowyKitchen.Engine;

/// <summary>
/// Draws a sprite (an SVG in assets/sprites, named without extension) at its object's pose.
/// The colour is unclamped; the renderer clamps when it draws.
/// </summary>
public sealed class SpriteRenderer : Component
{
    public string? Sprite { get; set; }

    /// <summary>Drawn instead of <see cref="Sprite"/> while the object is turned away (past 90 degrees about x or y), like the inside of a door.</summary>
    public string? BackSprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public int SortingOrder { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>Pivot in the sprite's own 0..1 box (0.5, 0.5 is the centre; y grows upward).</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    // Written by an Animator on the same object; the transform stays under the game's control.
    public Vector3 AnimOffset { get; internal set; }
    public float AnimRotation { get; internal set; }
    public Vector3 AnimScale { get; internal set; } = Vector3.One;
    public float AnimAlpha { get; internal set; } = 1f;
    public string? AnimSprite { get; internal set; }

    /// <summary>The sprite to draw this frame: an animation frame if one plays, else <see cref="Sprite"/>.</summary>
    public string? CurrentSprite => AnimSprite ?? Sprite;
}
