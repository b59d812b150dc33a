using System.Numerics;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Desktop;

/// <summary>
/// Where a sprite's four corners land in the world: its pose, pivot, flips, animator offsets,
/// and the squeeze of a turn about x or y. Past 90 degrees the card shows its back, as an
/// orthographic camera sees a door swung open towards it: its own back sprite the right way
/// round, as drawn (the inside of the door), or without one its front mirrored and a little darker.
/// </summary>
public readonly record struct SpriteQuad(Vector2 TopLeft, Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight, float Shade)
{
    public const float BackShade = 0.8f;

    public static SpriteQuad Of(SpriteRenderer sr, Vector2 size)
    {
        var t = sr.Transform;
        var lossy = t.LossyScale;
        var euler = t.LocalEulerAngles;
        var cosY = MathF.Cos(euler.Y * (MathF.PI / 180f));
        var cosX = MathF.Cos(euler.X * (MathF.PI / 180f));
        var sx = lossy.X * sr.AnimScale.X * cosY * (sr.FlipX ? -1f : 1f);
        var sy = lossy.Y * sr.AnimScale.Y * cosX * (sr.FlipY ? -1f : 1f);

        var pivot = sr.Pivot;
        var left = -pivot.X * size.X * sx;
        var right = (1f - pivot.X) * size.X * sx;
        var bottom = -pivot.Y * size.Y * sy;
        var top = (1f - pivot.Y) * size.Y * sy;

        var p = t.Position + Animator.OffsetInWorld(t, sr.AnimOffset);
        var at = new Vector2(p.X, p.Y);
        var (sin, cos) = MathF.SinCos((t.WorldRotationZ + sr.AnimRotation) * (MathF.PI / 180f));
        if (sr.ShowsBack)
        {
            // The same place on screen, with the picture read the right way round along the turned axis.
            if (cosY < 0f) (left, right) = (right, left);
            else (top, bottom) = (bottom, top);
        }
        return new SpriteQuad(
            Turn(at, left, top, sin, cos),
            Turn(at, left, bottom, sin, cos),
            Turn(at, right, bottom, sin, cos),
            Turn(at, right, top, sin, cos),
            sr.TurnedAway && !sr.ShowsBack ? BackShade : 1f);
    }

    private static Vector2 Turn(Vector2 at, float x, float y, float sin, float cos) =>
        new(at.X + x * cos - y * sin, at.Y + x * sin + y * cos);
}
