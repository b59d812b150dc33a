/*
 * Maps a tween's progress t, 0 to 1, to an eased fraction that starts at 0 and ends at 1.
 */
namespace SnowyKitchen.Engine;

public enum Ease
{
    /// <summary>The default of every tween unless a step says otherwise: fast start, gentle stop.</summary>
    OutQuad,
    Linear,
    InOutSine,
    OutBack,
    InQuad,
}

public static class Easing
{
    public const Ease Default = Ease.OutQuad;

    public static float Evaluate(Ease ease, float t)
    {
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InQuad: return t * t;
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.OutBack:
                // Overshoots before settling: t = 0.5 gives u = -0.5 and about 1.09.
                const float c1 = 1.70158f, c3 = c1 + 1f;
                var u = t - 1f;
                return 1f + c3 * u * u * u + c1 * u * u;
            // Serves OutQuad and any undefined value; t = 0.5 gives 0.75.
            default: return 1f - (1f - t) * (1f - t);
        }
    }
}
