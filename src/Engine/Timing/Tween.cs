using System.Numerics;

namespace SnowyKitchen.Engine;

/// <summary>
/// One timed property animation. End values are captured when the tween is made; start values
/// at its first update after the delay. Tweens are pooled by the <see cref="TweenRunner"/>: keep a
/// reference only while <see cref="IsActive"/> is true for the generation you hold.
/// </summary>
public sealed class Tween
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

    public bool IsActive { get; internal set; }
    public int Generation { get; internal set; }

    public Tween SetDelay(float seconds) { Delay = seconds; return this; }
    public Tween SetEase(Ease ease) { EaseKind = ease; return this; }

    /// <summary>Runs in real time, so it keeps going while the time scale is 0.</summary>
    public Tween SetUnscaled() { Unscaled = true; return this; }

    public Tween OnComplete(Action action) { Completed = action; return this; }

    /// <summary>Stops the tween where it is, without its completion.</summary>
    public void Kill() => IsActive = false;
}
