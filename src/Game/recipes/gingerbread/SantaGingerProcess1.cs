using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Recipes.Gingerbread;

/// <summary>
/// Gingerbread, the dough: five pourings into the mixing bowl in any order, then the egg and the
/// butter in either order, then the electric mixer. The stations raise the step counter; this
/// controller watches it and arms the next stage, each check once.
/// </summary>
public sealed class SantaGingerProcess1 : RecipeController
{
    public bool chek = true;
    public bool chek2 = true;
    public bool chek3 = true;
    public GameObject NextBtCalling = null!;

    protected override void Start()
    {
        SetCameraAspect();
        PouringUsingBowl.conter = 0;
    }

    protected override void Update()
    {
        if (PouringUsingBowl.conter == 5 && chek)
        {
            chek = false;
            World.Log.Info("chek");
            NextItemCalling();
        }
        if (PouringUsingBowl.conter == 7 && chek2)
        {
            chek2 = false;
            World.Log.Info("chek");
            MachineCalling();
        }
        if (PouringUsingBowl.conter == 8 && chek3)
        {
            chek3 = false;
            Run(Then(() => NextBtCalling.SetActive(true)), OfferButton(NextBtCalling));
        }
    }

    public void NextItemCalling()
    {
        World.Log.Info("chek2");
        FindRequired("Egg").GetComponent<EggBreakingPart>()!.EggCalling();
        var plate = FindRequired("ButterPlate");
        Run(Move(plate, -3.15f, -1.71f, 0.5f));
        Child(plate, 0).GetComponent<IndividualObject>()!.PlacementInBowl();
    }

    public void MachineCalling() => FindRequired("beater").GetComponent<MachineMixing>()!.PlacementInBowl();

    public void NExtBtnCalling() => World.LoadScene(SceneNames.GingerDoughRollingIndex);
}
