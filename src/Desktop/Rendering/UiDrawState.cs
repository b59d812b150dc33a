using System.Numerics;

namespace SnowyKitchen.Desktop;

/// <summary>
/// The look an element passes down to everything under it while drawing: a scale and shift
/// (a pressed button, an idle pulse, an animator's bob), a darkening, a fade, and grey when a
/// button cannot be used. Maps a canvas point p to p * Scale + Offset.
/// </summary>
public readonly record struct UiDrawState(Vector2 Scale, Vector2 Offset, float Shade, float Alpha, bool Grey)
{
    public static readonly UiDrawState None = new(Vector2.One, Vector2.Zero, 1f, 1f, false);

    public Vector2 Apply(Vector2 p) => p * Scale + Offset;

    /// <summary>This state after first scaling by <paramref name="s"/> about <paramref name="centre"/>.</summary>
    public UiDrawState ScaledAbout(Vector2 centre, Vector2 s) =>
        this with { Scale = Scale * s, Offset = centre * (Vector2.One - s) * Scale + Offset };

    /// <summary>This state after first shifting by <paramref name="d"/>.</summary>
    public UiDrawState Shifted(Vector2 d) => this with { Offset = d * Scale + Offset };
}
