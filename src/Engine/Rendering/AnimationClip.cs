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
        if (t <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            var span = b.Time - a.Time;
            return span <= 0f ? b.Value : Vector3.Lerp(a.Value, b.Value, (t - a.Time) / span);
        }
        return keys[^1].Value;
    }

    public static float Sample((float Time, float Value)[] keys, float t, float fallback)
    {
        if (keys.Length == 0) return fallback;
        if (t <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            var span = b.Time - a.Time;
            return span <= 0f ? b.Value : a.Value + (b.Value - a.Value) * (t - a.Time) / span;
        }
        return keys[^1].Value;
    }
}
