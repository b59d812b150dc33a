using System.Globalization;
using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Recipes.EggSnowman;

/// <summary>
/// Tap-to-peel on a boiled egg: each tap knocks the next shell piece (the egg's children, in
/// order) off and out of view with a crack; the tap after the last piece marks the egg peeled.
/// Disabled until the controller starts the peeling.
/// </summary>
public sealed class PealingEgg : Component
{
    private static readonly Vector3 Fallen = new(-2, -12, 0);

    public bool alpha;
    public int counter = -1;

    protected override void Start()
    {
        alpha = false;
        counter = -1;
    }

    protected override void OnPointerDown()
    {
        World.Log.Info(counter.ToString(CultureInfo.InvariantCulture));
        counter = counter + 1;
        if (counter < Transform.ChildCount)
        {
            var piece = Transform.GetChild(counter).GameObject;
            World.Tweens.Move(piece, Fallen, 2f);
            SceneParts.SetOrder(piece, 15);
            SceneParts.SoundOf(World, "egpel").Play();
        }
        else
        {
            alpha = true;
        }
        FindRequired(SceneParts.Background).GetComponent<EggSnowMan>()?.PointAtUnpeeledEgg();
    }
}
