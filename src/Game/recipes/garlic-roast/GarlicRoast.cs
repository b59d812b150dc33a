/*
 * Drives the first stages of the roast, from the bowls sliding in to the lit stove. Start launches
 * CallingBowls; from then on each public stage is called by Colider5 when the offered ingredient
 * touches its target, plays its steps through Run, and ends by offering the next ingredient. The
 * beating is the exception: a coroutine fades the sauce in and then goes on to PanCalling itself.
 * Stages address layers by child index, so the order of children under the bowls and the pan is
 * part of the contract. StoveBtnCalling closes this half by offering the pan for the hob.
 */
using System.Collections;
using SnowyKitchen.Game.Mechanics.Steps;
using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Recipes.GarlicRoast;

/// <summary>
/// The lemon garlic roast, run as a chain of tweens: each step animates, then either calls the
/// next step or hands over to the child by making the next ingredient draggable and pointing at
/// it. This half mixes the yogurt and garlic sauce, fills the pan and lights the stove; the
/// cooking, the oven and the plating are in GarlicRoast.Cooking.cs.
/// </summary>
public sealed partial class GarlicRoast : RecipeController, IOvenStart
{
    /// <summary>
    /// About 200 passes of 0.005 take alpha from 0 to 1, so the beating lasts two seconds at the
    /// least, and longer when frames are longer than this wait.
    /// </summary>
    private static readonly WaitForSeconds BeaterPass = new(0.01f);
    private static readonly Vector3 OffLeft = new(-6.62f, 0.17f, 0);

    public GameObject StoveBtn = null!;
    public GameObject Indication = null!;
    public ParticleSystem stoveFire = null!;
    public GameObject YogurtMixtureBowl = null!;
    public GameObject GarlicBowl = null!;
    public GameObject YogurtBowl = null!;
    public GameObject Beater = null!;
    public GameObject Pan = null!;
    public GameObject Oil = null!;
    public GameObject Jug = null!;
    public GameObject Spices1 = null!;
    public GameObject Spices2 = null!;
    public GameObject Turkey = null!;
    public GameObject OvenDoor = null!;
    public GameObject TurkPlate = null!;
    public GameObject OvenBTn = null!;
    public GameObject decorationplate = null!;
    /// <summary>
    /// Shown once the first green is dropped on the plate; Chick0 is shown earlier, when the sauce
    /// has been poured.
    /// </summary>
    [Sprite] public string Chick = "";
    [Sprite] public string Chick0 = "";
    /// <summary>
    /// Resting places of the greens, local to the decoration plate and indexed by count.
    /// </summary>
    public List<Vector3> Pos = new();
    public GameObject DecoScene = null!;
    /// <summary>
    /// Number of the green on offer. OfferNextGreen raises it before use, so a start at 0 makes
    /// Green1 the first.
    /// </summary>
    public int count;

    protected override void Start()
    {
        CallingBowls();
        SetCameraAspect();
    }

    /// <summary>
    /// The mixing bowl arrives first, then both ingredient bowls together, and only then can the
    /// yogurt be dragged, so its target is already in place.
    /// </summary>
    public void CallingBowls() => Run(
        Move(YogurtMixtureBowl, 0f, -1.49f, 0.5f),
        Together(Move(YogurtBowl, 3.09f, -1.75f, 0.5f), Move(GarlicBowl, -3.43f, -1.78f, 0.5f)),
        Offer<Drag5>(YogurtBowl));

    /// <summary>
    /// The yogurt's child 0 shrinks while child 0 of the mixing bowl grows over the same two
    /// seconds, which reads as one amount moving across.
    /// </summary>
    public void PouringYogurt() => Run(
        new Pour
        {
            What = YogurtBowl, To = new(0.54f, -0.17f, 0), Tilt = 63.1f,
            Sort = [(YogurtBowl, 1), (Child(YogurtBowl, 0), 2)],
            Particles = Child(YogurtBowl, 1), Shrink = Child(YogurtBowl, 0), Grow = Child(YogurtMixtureBowl, 0), Seconds = 2f,
            TiltBackDelay = 0.5f, Away = OffRight,
        },
        Offer<Drag5>(GarlicBowl));

    /// <summary>
    /// The garlic shrinks only to 0.7 of its scale while child 1 of the mixing bowl grows. The bowl
    /// leaves to the left, freeing the spot at (-3.43, -1.78) that the beater then takes.
    /// </summary>
    public void PouringGarlic() => Run(
        new Pour
        {
            What = GarlicBowl, To = new(-1.23f, 0.01f, 0), Tilt = -68.11f,
            Sort = [(GarlicBowl, 1), (Child(GarlicBowl, 0), 2)],
            Particles = Child(GarlicBowl, 2), Shrink = Child(GarlicBowl, 0), ShrinkTo = new(0.7f, 0.7f, 0),
            Grow = Child(YogurtMixtureBowl, 1), Seconds = 1f,
            TiltBackDelay = 0.5f, Away = OffLeft,
        },
        Move(Beater, -3.43f, -1.78f, 0.5f),
        Offer<Drag5>(Beater));

    public void BeaterMachineWorking() => Run(
        Move(Beater, -0.9f, 0f, 0.5f),
        Then(() =>
        {
            Order(Beater, 3);
            Order(Child(Beater, 0), 2);
        }),
        Rotate(Beater, 0, 0, -29f, 0.5f),
        Then(() =>
        {
            // The animator runs for as long as the coroutine does; BeaterMachineStart switches it
            // off before moving the beater away.
            Beater.GetComponent<Animator>()!.Enabled = true;
            StartCoroutine(BeaterMachineStart(0f));
        }));

    /// <summary>
    /// The beating, pass by pass: each cross-fades the mixed sauce in and the yogurt out by 0.005,
    /// then waits for the next. The test is "at most 1.0", so it ends on the first pass above 1.0.
    /// One sequence runs every pass, so the beating makes no garbage.
    /// </summary>
    private IEnumerator BeaterMachineStart(float duration)
    {
        while (true)
        {
            yield return BeaterPass;
            // Child 2 is the mixed sauce and child 0 the yogurt poured earlier. Child 2 is also
            // what YogurtMixtureBowlPlacing later shrinks into the pan.
            var sauce = SpriteOf(Child(YogurtMixtureBowl, 2));
            var a2 = sauce.Color.A;
            if (a2 <= 1.0f)
            {
                sauce.Color = new Color(1, 1, 1, a2 + 0.005f);
                var yogurt = SpriteOf(Child(YogurtMixtureBowl, 0));
                yogurt.Color = new Color(1, 1, 1, yogurt.Color.A - 0.005f);
                continue;
            }
            break;
        }
        // Comes before the Run below, so the sequence that takes the beater away is not caught by
        // the stop.
        StopAllCoroutines();
        Beater.GetComponent<Animator>()!.Enabled = false;
        CheerNow();
        // The sound was started by the beater's PickUp in Drag5, and a successful drop leaves it
        // playing until here.
        StopSound("GrinderSound");
        Run(Jump(Beater, new Vector3(-6.9f, 1, 0), 0.5f, 1, 0.5f), Then(PanCalling));
    }

    /// <summary>
    /// The mixing bowl, a target until now, becomes the dragged object, and the pan becomes the
    /// target.
    /// </summary>
    public void PanCalling() => Run(
        Move(YogurtMixtureBowl, 1.23f, -1.49f, 0.5f),
        Move(Pan, -2.22f, -2.23f, 0.5f),
        Offer<Drag5>(YogurtMixtureBowl) with { Body = true, Trigger = true });

    /// <summary>
    /// First of four additions to the pan: this one grows its child 1, the oil child 2, the water
    /// child 3, and the spices bring in child 4. changeColor later fades out exactly these four.
    /// </summary>
    public void YogurtMixtureBowlPlacing() => Run(
        new Pour
        {
            What = YogurtMixtureBowl, To = new(-0.98f, 0.83f, 0), Tilt = 53.8f,
            Particles = Child(YogurtMixtureBowl, 4), Shrink = Child(YogurtMixtureBowl, 2), Grow = Child(Pan, 1), Seconds = 2f,
            TiltBackDelay = 0.5f, Away = OffRight,
        },
        Move(Oil, 0f, -1.49f, 0.5f),
        Offer<Drag5>(Oil));

    public void PouringOil() => Run(
        new Pour
        {
            What = Oil, To = new(-1.71f, -0.03f, 0), Tilt = 48.31f,
            Sort = [(Oil, 1), (Child(Oil, 0), 2)],
            Particles = Child(Oil, 1), Shrink = Child(Oil, 0), Grow = Child(Pan, 2), Seconds = 1f,
            TiltBackDelay = 0.5f, Away = OffRight,
        },
        Move(Jug, 0f, -1.49f, 0.5f),
        Offer<Drag5>(Jug));

    /// <summary>
    /// Nothing shrinks in the jug; the pour is shown by its particles, its sound and the growing
    /// water layer.
    /// </summary>
    public void PouringWater() => Run(
        new Pour
        {
            What = Jug, To = new(-0.61f, -0.58f, 0), Tilt = 74.13f,
            Sort = [(Jug, 1), (Child(Jug, 0), 2)],
            Particles = Child(Jug, 1), Sound = "WaterPoring", Grow = Child(Pan, 3), Seconds = 1f,
            TiltBackDelay = 0.5f, Away = OffRight,
        },
        Move(Spices1, 0f, -1.49f, 0.5f),
        Offer<Drag5>(Spices1));

    /// <summary>
    /// Ends with a button instead of a draggable: the stove has to be lit before the pan is
    /// offered.
    /// </summary>
    public void SpicePouring() => Run(
        new Sprinkle
        {
            What = Spices1, Shaker = Spices2, Sound = "SaltPoring", Layer = Child(Pan, 4), Seconds = 1f, Delay = 0.5f, Away = OffRight,
        },
        OfferButton(StoveBtn, 0.5f));

    /// <summary>
    /// The flame is lit first, then the pan gets Drag5, whose zone row calls CookerPlacement and
    /// starts the cooking half.
    /// </summary>
    public void StoveBtnCalling()
    {
        StoveFlame.Light(StoveBtn, stoveFire);
        Run(Offer<Drag5>(Pan));
    }
}
