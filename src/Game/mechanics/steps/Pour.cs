using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Mechanics.Steps;

/// <summary>
/// Pouring from one container into another: the source moves to <see cref="To"/> and tilts by
/// <see cref="Tilt"/> degrees; its particles and sound run while its own layer shrinks and the
/// target's layer grows for <see cref="Seconds"/>; it tilts back, the cheer plays, and it leaves
/// for <see cref="Away"/>. Done when it has left (or, without <see cref="Away"/>, after the cheer).
/// </summary>
public sealed record Pour : Step
{
    public required Target What { get; init; }
    public required Vector3 To { get; init; }
    public float MoveSeconds { get; init; } = 0.5f;
    public required float Tilt { get; init; }
    public float TiltSeconds { get; init; } = 0.5f;

    /// <summary>Sorting orders that bring the poured layers in front, set when the pouring starts.</summary>
    public (Target What, int Order)[] Sort { get; init; } = [];
    /// <summary>Set the sorting orders on arrival, before tilting, rather than when the pouring starts.</summary>
    public bool SortOnArrival { get; init; }

    public Target Particles { get; init; }
    public string? Sound { get; init; }
    /// <summary>Start the sound on arrival, before tilting, rather than when the pouring starts.</summary>
    public bool SoundOnArrival { get; init; }

    public Target Shrink { get; init; }
    public Vector3 ShrinkTo { get; init; } = Vector3.Zero;
    public required Target Grow { get; init; }
    public Vector3 GrowTo { get; init; } = Vector3.One;
    /// <summary>Where the growing layer slides to (local position) while it grows, if it moves at all.</summary>
    public Vector3? GrowAt { get; init; }
    public required float Seconds { get; init; }
    /// <summary>The stream runs this long before the target's layer starts to grow.</summary>
    public float GrowDelay { get; init; }

    public float TiltBackDelay { get; init; }
    /// <summary>The cheer waits for the source to stand upright again.</summary>
    public bool CheerWhenUpright { get; init; } = true;

    /// <summary>
    /// How far above the growing layer's middle the stream ends (where the layer's surface is
    /// drawn higher than its middle, or the layer rises as it fills).
    /// </summary>
    public float SurfaceAbove { get; init; }

    public Vector3? Away { get; init; }
    public float AwaySeconds { get; init; } = 0.5f;
    public float AwayDelay { get; init; }

    internal override void Begin(Component owner, Action done)
    {
        var world = owner.World;
        var tweens = world.Tweens;
        var source = What.Resolve(world);
        tweens.Move(source, To with { Z = 0 }, MoveSeconds).OnComplete(() =>
        {
            if (SortOnArrival) ApplySort(world);
            if (SoundOnArrival && Sound != null) SceneParts.SoundOf(world, Sound).Play();
            tweens.Rotate(source, new Vector3(0, 0, Tilt), TiltSeconds).OnComplete(() => Pouring(owner, source, done));
        });
    }

    private void Pouring(Component owner, GameObject source, Action done)
    {
        var world = owner.World;
        var tweens = world.Tweens;
        if (!SortOnArrival) ApplySort(world);
        var particles = Particles.IsSet ? Particles.Resolve(world) : null;
        var grow = Grow.Resolve(world);
        if (particles != null)
        {
            particles.SetActive(true);
            StreamOnto(particles.GetComponent<ParticleSystem>()!, grow, SurfaceAbove);
        }
        if (Sound != null && !SoundOnArrival) SceneParts.SoundOf(world, Sound).Play();
        if (Shrink.IsSet) tweens.Scale(Shrink.Resolve(world), ShrinkTo, Seconds);
        if (GrowAt is { } at) Delayed(tweens.LocalMove(grow, at, Seconds));
        Delayed(tweens.Scale(grow, GrowTo, Seconds)).OnComplete(() =>
        {
            particles?.GetComponent<ParticleSystem>()!.Stop();
            if (Sound != null) SceneParts.SoundOf(world, Sound).Stop();
            var upright = tweens.Rotate(source, Vector3.Zero, TiltSeconds);
            if (TiltBackDelay > 0f) upright.SetDelay(TiltBackDelay);
            if (CheerWhenUpright) upright.OnComplete(() => Leave(owner, source, done));
            else Leave(owner, source, done);
        });
    }

    private void Leave(Component owner, GameObject source, Action done)
    {
        sounding.Cheer(owner);
        if (Away is not { } away)
        {
            done();
            return;
        }
        var leave = owner.World.Tweens.Move(source, away with { Z = 0 }, AwaySeconds);
        if (AwayDelay > 0f) leave.SetDelay(AwayDelay);
        leave.OnComplete(done);
    }

    /// <summary>
    /// Starts a stream whose drops end where they land, at <paramref name="surface"/>'s height
    /// (and <paramref name="above"/> it), so that what is poured is seen to go in rather than to
    /// fall on through the bowl to the counter.
    /// </summary>
    public static void StreamOnto(ParticleSystem? stream, GameObject surface, float above = 0f)
    {
        if (stream == null) return;
        stream.Floor = surface.Transform.Position.Y + above;
        stream.Play();
    }

    private Tween Delayed(Tween t) => GrowDelay > 0f ? t.SetDelay(GrowDelay) : t;

    private void ApplySort(World world)
    {
        foreach (var (what, order) in Sort) SceneParts.SetOrder(what.Resolve(world), order);
    }
}
