using System.Numerics;

namespace SnowyKitchen.Engine;

/// <summary>
/// Draws a sprite (an SVG in assets/sprites, named without extension) at its object's pose.
/// The colour is unclamped; the renderer clamps when it draws.
/// </summary>
public sealed class SpriteRenderer : Component
{
    /// <summary>
    /// Sprites and particles at this sorting order or above are drawn over the world's canvases
    /// as well as its sprites (the hint pointer must show over a knife or a knob that is a
    /// world-canvas button); screen canvases still cover them.
    /// </summary>
    public const int OverlayOrder = 10000;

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
    /// <summary>The animator's shift, in the parent's space (see <see cref="Animator.OffsetInWorld"/>).</summary>
    public Vector3 AnimOffset { get; internal set; }
    public float AnimRotation { get; internal set; }
    public Vector3 AnimScale { get; internal set; } = Vector3.One;
    public float AnimAlpha { get; internal set; } = 1f;
    public string? AnimSprite { get; internal set; }

    /// <summary>
    /// Turned away from the camera: past 90 degrees about x or about y (about both it faces the
    /// camera again, upside down). Only the object's own turn counts; turns about x and y do not
    /// carry down to children.
    /// </summary>
    public bool TurnedAway
    {
        get
        {
            var e = Transform.LocalEulerAngles;
            return MathF.Cos(e.X * (MathF.PI / 180f)) * MathF.Cos(e.Y * (MathF.PI / 180f)) < -1e-4f;
        }
    }

    /// <summary>The back is what shows this frame: the object is turned away and has a <see cref="BackSprite"/>.</summary>
    public bool ShowsBack => BackSprite != null && TurnedAway;

    /// <summary>The sprite to draw this frame: the back while it shows, else an animation frame if one plays, else <see cref="Sprite"/>.</summary>
    public string? CurrentSprite => ShowsBack ? BackSprite : AnimSprite ?? Sprite;
}
