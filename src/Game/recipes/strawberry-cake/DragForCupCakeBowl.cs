using SnowyKitchen.Game.Mechanics.Steps;
using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Recipes.StrawberryCake;

/// <summary>
/// The batter bowl of the cupcakes: carried onto the open mould, it rises beside it, tilts and
/// pours while the mould's batter grows and its own batter goes down, then tilts back and goes
/// home for the next mould. Child 1 is the batter in the bowl, child 2 its stream.
/// </summary>
public sealed class DragForCupCakeBowl : TaggedTargetPlacement
{
    private static readonly Vector3 Home = new(-3.38f, -1.48f, 0);
    private static readonly Vector3 Tilt = new(0, 0, -61);

    public Vector3 ScaleDownObj;
    /// <summary>Heard while the batter runs, if the scene gives one.</summary>
    public AudioSource? PourSound;

    // A pour whose contact came while the finger was still down ends with that finger's release.
    protected override void OnPointerUp()
    {
        if (AllowToDrag) base.OnPointerUp();
        else Lower();
    }

    protected override void OnPlaced(GameObject mold)
    {
        var moldBox = mold.GetComponent<BoxCollider>();
        if (moldBox != null) moldBox.Enabled = false;
        var batter = SceneParts.Child(GameObject, 1);
        var stream = SceneParts.Child(GameObject, 2).GetComponent<ParticleSystem>();
        Run(
            MoveOnto(GameObject, mold, 0.5f, dx: -1f, dy: 2f),
            Rotate(Tilt, 0.5f),
            Then(() =>
            {
                Pour.StreamOnto(stream, mold);
                PourSound?.Play();
                var s = batter.Transform.LocalScale;
                World.Tweens.Scale(batter, new Vector3(s.X - 0.1f, s.Y - 0.1f, 0), 2f);
            }),
            new Motion(SceneParts.Child(mold, 0), MotionKind.Scale, Vector3.One, 2f).After(0.8f),
            Then(() =>
            {
                stream?.Stop();
                PourSound?.Stop();
            }),
            Rotate(Vector3.Zero, 1f),
            Move(Home, 1f),
            Then(() => SceneParts.Controller<StrawberyCake1>(World).Readyagain()));
    }
}
