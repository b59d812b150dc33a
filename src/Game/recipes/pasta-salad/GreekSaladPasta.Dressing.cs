/*
 * Runs the dressing, stirring and plating as short tween chains, each ending by handing control to
 * the player or to another station. A chain brings an object in and offers it for dragging; when
 * it is dropped on its target, colider1 calls the method that starts the next chain. The olives
 * and the spoon have no such callback: Update watches the shared PouringUsingBowl.conter, which
 * Start resets to 0, and resumes at 1 and at 2. The last chain switches on DecoScene.
 */
using SnowyKitchen.Game.Mechanics.Steps;
using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Recipes.PastaSalad;

/// <summary>
/// Second half of the Greek pasta salad: oil, cream, salt, the olives and the juice go into the
/// salad bowl, the spoon stirs it, the pasta is tipped onto the plate and the salad poured over
/// it, and the serving table comes up. The olives and the spoon are stations of their own; the
/// step counter says when each is done.
/// </summary>
public sealed partial class GreekSaladPasta
{
    /// <summary>The pasta's sorting order on the plate: above the plate, below the serving table's sprinkles.</summary>
    private const int PastaOnPlate = 4;

    protected override void Update()
    {
        // The counter keeps its value for many frames, so chek lets this chain start once; without
        // it a new chain would start every frame.
        if (PouringUsingBowl.conter == 1 && !chek)
        {
            chek = true;
            Hint(FindRequired("JuiceCup"), 0.5f);
            Run(
                Move("JuiceCup", 1.96f, -1.62f, 1f),
                Offer<Drag>("JuiceCup", 0.5f));
        }
        // Reached once the stirring begun by juciePowringInBowl has raised the counter from 1 to
        // 2. The pot returns from its hob scale to 1 while it moves.
        if (PouringUsingBowl.conter == 2 && !chek1)
        {
            chek1 = true;
            Run(
                Together(ScaleTo("cookerFront", 1f, 1f, 0.5f, 0.5f), Move("cookerFront", 3.56f, -1.81f, 0.5f)),
                Move("Plate", 0.84f, -2.17f, 0.5f),
                Offer<PastaColider>("cookerFront", 0.5f));
        }
    }

    /// <summary>Called by the cutting station when the last slices are in the bowl.</summary>
    public void PouringOil() => Run(
        Move("CuttingBoard", 2.73f, -3.94f, 1f).After(2f),
        Move("OliveOil", 1.96f, -1.62f, 1f),
        Offer<Drag>("OliveOil", 0.5f));

    public void OilPouringInBowl() => Run(
        new Pour
        {
            What = "OliveOil", To = new(-0.76f, -0.246f, 0), MoveSeconds = 1f, Tilt = 116.2f,
            Sort = [("OliveOil", 3)], SortOnArrival = true, Particles = "OliveOil/0", Sound = "WaterPoring",
            Grow = "OliveOilLayer", GrowTo = new(0.7f, 0.7f, 0), Seconds = 2f,
            CheerWhenUpright = false, Away = Away, AwaySeconds = 1f,
        },
        Move("creambowl", 2f, -2.32f, 1f),
        Offer<Drag>("creambowl", 0.5f));

    /// <summary>
    /// The salt goes to the spot where the cream bowl waited, (2, -2.32), so it is moved only after
    /// the pour step.
    /// </summary>
    public void CreamBowlPouringInBowl() => Run(
        new Pour
        {
            What = "creambowl", To = new(-1.68f, -0.66f, 0), MoveSeconds = 1f, Tilt = 81.86f,
            Sort = [("creambowl", 5), ("creambowl/0", 7)], SortOnArrival = true, Particles = "creambowl/1",
            Shrink = "cream-layer", Grow = "CreamLayer", GrowTo = new(1, 1, 0), Seconds = 2f,
            CheerWhenUpright = false, Away = Away, AwaySeconds = 1f,
        },
        Move(Salt1, 2f, -2.32f, 1f),
        Offer<Drag>(Salt1, 0.5f));

    /// <summary>
    /// Ends without an Offer: IndividualObject adds 1 to the counter when the olives have settled,
    /// and Update then brings the juice.
    /// </summary>
    public void SaltCalling() => Run(
        new Sprinkle
        {
            What = Salt1, Shaker = Salt2, Sound = "SaltPoring", Particles = "Salt2/0/0",
            Layer = "SaltLayer", LayerTo = new(1, 1, 0), Seconds = 2f, Away = Away,
        },
        Move("Olives", 3.73f, -1.84f, 1f),
        PointAt("Olives", 0.5f),
        Then(() => Child(FindRequired("Olives"), 0).GetComponent<IndividualObject>()!.PlacementInBowl()));

    public void juciePowringInBowl() => Run(
        new Pour
        {
            What = "JuiceCup", To = new(-0.94f, -0.46f, 0), MoveSeconds = 1f, Tilt = 72.2f,
            Sort = [("JuiceCup", 3), ("JuiceCup/0", 4)], SortOnArrival = true, Particles = "JuiceCup/1",
            Shrink = "JuiceCup/0", Grow = "JuiceLayer", Seconds = 2f,
            CheerWhenUpright = false, Away = Away, AwaySeconds = 1f, AwayDelay = 1f,
        },
        Then(() => FindRequired("beater").GetComponent<SpoonMixing>()!.PlacementInBowl()));

    /// <summary>
    /// The pasta is a child of the pot, so it is detached after the tilt and before the pot swings
    /// back; otherwise it would turn and leave with the pot.
    /// </summary>
    public void PastaBoilCallingInPlate() => Run(
        Move("cookerFront", 2.17f, 0.27f, 1f),
        Then(() =>
        {
            var pot = FindRequired("cookerFront");
            Order(pot, 5);
            Order(Child(pot, 0), 3);
            Order(Child(pot, 2), 4);
        }),
        Rotate("cookerFront", 0, 0, 98.89f, 0.5f),
        Then(() => FindRequired("Pasta").Transform.SetParent(null)),
        Together(Rotate("Pasta", 0, 0, 0, 0.5f), ScaleTo("Pasta", 1, 1, 1, 0.5f), Move("Pasta", 0.93f, -2f, 0.5f)),
        Then(() =>
        {
            var pasta = FindRequired("Pasta");
            // As the plate's child, the pasta follows when LAstCalling moves the plate.
            pasta.Transform.SetParent(FindRequired("Plate").Transform);
            Order(pasta, PastaOnPlate);
            // Started on the world rather than as chain steps, so the pot straightens and leaves
            // while the salad bowl is already being offered.
            Rotate("cookerFront", 0, 0, 0, 0.5f).Start(World);
            CheerNow();
            Move("cookerFront", 6.41f, 0.47f, 1f).Start(World);
        }),
        Offer<PastaColider>("Mixingbowl", 0.5f));

    public void PouringOfMixing() => Run(
        Move("Mixingbowl", -0.19f, -0.14f, 1f),
        Then(() =>
        {
            // Order 3 puts the bowl, raised to 50 while carried, just behind the pasta at 4.
            Order(FindRequired("Mixingbowl"), 3);
            MixingBowlPartcles.SetActive(true);
        }),
        Rotate("Mixingbowl", 0, 0, -100f, 0.5f),
        Then(() =>
        {
            // This shrink and the Invoke below both last 5 seconds; change them together, or the
            // stream stops before or after the salad has finished shrinking.
            ScaleTo("Mixingbowl/1", 0.8f, 0.8f, 0.7f, 5f).Start(World);
            Pour.StreamOnto(MixingBowlPartcles.GetComponent<ParticleSystem>(), FindRequired("Plate"), 0.1f);
            Invoke(nameof(LAstCalling), 5f);
        }));

    private void LAstCalling() => Run(
        Then(() =>
        {
            SpriteOf(FindRequired("Pasta")).Sprite = Pasta2;
            StopParticles(MixingBowlPartcles);
            // Turning upright takes 0.5 seconds, within the 1 second the bowl waits before it
            // moves off.
            Rotate("Mixingbowl", 0, 0, 0, 0.5f).Start(World);
            CheerNow();
        }),
        MoveTo("Mixingbowl", Away, 1f).After(1f),
        Move("Plate", -0.33f, -2.17f, 0.5f),
        Then(() => DecoScene.SetActive(true)));
}
