using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Recipes.StrawberryCake;

/// <summary>
/// Strawberry cake, the batter: the bowl comes in and pours into the six cupcake moulds one
/// after the other, each mould opened in turn ("Mold1" to "Mold6"); then the Next button.
/// </summary>
public sealed class StrawberyCake1 : RecipeController
{
    private const int Molds = 6;

    public int counter;
    public GameObject next = null!;
    public GameObject Indication = null!;

    protected override void Start()
    {
        SetCameraAspect();
        Run(
            Move("Bowl", -3.38f, -1.48f, 1f),
            PointAt("Bowl", 0f),
            Then(CallingBowl));
    }

    public void CallingBowl()
    {
        counter = counter + 1;
        var bowl = FindRequired("Bowl");
        bowl.GetComponent<DragForCupCakeBowl>()!.PlacementInBowl();
        Hint(bowl, 0f);
        FindRequired("Mold" + counter).GetComponent<BoxCollider>()!.Enabled = true;
    }

    public void Readyagain()
    {
        if (counter == Molds) Run(Then(() => next.SetActive(true)), OfferButton(next));
        else CallingBowl();
    }

    public void nextBtnCalling() => World.LoadScene(SceneNames.StrawberyCake2Index);
}
