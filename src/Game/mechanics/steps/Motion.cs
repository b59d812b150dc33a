using System.Numerics;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Game;

/// <summary>
/// One tween of one object: a move (world, local, or of the local y alone), a turn to Euler angles, a scale or a jump,
/// optionally after a delay. Done when the tween completes.
/// </summary>
public sealed record Motion(Target What, MotionKind Kind, Vector3 To, float Seconds) : Step
{
    public float Delay { get; init; }
    public float JumpPower { get; init; }
    public int Jumps { get; init; } = 1;

    /// <summary>The same motion, started after <paramref name="seconds"/>.</summary>
    public Motion After(float seconds) => this with { Delay = seconds };

    internal override void Begin(Component owner, Action done) => Start(owner.World).OnComplete(done);

    /// <summary>Starts the tween without waiting for it (for the motions that run beside a step).</summary>
    internal Tween Start(World world)
    {
        var go = What.Resolve(world);
        var tweens = world.Tweens;
        var t = Kind switch
        {
            MotionKind.Move => tweens.Move(go, To with { Z = 0 }, Seconds),
            MotionKind.LocalMove => tweens.LocalMove(go, To, Seconds),
            MotionKind.LocalMoveY => tweens.LocalMoveY(go, To.Y, Seconds),
            MotionKind.Rotate => tweens.Rotate(go, To, Seconds),
            MotionKind.Scale => tweens.Scale(go, To, Seconds),
            _ => tweens.Jump(go, To with { Z = 0 }, JumpPower, Jumps, Seconds),
        };
        return Delay > 0f ? t.SetDelay(Delay) : t;
    }
}
