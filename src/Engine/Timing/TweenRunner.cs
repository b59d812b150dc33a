/*
 * Advances property animations held in pooled state objects. Each starter method rents a state,
 * fills in its end value and returns a generation-checked handle; nothing moves until Tick. Tick
 * spends the delay, lets Begin capture the start value, has Apply write the interpolated value and
 * runs the completion when the duration is reached. Ending a tween only clears its IsActive flag;
 * the sweep that closes Tick takes it off the active list and returns it to the pool.
 */
using System.Numerics;

namespace SnowyKitchen.Engine;

/// <summary>
/// Runs every tween of a world. Tweens live in a pool sized up front; a tween dies without its
/// completion when its target object is destroyed, and keeps running while the target is inactive.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<TweenState> active = new(64);
    private readonly Stack<TweenState> pool = new(64);

    private readonly World? world;

    internal TweenRunner(World? world = null)
    {
        this.world = world;
        for (var i = 0; i < 64; i++) pool.Push(new TweenState());
    }

    /// <summary>
    /// A tween killed through its handle still counts here until the next sweep in Tick.
    /// </summary>
    public int ActiveCount => active.Count;
    public int PeakCount { get; private set; }

    private TweenState Rent(TweenKind kind, GameObject target, float duration)
    {
        // An empty pool is no limit: a new state is made and the sweep later pushes it, so the
        // pool can grow past 64.
        var t = pool.Count > 0 ? pool.Pop() : new TweenState();
        t.Kind = kind;
        t.Target = target;
        t.TargetComponent = null;
        t.Duration = duration;
        t.Delay = 0f;
        t.Elapsed = 0f;
        t.Started = false;
        t.Unscaled = false;
        t.EaseKind = Easing.Default;
        t.Completed = null;
        t.JumpPower = 0f;
        t.JumpCount = 0;
        t.IsActive = true;
        // Makes handles from the state's earlier use stale. It must happen before the caller wraps
        // the state in a new Tween, which copies this number.
        t.Generation++;
        active.Add(t);
        if (world != null) world.Changes++;
        if (active.Count > PeakCount) PeakCount = active.Count;
        return t;
    }

    public Tween Move(GameObject go, Vector3 to, float duration) { var t = Rent(TweenKind.Move, go, duration); t.To = to; return new Tween(t); }
    public Tween LocalMove(GameObject go, Vector3 to, float duration) { var t = Rent(TweenKind.LocalMove, go, duration); t.To = to; return new Tween(t); }
    /// <summary>
    /// Only Y of the end value is used; Apply keeps the target's current X and Z.
    /// </summary>
    public Tween LocalMoveY(GameObject go, float y, float duration) { var t = Rent(TweenKind.LocalMoveY, go, duration); t.To = new Vector3(0, y, 0); return new Tween(t); }
    public Tween Rotate(GameObject go, Vector3 euler, float duration) { var t = Rent(TweenKind.Rotate, go, duration); t.To = euler; return new Tween(t); }
    public Tween Scale(GameObject go, Vector3 to, float duration) { var t = Rent(TweenKind.Scale, go, duration); t.To = to; return new Tween(t); }

    /// <summary>Moves to <paramref name="to"/> while hopping <paramref name="jumps"/> times, each rising by <paramref name="power"/>.</summary>
    public Tween Jump(GameObject go, Vector3 to, float power, int jumps, float duration)
    {
        var t = Rent(TweenKind.Jump, go, duration);
        t.To = to;
        t.JumpPower = power;
        // With 0 jumps the hop fraction in Apply would stay 0 and the path would be flat, so at
        // least one hop is made.
        t.JumpCount = Math.Max(1, jumps);
        return new Tween(t);
    }

    public Tween SpriteColor(SpriteRenderer sr, Color to, float duration)
    {
        var t = Rent(TweenKind.SpriteColor, sr.GameObject, duration);
        t.TargetComponent = sr;
        t.ToColor = to;
        return new Tween(t);
    }

    public Tween UiColor(UiGraphic g, Color to, float duration)
    {
        var t = Rent(TweenKind.UiColor, g.GameObject, duration);
        t.TargetComponent = g;
        t.ToColor = to;
        return new Tween(t);
    }

    public Tween FillAmount(UiImage img, float to, float duration)
    {
        var t = Rent(TweenKind.FillAmount, img.GameObject, duration);
        t.TargetComponent = img;
        t.To = new Vector3(to, 0, 0);
        return new Tween(t);
    }

    internal void Tick(float scaledDt, float unscaledDt)
    {
        // Only tweens that existed when the tick began advance in it.
        var n = active.Count;
        for (var i = 0; i < n; i++)
        {
            var t = active[i];
            if (!t.IsActive) continue;
            if (t.Target.IsDestroyed || (t.TargetComponent != null && t.TargetComponent.IsDestroyed))
            {
                t.IsActive = false;
                continue;
            }
            var dt = t.Unscaled ? unscaledDt : scaledDt;
            if (t.Delay > 0f)
            {
                t.Delay -= dt;
                if (t.Delay > Scheduler.TimeEpsilon) continue;
                // Time left over when the delay runs out goes to the animation: with 0.05 s of
                // delay left and a step of 0.2 s, Delay becomes -0.15 and the tween advances 0.15
                // s in this same tick.
                dt = MathF.Max(0f, -t.Delay);
                t.Delay = 0f;
            }
            if (!t.Started) Begin(t);
            t.Elapsed += dt;
            var done = t.Elapsed >= t.Duration - Scheduler.TimeEpsilon;
            // Finishing forces exactly 1, so a step that overshoots the duration cannot carry the
            // value past its end; the duration test avoids dividing by zero.
            var p = done || t.Duration <= 0f ? 1f : t.Elapsed / t.Duration;
            Apply(t, p);
            if (!done) continue;
            // Cleared before the callback runs, so the tween's own handle already reads as ended
            // inside it.
            t.IsActive = false;
            var cb = t.Completed;
            t.Completed = null;
            if (cb == null) continue;
            // An exception from a callback is caught here so that the remaining tweens still
            // advance.
            try { cb(); }
            catch (Exception e) { world?.ReportException(e, null); }
        }
        // Runs backwards because RemoveAt shifts later entries down, which would make a forward
        // loop skip one.
        for (var i = active.Count - 1; i >= 0; i--)
        {
            var t = active[i];
            if (t.IsActive) continue;
            if (world != null) world.Changes++;
            active.RemoveAt(i);
            t.Completed = null;
            t.Target = null!;
            t.TargetComponent = null;
            pool.Push(t);
        }
    }

    private static void Begin(TweenState t)
    {
        t.Started = true;
        var tr = t.Target.Transform;
        switch (t.Kind)
        {
            case TweenKind.Move:
            case TweenKind.Jump:
                t.From = tr.Position; break;
            case TweenKind.LocalMove:
            case TweenKind.LocalMoveY:
                t.From = tr.LocalPosition; break;
            case TweenKind.Rotate:
                t.From = tr.LocalEulerAngles;
                // Shortest way per axis: the end is moved to within 180 degrees of the start.
                t.To = new Vector3(
                    t.From.X + ShortestDelta(t.From.X, t.To.X),
                    t.From.Y + ShortestDelta(t.From.Y, t.To.Y),
                    t.From.Z + ShortestDelta(t.From.Z, t.To.Z));
                break;
            case TweenKind.Scale:
                t.From = tr.LocalScale; break;
            case TweenKind.SpriteColor:
                t.FromColor = ((SpriteRenderer)t.TargetComponent!).Color; break;
            case TweenKind.UiColor:
                t.FromColor = ((UiGraphic)t.TargetComponent!).Color; break;
            case TweenKind.FillAmount:
                t.From = new Vector3(((UiImage)t.TargetComponent!).FillAmount, 0, 0); break;
        }
    }

    internal static float ShortestDelta(float from, float to)
    {
        // The remainder keeps the sign of the difference, so d lies between -360 and 360 and may
        // need correcting either way. From 350 to 10, -340 becomes 20 and Rotate ends at 370; from
        // 10 to 350, 340 becomes -20 and it ends at -10.
        var d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }

    private static void Apply(TweenState t, float p)
    {
        // Jumps ignore the chosen ease and progress linearly.
        var e = t.Kind == TweenKind.Jump ? p : Easing.Evaluate(t.EaseKind, p);
        var tr = t.Target.Transform;
        switch (t.Kind)
        {
            case TweenKind.Move:
                tr.Position = Vector3.Lerp(t.From, t.To, e); break;
            case TweenKind.LocalMove:
                tr.LocalPosition = Vector3.Lerp(t.From, t.To, e); break;
            case TweenKind.LocalMoveY:
                var lp = tr.LocalPosition;
                tr.LocalPosition = new Vector3(lp.X, t.From.Y + (t.To.Y - t.From.Y) * e, lp.Z);
                break;
            case TweenKind.Rotate:
                tr.LocalEulerAngles = Vector3.Lerp(t.From, t.To, e); break;
            case TweenKind.Scale:
                tr.LocalScale = Vector3.Lerp(t.From, t.To, e); break;
            case TweenKind.Jump:
                var basePos = Vector3.Lerp(t.From, t.To, p);
                // f is the progress within the current hop, and 4f(1 - f) is a parabola peaking at
                // 1. With 2 jumps, p = 0.25 gives f = 0.5 and the full power, while p = 0.5 gives
                // f = 0, a touchdown.
                var f = p >= 1f ? 0f : p * t.JumpCount % 1f;
                tr.Position = basePos with { Y = basePos.Y + t.JumpPower * 4f * f * (1f - f) };
                break;
            case TweenKind.SpriteColor:
                ((SpriteRenderer)t.TargetComponent!).Color = Color.Lerp(t.FromColor, t.ToColor, e); break;
            case TweenKind.UiColor:
                ((UiGraphic)t.TargetComponent!).Color = Color.Lerp(t.FromColor, t.ToColor, e); break;
            case TweenKind.FillAmount:
                ((UiImage)t.TargetComponent!).FillAmount = t.From.X + (t.To.X - t.From.X) * e; break;
        }
    }

    internal void Clear()
    {
        // With all states inactive, the tick below advances nothing and runs no completions; it
        // only performs the sweep.
        foreach (var t in active) t.IsActive = false;
        Tick(0, 0);
    }
}
