using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Mechanics.Steps;

/// <summary>
/// Shaking salt or spices in: the shaker moves onto its tilted twin <see cref="Shaker"/>, which
/// stands in for it (shaking, with sound and grains) while the target's layer grows; then the
/// upright shaker is back, the cheer plays and it leaves for <see cref="Away"/>.
/// </summary>
public sealed record Sprinkle : Step
{
    public required GameObject What { get; init; }
    public required GameObject Shaker { get; init; }
    public float MoveSeconds { get; init; } = 0.5f;
    public string? Sound { get; init; }
    public Target Particles { get; init; }
    public required Target Layer { get; init; }
    public Vector3 LayerTo { get; init; } = Vector3.One;
    public required float Seconds { get; init; }
    /// <summary>How long the shaker shakes before the layer starts to grow.</summary>
    public float Delay { get; init; }
    public required Vector3 Away { get; init; }
    public float AwaySeconds { get; init; } = 0.5f;

    internal override void Begin(Component owner, Action done)
    {
        var world = owner.World;
        var tweens = world.Tweens;
        tweens.Move(What, Shaker.Transform.Position with { Z = 0 }, MoveSeconds).OnComplete(() =>
        {
            Shaker.SetActive(true);
            What.SetActive(false);
            if (Sound != null) SceneParts.SoundOf(world, Sound).Play();
            var shake = Shaker.GetComponent<Animator>();
            if (shake != null) shake.Enabled = true;
            var layer = Layer.Resolve(world);
            // The grains end on the food, not in the air above a flat dish nor on the counter below it.
            if (Particles.IsSet) Pour.StreamOnto(Particles.Resolve(world).GetComponent<ParticleSystem>()!, layer);
            var grow = tweens.Scale(layer, LayerTo, Seconds);
            if (Delay > 0f) grow.SetDelay(Delay);
            grow.OnComplete(() =>
            {
                Shaker.SetActive(false);
                What.SetActive(true);
                if (Sound != null) SceneParts.SoundOf(world, Sound).Stop();
                sounding.Cheer(owner);
                tweens.Move(What, Away with { Z = 0 }, AwaySeconds).OnComplete(done);
            });
        });
    }
}
