namespace SnowyKitchen.Engine;

/// <summary>
/// A handle on one timed property animation. End values are captured when the tween is made; start
/// values at its first update after the delay. The state behind the handle is pooled and reused
/// by later tweens: a handle remembers the generation it was made for, so once its own tween has
/// ended every member is a harmless no-op, and it can never change a later tween. The default
/// handle is such a stale one.
/// </summary>
public readonly struct Tween
{
    private readonly TweenState? state;

    internal Tween(TweenState state)
    {
        this.state = state;
        Generation = state.Generation;
    }

    /// <summary>The use of the pooled state this handle belongs to.</summary>
    public int Generation { get; }

    public bool IsActive => Live is { IsActive: true };

    private TweenState? Live => state != null && state.Generation == Generation ? state : null;

    public Tween SetDelay(float seconds)
    {
        if (Live is { } s) s.Delay = seconds;
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        if (Live is { } s) s.EaseKind = ease;
        return this;
    }

    /// <summary>Runs in real time, so it keeps going while the time scale is 0.</summary>
    public Tween SetUnscaled()
    {
        if (Live is { } s) s.Unscaled = true;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        if (Live is { IsActive: true } s) s.Completed = action;
        return this;
    }

    /// <summary>Stops the tween where it is, without its completion.</summary>
    public void Kill()
    {
        if (Live is { } s) s.IsActive = false;
    }
}
