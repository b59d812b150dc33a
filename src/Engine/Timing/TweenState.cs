using System.Numerics;

namespace SnowyKitchen.Engine;

/// <summary>
/// The pooled state of one tween. The runner reuses it for later tweens; callers hold a
/// <see cref="Tween"/> handle that only acts while the generation it was made with is current.
/// </summary>
internal sealed class TweenState
{
    internal TweenKind Kind;
    internal GameObject Target = null!;
    internal Component? TargetComponent;
    internal Vector3 From, To;
    internal Color FromColor, ToColor;
    internal float Duration, Delay, Elapsed;
    internal float JumpPower;
    internal int JumpCount;
    internal bool Started;
    internal bool Unscaled;
    internal Ease EaseKind;
    internal Action? Completed;
    internal bool IsActive;
    internal int Generation;
}
