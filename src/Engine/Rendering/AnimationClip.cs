using System.Numerics;

namespace SnowyKitchen.Engine;

/// <summary>
/// A small keyframe clip for an <see cref="Animator"/>: offsets of position (in the parent's
/// space), rotation (degrees about z), scale and alpha over time, and/or a list of sprite frames.
/// Keys are linear.
/// </summary>
public sealed class AnimationClip
{
    public string Name { get; init; } = "default";
    public float Length { get; init; } = 1f;
    public bool Loop { get; init; } = true;
    public (float Time, Vector3 Value)[] Offset { get; init; } = [];
    public (float Time, float Value)[] Rotation { get; init; } = [];
    public (float Time, Vector3 Value)[] Scale { get; init; } = [];
    public (float Time, float Value)[] Alpha { get; init; } = [];
    public string[] Frames { get; init; } = [];
    public float FramesPerSecond { get; init; } = 8f;

    public static Vector3 Sample((float Time, Vector3 Value)[] keys, float t, Vector3 fallback)
    {
        if (keys.Length == 0) return fallback;
        var (a, b, past, span) = Around(keys, t);
        return span <= 0f ? a : Vector3.Lerp(a, b, past / span);
    }

    public static float Sample((float Time, float Value)[] keys, float t, float fallback)
    {
        if (keys.Length == 0) return fallback;
        var (a, b, past, span) = Around(keys, t);
        return span <= 0f ? a : a + (b - a) * past / span;
    }

    /// <summary>
    /// The two keys either side of <paramref name="t"/>, how far past the first it is and how long
    /// the stretch between them; a span of 0 (before the first key, after the last, or two keys at
    /// one time) means the value is <c>A</c> itself.
    /// </summary>
    private static (T A, T B, float Past, float Span) Around<T>((float Time, T Value)[] keys, float t)
    {
        if (t <= keys[0].Time) return (keys[0].Value, keys[0].Value, 0f, 0f);
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            var span = b.Time - a.Time;
            return span <= 0f ? (b.Value, b.Value, 0f, 0f) : (a.Value, b.Value, t - a.Time, span);
        }
        return (keys[^1].Value, keys[^1].Value, 0f, 0f);
    }
}
