/*
 * Drives the recipe as a chain of timed sequences, most of which end by offering the one object
 * the player may use next. Colider4 and JuicerBtn call the following step, so the order of play
 * lies in these offers alone. Control leaves the chain twice: to the cutting station, which comes
 * back through AllInBowl, and to the spoon, after which Update waits for the shared counter
 * PouringUsingBowl.conter.
 */
using SnowyKitchen.Game.Mechanics.Steps;
using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Recipes.RedCabbage;

/// <summary>
/// The red cabbage salad: the cabbage goes through the juicer, the vegetables through the cutting
/// station, vinegar, cream, salt and the juice into the yogurt bowl, the spoon stirs the dressing,
/// and the dressing goes over the salad before the serving table.
/// </summary>
public sealed class RedCabbage : RecipeController, IVegetablesCut
{
    public GameObject Indication = null!;
    public GameObject Salt1 = null!;
    public GameObject Salt2 = null!;
    /// <summary>
    /// Set once the counter has been seen at 1, so that later frames with the same value don't
    /// start BeaterMachineOut again.
    /// </summary>
    public bool chek;
    public GameObject MixingBowlPartcles = null!;
    public GameObject DecoScene = null!;

    /// <summary>
    /// Common exit point of the vinegar, cream, salt and juice vessels, and of the yogurt bowl at
    /// the end.
    /// </summary>
    private static readonly Vector3 Away = new(6.91f, 0.32f, 0);

    protected override void Start()
    {
        juicerPlacement();
        SetCameraAspect();
    }

    protected override void Update()
    {
        if (PouringUsingBowl.conter == 1 && !chek)
        {
            chek = true;
            BeaterMachineOut();
        }
    }

    // ---------------- juice ----------------

    public void juicerPlacement() => Run(
        Together(Move("Juicer", -3.52f, -1.26f, 1f), Move("Cup", 0f, -2.08f, 1f)),
        Offer<Drag4>("Cup", 0.5f));

    /// <summary>
    /// Unparent frees the cabbage from its bowl, as DropCabage sends the two different ways at
    /// once.
    /// </summary>
    public void PlaceCupOnPosition() => Run(
        Move("Cup", -3.49f, -2.08f, 1f),
        Move("CabageBowl", -0.46f, -2.02f, 1f),
        Cheer,
        Offer<Drag4>("Cabage", 0.5f) with { Unparent = true });

    /// <summary>
    /// The cabbage first stops above the juicer at y 0.56, then sinks to 0.02.
    /// </summary>
    public void DropCabage() => Run(
        Then(() => Order(FindRequired("Cabage"), 2)),
        Together(Move("CabageBowl", -0.46f, -4.68f, 1f), Move("Cabage", -3.25f, 0.56f, 1f)),
        Move("Cabage", -3.25f, 0.02f, 1f),
        Cheer,
        OfferTap("JuicerBtn", 0.5f));

    /// <summary>
    /// The cup's fill, "Cup/0", waits one second and then moves and grows for three, so the stream
    /// runs about four seconds before it is stopped.
    /// </summary>
    public void ExtractingJuice() => Run(
        Then(() => PlaySound("GrinderSound")),
        Together(ScaleTo("Cabage", 0, 0, 0, 0.7f), Move("Cabage", -3.25f, -0.5f, 1f)),
        // Onto the juice as it will stand in the cup.
        Then(() => Pour.StreamOnto(FindRequired("JuiceParticle").GetComponent<ParticleSystem>(), FindRequired("Cup"), 0.25f)),
        Together(
            LocalMove("Cup/0", new Vector3(-0.04f, 0.2888f, 1), 3f).After(1f),
            ScaleTo("Cup/0", 0.749702f, 0.7492605f, 1, 3f).After(1f)),
        Then(() =>
        {
            StopParticles(FindRequired("JuiceParticle"));
            StopSound("GrinderSound");
        }),
        Cheer,
        Move("Cup", -6f, -2.08f, 1f).After(1f),
        Together(Move("Juicer", -6.52f, -1.26f, 1f), Then(CuttingOFVegies)));

    public void CuttingOFVegies() => FindRequired("CuttingScene").GetComponent<cuttingVegies>()!.CallForCuttingVegies();

    // ---------------- salad ----------------

    void IVegetablesCut.AllInBowl() => bowlPlaceMent();

    /// <summary>
    /// The salad bowl starts three seconds after the board and stops low at y -4.71;
    /// BeaterMachineOut later raises it at the same x.
    /// </summary>
    public void bowlPlaceMent() => Run(
        Together(Move("CuttingBoard", 2.73f, -3.94f, 1f), Move("Mixingbowl", 2.64f, -4.71f, 1f).After(3f)),
        Move("YogurtMixingBowl", -1.44f, -1.91f, 1f),
        Move("VinegarCup", 1.96f, -1.62f, 1f),
        Offer<Drag>("VinegarCup", 0.5f));

    /// <summary>
    /// IntoDressing builds its paths from the cup's name: child 0 is the liquid that shrinks, child
    /// 1 the stream. A cup passed to it needs that child order.
    /// </summary>
    public void OilPouringInBowl() => Run(
        IntoDressing("VinegarCup", "VinegarCupLayer"),
        Move("creambowl", 2f, -2.32f, 1f),
        Offer<Drag>("creambowl", 0.5f));

    /// <summary>The vinegar and the juice pour alike: tipped over the yogurt bowl, their cup leaves a second after the cheer.</summary>
    private static Pour IntoDressing(string cup, string layer) => new()
    {
        What = cup, To = new(-0.76f, -0.246f, 0), MoveSeconds = 1f, Tilt = 72.2f,
        Sort = [(cup, 3), (cup + "/0", 4)], SortOnArrival = true,
        Particles = cup + "/1", Sound = "WaterPoring", Shrink = cup + "/0", Grow = layer, Seconds = 2f,
        CheerWhenUpright = false, Away = Away, AwaySeconds = 1f, AwayDelay = 1f,
    };

    public void CreamBowlPouringInBowl() => Run(
        new Pour
        {
            What = "creambowl", To = new(-0.65f, -0.6f, 0), MoveSeconds = 1f, Tilt = 57.99f,
            Sort = [("creambowl", 1), ("creambowl/0", 2)], SortOnArrival = true,
            Particles = "creambowl/1", Shrink = "cream-layer", Grow = "CreamLayer", GrowTo = new(1, 1, 0), Seconds = 2f,
            CheerWhenUpright = false, Away = Away, AwaySeconds = 1f,
        },
        Move(Salt1, 2f, -2.32f, 1f),
        Offer<Drag>(Salt1, 0.5f));

    /// <summary>
    /// The particles are the first grandchild of Salt2, so its hierarchy must keep that order.
    /// </summary>
    public void SaltCalling() => Run(
        new Sprinkle
        {
            What = Salt1, Shaker = Salt2, Sound = "SaltPoring", Particles = Child(Child(Salt2, 0), 0),
            Layer = "SaltLayer", LayerTo = new(1, 1, 0), Seconds = 2f, Away = Away,
        },
        PointAt("JuiceCup", 0.5f),
        Move("JuiceCup", 1.96f, -1.62f, 1f),
        Offer<Drag>("JuiceCup", 0.5f));

    /// <summary>
    /// Offers no drag of its own: the recipe goes on from Update when the counter reaches 1.
    /// </summary>
    public void juciePowringInBowl() => Run(
        IntoDressing("JuiceCup", "JuiceLayer"),
        Then(() => FindRequired("beater").GetComponent<SpoonMixing>()!.PlacementInBowl()));

    // ---------------- serving ----------------

    public void BeaterMachineOut() => Run(
        Move("Mixingbowl", 2.64f, -2.02f, 1f),
        Offer<Drag4>("YogurtMixingBowl", 0.5f));

    /// <summary>
    /// Tilts the opposite way to the other pours, since this bowl comes from the left. The serving
    /// table appears only after both bowls have moved, one after the other.
    /// </summary>
    public void PouringOfMixing() => Run(
        new Pour
        {
            What = "YogurtMixingBowl", To = new(1.67f, 0.32f, 0), MoveSeconds = 1f, Tilt = -100f,
            Sort = [("YogurtMixingBowl", 3)], SortOnArrival = true,
            Particles = MixingBowlPartcles, Sound = "WaterPoring", Shrink = "YogurtMixingBowl/1",
            Grow = "MixingLayerInBowl", GrowAt = new(0, 0.18f, 0), GrowTo = new(0.83f, 0.58f, 1), Seconds = 2f,
            TiltBackDelay = 1f, CheerWhenUpright = false,
        },
        Move("Mixingbowl", -0.12f, -2.18f, 1f).After(1f),
        MoveTo("YogurtMixingBowl", Away, 1f).After(1f),
        Then(() => DecoScene.SetActive(true)));
}
