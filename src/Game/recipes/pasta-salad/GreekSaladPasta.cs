using System.Collections;
using SnowyKitchen.Game.Mechanics.Steps;
using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Recipes.PastaSalad;

/// <summary>
/// The Greek pasta salad, run as a chain of tweens. This half lights the stove, tips the pasta
/// into the pot, pours the water, puts the pot on the stove and boils the water away while the
/// cutting station takes over; the dressing, the stirring and the plating are in
/// GreekSaladPasta.Dressing.cs.
/// </summary>
public sealed partial class GreekSaladPasta : RecipeController, IZoneDrop, IVegetablesCut
{
    private static readonly WaitForSeconds BoilPass = new(0.1f);
    private static readonly Vector3 Away = new(6.91f, 0.32f, 0);

    public GameObject StoveBtn = null!;
    public GameObject Indication = null!;
    public ParticleSystem stoveFire = null!;
    public GameObject Salt1 = null!;
    public GameObject Salt2 = null!;
    public bool chek;
    public bool chek1;
    public GameObject MixingBowlPartcles = null!;
    /// <summary>The boiled pasta, shown once the water has boiled away.</summary>
    [Sprite] public string Pasta1 = "";
    [Sprite] public string Pasta2 = "";
    public GameObject DecoScene = null!;

    protected override void Start()
    {
        Run(OfferButton(StoveBtn, 0.5f));
        PouringUsingBowl.conter = 0;
        SetCameraAspect();
    }

    public void StoveBtnCalling()
    {
        StoveFlame.Light(StoveBtn, stoveFire);
        // The glove waits out of sight while the pasta slides in: pointing at its place before it
        // is there would send a child's finger to an empty counter.
        Run(
            Park,
            Move("PastaBowlFront", 1.03f, -1.78f, 1f),
            Offer<Drag>("PastaBowlFront", 0.5f));
    }

    void IZoneDrop.DroppedOnZone(string what)
    {
        switch (what)
        {
            case "PastaBowlFront": PastaBoilCalling(); break;
            case "Jug": JugwaterPouringIncooker(); break;
            case "cookerFront": CookerPlacement(); break;
            default: throw new ArgumentException($"the pasta salad has no step for \"{what}\" on the counter", nameof(what));
        }
    }

    void IVegetablesCut.AllInBowl() => PouringOil();

    public void PastaBoilCalling() => Run(
        Move("PastaBowlFront", -1.41f, 0.47f, 1f),
        Then(() =>
        {
            var bowl = FindRequired("PastaBowlFront");
            Order(bowl, 5);
            Order(Child(bowl, 0), 3);
            Order(Child(bowl, 1), 4);
        }),
        Rotate("PastaBowlFront", 0, 0, 118.55f, 0.5f),
        Then(() => FindRequired("Pasta").Transform.SetParent(null)),
        Together(Rotate("Pasta", 0, 0, 0, 0.5f), Move("Pasta", -2.22f, -1.3f, 0.5f)),
        Then(() =>
        {
            var pasta = FindRequired("Pasta");
            pasta.Transform.SetParent(FindRequired("cookerFront").Transform);
            Order(pasta, 9); // over the water that comes next, under the pot's front
        }),
        Cheer,
        Together(
            Rotate("PastaBowlFront", 0, 0, 0, 0.5f),
            Move("PastaBowlFront", -6.41f, 0.47f, 1f),
            Move("Jug", 1.03f, -1.05f, 1f)),
        Offer<Drag>("Jug", 0.5f));

    public void JugwaterPouringIncooker() => Run(
        new Pour
        {
            What = "Jug", To = new(-0.41f, 0.32f, 0), MoveSeconds = 1f, Tilt = 71.75f,
            Sort = [("Jug", 3), ("Jug/0", 2)], SortOnArrival = true, Sound = "WaterPoring", SoundOnArrival = true,
            Particles = "Jug/1", Grow = "WaterLayer", GrowAt = new(0, 0.53f, 0), Seconds = 1f,
            CheerWhenUpright = false, Away = Away, AwaySeconds = 1f,
        },
        Offer<Drag>("cookerFront", 0.5f));

    public void CookerPlacement() => Run(
        Together(ScaleTo("cookerFront", StoveFlame.OnTheHob, StoveFlame.OnTheHob, 0.5f, 0.5f), Move("cookerFront", -1.73f, 0.75f, 1f)),
        Then(() =>
        {
            PlaySound("BoilingWater");
            CuttingOFVegies();
            StartCoroutine(RemoveWaterLAyer(0f));
        }));

    public void CuttingOFVegies() => FindRequired("CuttingScene").GetComponent<cuttingVegies>()!.CallForCuttingVegies();

    /// <summary>
    /// The boiling, pass by pass: each takes 0.05 of opacity from the water, then waits for the
    /// next. The test is "above 0", so it ends on the first pass that finds the water at or below 0.
    /// </summary>
    private IEnumerator RemoveWaterLAyer(float duration)
    {
        while (true)
        {
            yield return BoilPass;
            var water = SpriteOf(FindRequired("WaterLayer"));
            var a = water.Color.A;
            if (a > 0f)
            {
                water.Color = new Color(1, 1, 1, a - 0.05f);
                continue;
            }
            break;
        }
        CheerNow();
        StopSound("BoilingWater");
        StopAllCoroutines();
        StoveFlame.PutOut(StoveBtn, stoveFire);
        // With the water gone the pasta is seen to be cooked.
        SpriteOf(FindRequired("Pasta")).Sprite = Pasta1;
    }
}
