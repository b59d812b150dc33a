using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Recipes.StrawberryCake;

/// <summary>
/// Strawberry cake, icing: the piping cone ices the six cupcakes "icE1" to "icE6" one at a time,
/// each given twelve seconds; then the cone leaves, "Tray2" brings the toppings and six
/// placements finish the cupcakes before the tray goes again.
/// </summary>
public sealed class StrawberyCake4 : RecipeController
{
    private const int Cupcakes = 6;
    private const float IcingSeconds = 12f;

    public bool chek1 = true;
    public bool chek2 = true;
    public int counter;
    public GameObject nextbtn = null!;
    /// <summary>
    /// The placements made after the icing, locked until "Tray2" has brought them and the counter
    /// is back at zero: one made during the icing would be counted as a cupcake iced, or wiped
    /// when the counter is reset for the next cupcake, and six would never be reached.
    /// </summary>
    public List<PlacementDraggable> AfterIcing = new();

    private bool toppingsOpen;

    protected override void Start()
    {
        SetCameraAspect();
        PouringUsingBowl.conter = 0;
        IcerReturnig();
    }

    protected override void Update()
    {
        if (PouringUsingBowl.conter == 1 && counter <= Cupcakes && chek1)
        {
            chek1 = false;
            Invoke(nameof(IcerReturnig), IcingSeconds);
        }
        if (PouringUsingBowl.conter == Cupcakes && toppingsOpen && chek2)
        {
            chek2 = false;
            World.Log.Info("ASDFasd");
            Run(
                Move("Tray2", 3.1f, -5.22f, 0.5f),
                Then(() => nextbtn.SetActive(true)),
                OfferButton(nextbtn));
        }
    }

    public void IcerReturnig()
    {
        PouringUsingBowl.conter = 0;
        chek1 = true;
        counter = counter + 1;
        var icer = FindRequired("icer");
        icer.Transform.SetParent(null);
        if (counter <= Cupcakes)
        {
            if (counter >= 2) CheerNow();
            FindRequired("icE" + counter).GetComponent<BoxCollider>()!.Enabled = true;
            Run(
                Move(icer, 3.46f, -1.63f, 0.5f),
                Then(() => icer.GetComponent<ConePlacing>()!.PlacementInBowl()));
            return;
        }
        Run(
            Move(icer, 6.46f, -1.63f, 0.5f),
            Then(() => World.Log.Info("final")),
            Move("Tray2", 3.1f, -2.18f, 0.5f),
            Then(() =>
            {
                PouringUsingBowl.conter = 0;
                OpenToppings();
            }));
    }

    private void OpenToppings()
    {
        toppingsOpen = true;
        // Each topping's place opens while the topping is carried.
        foreach (var topping in AfterIcing) topping.PlacementInBowl();
    }

    public void nextBtnCalling() => World.LoadScene(SceneNames.StrawberyCake5Index);
}
