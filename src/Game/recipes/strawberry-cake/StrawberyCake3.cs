using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Recipes.StrawberryCake;

/// <summary>Strawberry cake, out of the tin: six cupcakes lifted onto the rack, then the empty tin "Tray1" goes.</summary>
public sealed class StrawberyCake3 : RecipeController
{
    private const int Placements = 6;

    public bool chek = true;
    public bool chek1 = true;
    public GameObject NExt = null!;

    protected override void Start()
    {
        SetCameraAspect();
        PouringUsingBowl.conter = 0;
    }

    protected override void Update()
    {
        if (PouringUsingBowl.conter == Placements && chek)
        {
            chek = false;
            World.Log.Info("places");
            Run(
                Move("Tray1", -7.45f, -2.12f, 0.5f),
                Then(() => NExt.SetActive(true)),
                OfferButton(NExt));
        }
    }

    public void nextbtnCalling() => World.LoadScene(SceneNames.StrawberyCake4Index);
}
