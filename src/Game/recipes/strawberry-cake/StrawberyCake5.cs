using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Recipes.StrawberryCake;

/// <summary>Strawberry cake, serving: eight sweets from the arriving "Plate" onto the cupcakes, the plate slides aside, the serving table.</summary>
public sealed class StrawberyCake5 : RecipeController
{
    private const int Placements = 8;
    public const float SweetsAt = 2.95f;

    public bool chek1 = true;
    public GameObject DecoScene = null!;

    protected override void Start()
    {
        SetCameraAspect();
        PouringUsingBowl.conter = 0;
        // The sweets wait on the plate, off screen until it has come: only then can the glove show one.
        // Clear of the front row's last cupcake, which it would otherwise cover.
        Run(Move("Plate", SweetsAt, -2.13f, 0.5f), Park, Then(() => StationGlove.ShowWaiting(World)));
    }

    protected override void Update()
    {
        if (PouringUsingBowl.conter == Placements && chek1)
        {
            chek1 = false;
            Run(
                // Back where it waited, wholly out of view: an edge of it left showing looks like a fault.
                Move("Plate", 8.4f, -2.13f, 0.5f),
                Then(() => DecoScene.SetActive(true)));
        }
    }
}
