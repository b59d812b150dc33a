using SnowyKitchen.Game.Mechanics.Steps;
using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Recipes.EggSnowman;

/// <summary>
/// The egg snowman: water and two eggs go into the pot and the pot onto the stove; while the eggs
/// boil the vegetables are cut; each egg is lifted into its own bowl, the shells are tapped off,
/// and the two peeled eggs, a stick, a carrot nose, buttons, eyes and two twig hands become a
/// snowman on a lettuce leaf before the serving table.
/// </summary>
public sealed class EggSnowMan : RecipeController, IVegetablesCut
{
    private static readonly Vector3 PotOnCounter = new(-2.07f, -1.8f, 0);
    private static readonly Vector3 OnStove = new(-1.73f, 0.71f, 0);
    private static readonly Vector3 InTheBowl = new(-0.43f, -1.97f, 0);
    private static readonly Vector3 BowlAway = new(-0.43f, -6.97f, 0);
    private static readonly Vector3 PartsOffered = new(-2.23f, -2.1f, 0);
    /// <summary>
    /// Where each egg lands in the pot, side by side. Both in one spot would hide the second
    /// egg behind the first, and a child would see one egg where two went in.
    /// </summary>
    private static readonly float[] EggX = [-2.36f, -1.76f];
    /// <summary>
    /// How high an egg floats in the pot: its top half above the rim, so that the child sees the
    /// eggs that went in rather than the pot's front.
    /// </summary>
    private const float EggInPotY = -1.25f;

    public GameObject StoveBtn = null!;
    public GameObject Indication = null!;
    public ParticleSystem stoveFire = null!;
    public Vector3 pos;
    public GameObject DecoScene = null!;
    public GameObject PeelText = null!;
    public int counter;
    /// <summary>How an egg looks once it comes out of the boiling water.</summary>
    [Sprite] public string BoiledShell = "";

    /// <summary>
    /// Eggs that have come to rest in the pot. The pot is offered when the second one has, however
    /// quickly the two were dropped: <see cref="counter"/> counts drops, and two drops within one
    /// egg's fall would both see it at 2 when they land.
    /// </summary>
    private int eggsSettled;

    protected override void Start()
    {
        GameManager.Instance.p1 = true;
        SetCameraAspect();
        counter = 0;
        // The scene opens on the cold stove: the glove shows its button.
        Run(OfferButton(StoveBtn, 0.5f));
    }

    protected override void Update()
    {
        if (GameManager.Instance.p1) return;
        var first = FindRequired("BoiledEgg1");
        var second = FindRequired("BoiledEgg2");
        var peel1 = first.GetComponent<PealingEgg>();
        var peel2 = second.GetComponent<PealingEgg>();
        if (peel1 == null || peel2 == null || !peel1.alpha || !peel2.alpha) return;
        BothPeeled(first, second, peel1, peel2);
    }

    // Apart from Update, so the frames that only look make no garbage: the step's callback is made here.
    private void BothPeeled(GameObject first, GameObject second, PealingEgg peel1, PealingEgg peel2)
    {
        GameManager.Instance.p1 = true;
        PeelText.SetActive(false);
        peel1.alpha = false;
        peel2.alpha = false;
        Destroy(peel1);
        Destroy(peel2);
        second.Transform.SetParent(null);
        first.Transform.SetParent(null);
        World.Log.Info("Stick CallEggsPlacement");
        Run(
            Move("tray", 2.85f, -2.13f, 1f),
            Offer<Drag2>(second, 0.5f),
            Then(() =>
            {
                second.GetComponent<BoxCollider>()!.Enabled = true;
                counter = 0;
            }));
    }

    // ---------------- boiling ----------------

    public void StoveBtnCalling()
    {
        HintTo(pos.X, pos.Y);
        StoveFlame.Light(StoveBtn, stoveFire);
        Run(Move("Jug", 1.03f, -1.05f, 1f), Offer<Drag2>("Jug", 0.5f));
    }

    public void WaterPoringDragCall() => Run(
        Move("Jug", -0.41f, 0.32f, 1f),
        Then(() =>
        {
            Order(FindRequired("Jug"), 3);
            Order(Child(FindRequired("Jug"), 0), 2);
        }),
        Rotate("Jug", 0, 0, 71.75f, 0.5f),
        Then(() =>
        {
            // Onto the water's surface once risen, about half up the pot.
            Pour.StreamOnto(Child(FindRequired("Jug"), 1).GetComponent<ParticleSystem>(), FindRequired("cookerFront"), 0.45f);
            PlaySound("WaterPoring");
        }),
        LocalMoveY("WaterLayer", 0.53f, 1f),
        Then(() =>
        {
            StopParticles(Child(FindRequired("Jug"), 1));
            StopSound("WaterPoring");
            // The water's surface, which the eggs will sit under.
            FindRequired("WaterFront").SetActive(true);
        }),
        Together(Rotate("Jug", 0, 0, 0, 0.5f), Cheer, Move("Jug", 6.91f, 0.32f, 1f)),
        Move("Egg1", 0.73f, -1.49f, 1f),
        Move("Egg2", 0.03f, -1.49f, 1f),
        Then(() => FindRequired("Egg2").AddComponent<Drag2>()),
        Offer<Drag2>("Egg1", 0.5f));

    public void EggPlaceMent(GameObject Obj)
    {
        counter = counter + 1;
        var x = EggX[Math.Clamp(counter, 1, 2) - 1];
        Run(
            MoveTo(Obj, new Vector3(x, -0.01f, 0), 0.5f),
            MoveTo(Obj, new Vector3(x, EggInPotY, 0), 0.5f),
            Then(() => EggSettled(Obj)));
    }

    private void EggSettled(GameObject egg)
    {
        var pot = FindRequired("cookerFront");
        egg.Transform.SetParent(pot.Transform);
        eggsSettled++;
        if (eggsSettled == 2)
        {
            Run(Offer<Drag2>(pot, 0.5f));
            return;
        }
        // One egg is in: the glove shows the other, unless the child is already carrying it.
        var other = FindRequired(egg.Name == "Egg1" ? "Egg2" : "Egg1");
        if (other.GetComponent<Drag2>() != null && World.GestureOwner != other) Hint(other, 0.5f);
    }

    public void CookerPlacement() => Run(
        Together(ScaleTo("cookerFront", StoveFlame.OnTheHob, StoveFlame.OnTheHob, 0.5f, 0.5f), MoveTo("cookerFront", OnStove, 1f)),
        Cheer,
        Then(() =>
        {
            PlaySound("boiling");
            PlayParticles(FindRequired("SteamMobile"));
            World.Tweens.Move(FindRequired("CuttingBoard"), new Vector3(2.73f, -2.13f, 0), 0.5f);
            FindRequired("CuttingScene").GetComponent<cuttingVegies>()!.CallForCuttingVegies();
        }));

    // ---------------- eggs out ----------------

    void IVegetablesCut.AllInBowl() => bowlPlaceMent();

    public void bowlPlaceMent() => Run(
        Together(Move("CuttingBoard", 7.2f, -2.13f, 0.5f), Move("Mixingbowl", -6.18f, -1.99f, 0.5f).After(2f)),
        Then(() =>
        {
            StoveFlame.PutOut(StoveBtn, stoveFire);
            StopSound("boiling");
            StopParticles(FindRequired("SteamMobile"));
        }),
        Together(ScaleTo("cookerFront", 1, 1, 1, 0.5f), MoveTo("cookerFront", OnStove, 1f)),
        MoveTo("cookerFront", PotOnCounter, 0.5f),
        LocalMove("BowlEgg1", InTheBowl, 0.5f),
        Then(() =>
        {
            counter = 0;
            CallEggsPlacement();
        }));

    public void CallEggsPlacement()
    {
        counter = counter + 1;
        if (counter > 2) return;
        var egg = FindRequired("Egg" + counter);
        Run(
            LocalMove(egg, new Vector3(0, 0.7f, 0), 0.5f),
            Then(() =>
            {
                egg.Tag = "BoiledEgg";
                Order(egg, 12);
                // Wet and steaming: the egg is boiled now.
                SpriteOf(egg).Sprite = BoiledShell;
                if (egg.Transform.ChildCount > 0) Child(egg, 0).SetActive(true);
            }),
            Offer<DragEgg>(egg, 0.5f));
    }

    public void AfterEggDrag()
    {
        if (counter == 1)
        {
            Run(LocalMove("BowlEgg2", new Vector3(0.39f, -1.97f, 0), 0.5f), Then(CallEggsPlacement));
            return;
        }
        Run(
            Together(Cheer, Move("cookerFront", -6.5f, -1.8f, 1f)),
            Then(() =>
            {
                PeelText.SetActive(true);
                GameManager.Instance.p1 = false;
                foreach (var name in BoiledEggs)
                {
                    var egg = FindRequired(name);
                    egg.GetComponent<PealingEgg>()!.Enabled = true;
                    egg.GetComponent<BoxCollider>()!.Enabled = true;
                }
                PointAtUnpeeledEgg();
            }));
    }

    private static readonly string[] BoiledEggs = ["BoiledEgg1", "BoiledEgg2"];

    /// <summary>
    /// While the shells come off, the glove stays on an egg that still wants a tap, so the
    /// child always sees where to tap next.
    /// </summary>
    public void PointAtUnpeeledEgg()
    {
        if (GameManager.Instance.p1) return;
        foreach (var name in BoiledEggs)
        {
            var egg = FindRequired(name);
            var peel = egg.GetComponent<PealingEgg>();
            if (peel == null || peel.alpha) continue;
            Hint(egg, 0.5f);
            return;
        }
        HintTo(HintPointer.Parked.X, HintPointer.Parked.Y);
    }

    // ---------------- the snowman ----------------

    public void AfterDragOfBoiledegg()
    {
        var c = counter;
        counter = c + 1;
        switch (c)
        {
            case 0:
                Order(FindRequired("BoiledEgg2"), 5);
                Run(Together(
                    Move("BoiledEgg2", 2.95f, -1.9115f, 0.5f),
                    Offer<Drag2>("BoiledEgg1", 0.5f),
                    Then(() => FindRequired("BoiledEgg1").GetComponent<BoxCollider>()!.Enabled = true)));
                break;
            case 1:
                Order(FindRequired("BoiledEgg1"), 5);
                Run(
                    Together(Move("BoiledEgg1", 2.95f, -1.24f, 0.5f), MoveTo("Stick", PartsOffered, 0.5f)),
                    Offer<Drag2>("Stick", 0.5f));
                break;
            case 2:
                Run(
                    Together(LocalMove("BowlEgg2", BowlAway, 0.5f), Cheer, LocalMove("BowlEgg1", BowlAway, 0.5f)),
                    LocalMove("Carrot", PartsOffered, 0.5f),
                    Offer<Drag2>("Carrot", 0.5f));
                break;
            case 3:
                Run(
                    LocalMove("plate", PartsOffered, 0.5f),
                    Then(() =>
                    {
                        FindRequired("Btns").Transform.SetParent(null);
                        FindRequired("Eyes").Transform.SetParent(null);
                    }),
                    Offer<Drag2>("Btns", 0.5f));
                break;
            case 4:
                Run(LocalMove("Btns", new Vector3(0.08f, 0.21f, 0), 0.5f), Offer<Drag2>("Eyes", 0.5f));
                break;
            case 5:
                Run(LocalMove("Eyes", new Vector3(0.11f, 0.91f, 0), 0.5f), Offer<Drag2>("RightHand", 0.5f));
                break;
            case 6:
                Run(
                    LocalMove("RightHand", new Vector3(0.68f, 0.35f, 0), 0.5f),
                    Then(() => Order(FindRequired("RightHand"), 3)),
                    Offer<Drag2>("LeftHand", 0.5f));
                break;
            case 7:
                World.Log.Info("assdf");
                Run(
                    LocalMove("LeftHand", new Vector3(-0.48f, 0.363f, 0), 0.5f),
                    Then(() => Order(FindRequired("LeftHand"), 3)),
                    Together(Move("plate", -7.3f, -2.12f, 1f), Move("tray", -0.51f, -2.13f, 1f), Cheer,
                        Then(() => DecoScene.SetActive(true))));
                break;
        }
    }
}
