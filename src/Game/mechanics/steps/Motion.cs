namespace SnowyKitchen.Game.Mechanics.Steps;

/// <summary>
/// One tween of one object: a move (world, local, or of the local y alone), a turn to Euler angles, a scale or a jump,
/// optionally after a delay. Done when the tween completes. Like every step it reads the scene
/// when it begins: the object it moves, and with <see cref="Onto"/> the place it moves to.
/// </summary>
public sealed record Motion(Target What, MotionKind Kind, Vector3 To, float Seconds) : Step
{
    public float Delay { get; init; }
    public float JumpPower { get; init; }
    public int Jumps { get; init; } = 1;
    /// <summary>An object whose world position, when the motion begins, is the destination; <see cref="To"/> is then the way from there.</summary>
    public Target Onto { get; init; }

    /// <summary>The same motion, started after <paramref name="seconds"/>.</summary>
    public Motion After(float seconds) => this with { Delay = seconds };

    internal override void Begin(Component owner, Action done) => Start(owner.World).OnComplete(done);

    /// <summary>Starts the tween without waiting for it (for the motions that run beside a step).</summary>
    internal Tween Start(World world)
    {
        var go = What.Resolve(world);
        var to = Onto.IsSet ? Onto.Resolve(world).Transform.Position + To : To;
        var tweens = world.Tweens;
        var t = Kind switch
        {
            MotionKind.Move => tweens.Move(go, to with { Z = 0 }, Seconds),
            MotionKind.LocalMove => tweens.LocalMove(go, to, Seconds),
            MotionKind.LocalMoveY => tweens.LocalMoveY(go, to.Y, Seconds),
            MotionKind.Rotate => tweens.Rotate(go, to, Seconds),
            MotionKind.Scale => tweens.Scale(go, to, Seconds),
            _ => tweens.Jump(go, to with { Z = 0 }, JumpPower, Jumps, Seconds),
        };
        return Delay > 0f ? t.SetDelay(Delay) : t;
    }
}
