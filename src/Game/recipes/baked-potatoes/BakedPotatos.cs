using SnowyKitchen.Game.Mechanics.Steps;
using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Recipes.BakedPotatoes;

/// <summary>
/// The second baked-potato scene: the vegetables go through the cutting station into the bowl,
/// the bowl onto the stove, then water, tomato sauce and mint go in and the spoon stirs until the
/// mixture is red; the Next button opens the serving scene directly.
/// </summary>
public sealed class BakedPotatos : RecipeController, IVegetablesCut
{
    private static readonly Vector3 Away = new(6.91f, 0.32f, 0);
    private static readonly Vector3 OfferPoint = new(3.3f, -1.77f, 0);
    private static readonly string[] MintNames = ["Mint1", "Mint2", "Mint3", "Mint4", "Mint5"];
    /// <summary>The mint in the pot: above the vegetables, below the stirring spoon and the pot's rim.</summary>
    private const int MintInPot = 6;

    public GameObject StoveBtn = null!;
    public GameObject Indication = null!;
    public GameObject BowlMixture = null!;
    public GameObject Stove = null!;
    public GameObject CuttingBoard = null!;
    public GameObject TomatoSauce = null!;
    public GameObject NextBtn = null!;

    protected override void Start()
    {
        SetCameraAspect();
        CuttingOFVegies();
    }

    public void CuttingOFVegies() => FindRequired("CuttingScene").GetComponent<cuttingVegies>()!.CallForCuttingVegies();

    void IVegetablesCut.AllInBowl() => bowlPlaceMent();

    public void bowlPlaceMent() => Invoke(nameof(BowlMovement), 1f);

    public void BowlMovement()
    {
        Run(
            Together(Move(BowlMixture, 2.96f, -1.86f, 0.5f), Move(CuttingBoard, 7.15f, -2.13f, 0.5f)),
            Move(Stove, -1.66f, -2.17f, 0.5f),
            Move(BowlMixture, -1.1f, -1.86f, 0.5f),
            PointAt(StoveBtn, 0.5f),
            Then(() => StoveBtn.SetActive(true)));
    }

    public void StoveBTnCAlling()
    {
        HintTo(6, 6);
        StoveFlame.Light(StoveBtn, null);
        Run(Move("Jug", 3.3f, -0.82f, 1f), Offer<Drag6>("Jug", 0.5f));
    }

    public void JugwaterPouringIncooker() => Run(
        IntoTheBowl("Jug", new Vector3(0.22f, 0.12f, 0), "WaterLayer") with { Sound = "WaterPouring" },
        MoveTo(TomatoSauce, OfferPoint, 1f),
        Offer<Drag6>(TomatoSauce, 0.5f));

    public void TomatoSaucePoring() => Run(
        IntoTheBowl(TomatoSauce, new Vector3(-0.45f, -0.5f, 0), "TomatoLayer"),
        MoveTo("MintBowl", OfferPoint, 1f),
        Offer<Drag6>("MintBowl", 0.5f));

    /// <summary>The water and the sauce pour alike: tipped over the bowl, their layer grows after a second of stream, then they leave.</summary>
    private static Pour IntoTheBowl(Target what, Vector3 to, string layer) => new()
    {
        What = what, To = to, MoveSeconds = 1f, Tilt = 71.75f,
        Particles = ChildOf(what, 1), Grow = layer, Seconds = 1f, GrowDelay = 1f,
        CheerWhenUpright = false, Away = Away, AwaySeconds = 1f,
    };

    /// <summary>
    /// Builds a path that is looked up when the step runs: "Jug" and 1 give "Jug/1". A scene object
    /// goes in by its name, so World.Find must be able to find it by that name.
    /// </summary>
    private static Target ChildOf(Target what, int index) => what.ToString() + "/" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void MintPoring() => Run(
        Move("MintBowl", 0.59f, 0.32f, 1f),
        Rotate("MintBowl", 0, 0, 109f, 0.5f),
        Then(() =>
        {
            var random = World.Services.Random;
            foreach (var name in MintNames)
            {
                var leaf = FindRequired(name);
                leaf.Transform.SetParent(null);
                // The leaves settle on the sauce, inside the pot's opening, not in the air above it.
                World.Tweens.Move(leaf, new Vector3(random.Range(-1.88f, -0.36f), random.Range(-1.84f, -1.6f), 0), 0.5f);
            }
            Invoke(nameof(MinTPoringComplete), 2.5f);
        }));

    public void MinTPoringComplete()
    {
        CheerNow();
        foreach (var name in MintNames) Order(FindRequired(name), MintInPot);
        Run(
            Together(Rotate("MintBowl", 0, 0, 0, 0.5f), MoveTo("MintBowl", Away, 1f)),
            MoveTo("Spoon", OfferPoint, 1f),
            Offer<Drag6>("Spoon", 0.5f));
    }

    /// <summary>
    /// Colider6 calls this when the alpha of RedLayer has reached 1, after destroying the spoon's
    /// Drag6, so the jump does not compete with a drag.
    /// </summary>
    public void SpoonREturn()
    {
        var spoon = FindRequired("Spoon");
        Order(spoon, 20);
        spoon.GetComponent<Animator>()?.Rebind();
        CheerNow();
        Run(Jump(spoon, new Vector3(5.03f, 0.5f, 0), 1f, 1, 0.5f), Then(() => NextBtn.SetActive(true)));
    }

    public void nextScene() => World.LoadScene(SceneNames.BakedPotatoFinalIndex);
}
