using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Recipes.RadishSalad;

/// <summary>
/// The Christmas-tree radish salad: the vegetables are cut at the radish salad's own station, six
/// cucumber pieces are laid out as a tree on the plate, black and green olives hang on it, two
/// slices of meat are grilled and laid on, five mint leaves and two greens finish it, and the
/// serving table follows. <see cref="counter"/> counts the pieces of whichever phase is running.
/// </summary>
public sealed class XmasTreeReddish : RecipeController
{
    public GameObject? Indication;
    public Vector3 pos;
    public int counter;
    /// <summary>Where the mint leaves lie on the plate: entries 5 to 9, in the order they are dropped.</summary>
    public List<Vector3> trestruc = new();
    /// <summary>What the meat looks like once grilled.</summary>
    [Sprite] public string Meats = "";
    public GameObject DecoScene = null!;

    private const float Grilling = 2f;
    private static readonly Color Browning = new(0.8f, 0.6f, 0.45f, 1f);
    private readonly List<Tween> browning = new();

    /// <summary>The tree, piece by piece: which cucumber turns how far and where it lies on the plate.</summary>
    private static readonly (string Piece, float Turn, Vector3 At)[] Tree =
    [
        ("cucumber1", 45f, new(-0.39f, 0.42f, 0)),
        ("cucumber2", -45f, new(0.29f, 0.4f, 0)),
        ("cucumber3", 90f, new(-0.59f, 0f, 0)),
        ("cucumber4", 90f, new(0.49f, -0.043f, 0)),
        ("cucumber5", 46.54f, new(-0.567f, -0.404f, 0)),
        ("cucumber6", 46.68f, new(0.464f, -0.386f, 0)),
    ];

    private static readonly string[] Cucumbers = ["cucumber0", "cucumber1", "cucumber2", "cucumber3", "cucumber4", "cucumber5", "cucumber6", "cucumber7"];
    private static readonly string[] Leaves = ["Mint1", "Mint2", "Mint3", "Mint4", "Mint5"];
    private static readonly string[] MeatNames = ["Meat0", "Meat1", "Meat2"];
    private static readonly string[] Slices = ["Meat1", "Meat2"];

    protected override void Start()
    {
        counter = 0;
        CallForCuttingVegies();
        SetCameraAspect();
    }

    public void CallForCuttingVegies() => FindRequired("CuttingScene").GetComponent<cuttingVegies2>()!.CallForCuttingVegies();

    // ---------------- the tree ----------------

    public void bowlPlaceMent()
    {
        var bowl = FindRequired("Mixingbowl");
        // The pieces inside the bowl are picked up through it from now on.
        if (bowl.GetComponent<Rigidbody2D>() is { } body) Destroy(body);
        if (bowl.GetComponent<BoxCollider>() is { } box) Destroy(box);
        Run(
            Together(Move("CuttingBoard", 2.73f, -3.99f, 0.5f), Move("Plate", 3.34f, -1.89f, 0.5f)),
            Then(() => Invoke(nameof(PlacingObjectsInTreeForm), 0.5f)));
    }

    public void PlacingObjectsInTreeForm()
    {
        var c = counter;
        counter = c + 1;
        if (c == 0)
        {
            OfferPiece();
            return;
        }
        if (counter > Tree.Length + 1) return;
        var (piece, turn, at) = Tree[counter - 2];
        var laid = Together(Rotate(piece, 0, 0, turn, 0.5f), LocalMove(piece, at, 0.5f));
        if (counter <= Tree.Length)
        {
            Run(laid, Then(OfferPiece));
            return;
        }
        Run(
            laid,
            Move("Mixingbowl", -2.23f, -4.26f, 0.5f),
            Move("BlackOlivesBowl", -2.23f, -1.82f, 0.5f),
            Offer<Drag3>("BlackOlives", 0.5f) with { Unparent = true });
    }

    /// <summary>The next cucumber piece, waiting in the bowl; the glove shows the bowl.</summary>
    private void OfferPiece()
    {
        if (counter >= Cucumbers.Length) return;
        FindRequired(Cucumbers[counter]).AddComponent<DragDecorTree>();
        Hint(FindRequired("Mixingbowl"), 0.5f);
    }

    // ---------------- olives ----------------

    public void PlacingOfBlackOlives() => Run(
        LocalMove("BlackOlives", new Vector3(-0.17f, 0.24f, 0), 0.5f),
        Then(() => Order(FindRequired("BlackOlives"), 2)),
        Cheer,
        Move("BlackOlivesBowl", -6.23f, -4.26f, 0.5f),
        Move("GreenOlivesBowl", -2.23f, -1.82f, 0.5f),
        Offer<Drag3>("GreenOlives", 0.5f) with { Unparent = true });

    public void PlacingOfGreenOlives() => Run(
        LocalMove("GreenOlives", new Vector3(-0.27f, -0.23f, 0), 0.5f),
        Then(() => Order(FindRequired("GreenOlives"), 2)),
        Move("GreenOlivesBowl", -6.23f, -4.26f, 0.5f),
        Then(StovePlaceMAnt));

    // ---------------- meat ----------------

    public void StovePlaceMAnt() => Run(
        Move("GrilStove", -0.27f, -2.01f, 0.5f),
        Move("Plate2", -3.31f, -2.11f, 0.5f),
        Then(() =>
        {
            FindRequired("Meat1").Transform.SetParent(null);
            FindRequired("Meat2").Transform.SetParent(null);
            GameManager.Instance.p1 = false;
        }),
        Offer<Drag3>("Meat1", 0.5f),
        Then(() => counter = 0));

    public void PlacingOfMeat()
    {
        var c = counter;
        counter = c + 1;
        if (c == 0)
        {
            Run(
                LocalMove("Meat1", new Vector3(0, 0.359f, 0), 0.5f),
                Then(() => Order(FindRequired(MeatName(counter)), 5)),
                Offer<Drag3>("Meat2", 0.5f));
            return;
        }
        if (counter != 2) return;
        Run(
            LocalMove("Meat2", new Vector3(0, 0.161f, 0), 0.5f),
            Cheer,
            // Wholly out of view: a rim left at the edge looks like a fault.
            Move("Plate2", -6.6f, -0.23f, 0.5f),
            Then(OnTheGrill));
    }

    private void OnTheGrill()
    {
        Order(FindRequired(MeatName(counter)), 5);
        var grill = FindRequired("GrilStove");
        if (grill.GetComponent<BoxCollider>() is { } box) Destroy(box);
        if (grill.GetComponent<Rigidbody2D>() is { } body) Destroy(body);
        GameManager.Instance.p1 = true;
        PlaySound("CookingSound");
        PlayParticles(FindRequired("SteamMobile"));
        // The slices darken while they sizzle, before they turn into grilled meat.
        foreach (var name in Slices) browning.Add(World.Tweens.SpriteColor(SpriteOf(FindRequired(name)), Browning, Grilling));
        Invoke(nameof(DragMeatsectime), Grilling);
    }

    public void DragMeatsectime()
    {
        StopParticles(FindRequired("SteamMobile"));
        StopSound("CookingSound");
        CheerNow();
        // The darkening may have a frame still to run: stop it, or it would dull the grilled meat.
        foreach (var tween in browning) tween.Kill();
        browning.Clear();
        foreach (var name in Slices)
        {
            var sr = SpriteOf(FindRequired(name));
            sr.Sprite = Meats;
            sr.Color = Color.White;
        }
        Run(Offer<Drag3>("Meat1", 0.5f), Then(() => counter = 0));
    }

    public void PlacingOfMeatsectime()
    {
        var c = counter;
        counter = c + 1;
        if (c == 0)
        {
            LayThenOffer("Meat1", 5, new Vector3(0, 0.359f, 0), "Meat2");
            return;
        }
        if (counter != 2) return;
        Run(
            Then(() => Order(FindRequired("Meat2"), 5)),
            LocalMove("Meat2", new Vector3(0, 0.161f, 0), 0.5f),
            Cheer,
            Move("GrilStove", -6.27f, -0.23f, 0.5f),
            Move("MintBowl", -2.23f, -1.82f, 0.5f),
            Then(OfferMint));
    }

    /// <summary>The first of a pair settles on the plate in front of the tree; then the second is offered.</summary>
    private void LayThenOffer(string first, int order, Vector3 at, string second) => Run(
        Then(() => Order(FindRequired(first), order)),
        LocalMove(first, at, 0.5f),
        Offer<Drag3>(second, 0.5f));

    private static string MeatName(int k) => k >= 0 && k < MeatNames.Length ? MeatNames[k] : "Meat" + k;

    // ---------------- mint and greens ----------------

    private void OfferMint()
    {
        counter = 4;
        foreach (var leaf in Leaves)
        {
            var go = FindRequired(leaf);
            go.Transform.SetParent(null);
            go.AddComponent<Drag3>();
        }
        Hint(FindRequired("Mint"), 0.5f);
    }

    public void MintPlacement(GameObject mint)
    {
        counter = counter + 1;
        Order(mint, 5);
        if (counter < trestruc.Count) mint.Transform.LocalPosition = trestruc[counter];
        else World.Log.Info($"no place in the tree for mint leaf {counter}");
        World.Log.Info(counter.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (counter != 9)
        {
            // The drop parked the glove; show the child a leaf still in the bowl.
            PointAtNextLeaf();
            return;
        }
        Run(
            Move("MintBowl", -2.23f, -5.82f, 0.5f),
            Move("Plate3", -2.23f, -1.82f, 0.5f),
            Then(() =>
            {
                FindRequired("Green1").Transform.SetParent(null);
                FindRequired("Green2").Transform.SetParent(null);
            }),
            Offer<Drag3>("Green1", 0.5f),
            Then(() => counter = 0));
    }

    private void PointAtNextLeaf()
    {
        foreach (var leaf in Leaves)
        {
            var go = FindRequired(leaf);
            if (go.GetComponent<Drag3>() == null) continue;
            Hint(go, 0.5f);
            return;
        }
    }

    public void PlacingOfGreen()
    {
        var c = counter;
        counter = c + 1;
        if (c == 0)
        {
            LayThenOffer("Green1", 4, new Vector3(-0.17f, 0.52f, 0), "Green2");
            return;
        }
        if (counter != 2) return;
        Run(
            Then(() => Order(FindRequired("Green2"), 4)),
            LocalMove("Green2", new Vector3(0, -0.14f, 0), 0.5f),
            Cheer,
            Then(() => World.Log.Info("final")),
            Together(Move("Plate3", -6.6f, -1.82f, 0.5f), Move("Plate", -0.12f, -2.18f, 0.5f)),
            Then(() => DecoScene.SetActive(true)));
    }
}
