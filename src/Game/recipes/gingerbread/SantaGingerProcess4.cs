using SnowyKitchen.Game.Ads;
using SnowyKitchen.Game.Mechanics.Steps;
using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Recipes.Gingerbread;

/// <summary>
/// Gingerbread, decorating. The instance on "bg" runs the scene from the buttons: a figure is picked
/// from its card, dressed with a cap, a smiley and a tie from sliding grids, and painted; then it
/// goes back to its card. A second instance sits on the brush and is the brush that paints: a part
/// takes the colour on its first touch, is fully painted on the second and done on the third.
/// Both instances share the static progress of the figure being decorated.
/// </summary>
public sealed class SantaGingerProcess4 : RecipeController
{
    private const float Shown = 389f;
    private const float Hidden = 687f;
    /// <summary>How far a friend's sorting orders rise on the plate: over the plate's top (2), under the sprinkles (20).</summary>
    private const int OnThePlate = 3;
    private static readonly Vector3 BrushIn = new(1.58f, -2.15f, 0);
    private static readonly Vector3 BrushOut = new(6.58f, -2.15f, 0);

    public static int counterForBrush;
    public static int brushColorChosen;
    public static bool a1, a2, a3, a4;

    static SantaGingerProcess4() => GameStatics.Register(() =>
    {
        counterForBrush = 0;
        brushColorChosen = 0;
        a1 = a2 = a3 = a4 = false;
    });

    public Vector3 pos;
    public Vector3 OffSet;
    public bool AllowToDrag;
    public bool chek;
    public GameObject bg1 = null!;
    public GameObject bg2 = null!;
    public GameObject Toy1 = null!;
    public GameObject Toy2 = null!;
    public GameObject Toy3 = null!;
    public GameObject Toy4 = null!;
    public GameObject C1 = null!;
    public GameObject C2 = null!;
    public GameObject C3 = null!;
    public GameObject C4 = null!;
    public GameObject MainSelctionItems = null!;
    public List<GameObject> ListOfGridItems = new();
    [Sprite] public List<string> Caps = new();
    [Sprite] public List<string> Smiley = new();
    [Sprite] public List<string> Tie = new();
    [Sprite] public List<string> BrushList = new();
    [Sprite] public List<string> Cone1 = new();
    public GameObject Brush = null!;
    public bool BrushBool = true;
    public int NumberOfToyChosen;
    public int SelectedDecorNumber;
    public GameObject Next = null!;
    public GameObject NextBTnFortoys = null!;
    public int counter;
    public GameObject DecoScene = null!;
    /// <summary>Where the four friends stand on the serving plate (z: their turn, in degrees), and how big.</summary>
    public List<Vector3> FriendsOnPlate = new();
    public float FriendScale = 1f;

    private bool held;
    private int slides;
    private int lastPainted = -1;
    /// <summary>
    /// The part the glove shows, the one the brush paints: a sweep from one arm to the other
    /// crosses the figure, and would otherwise paint every part it passed at once.
    /// </summary>
    private GameObject? shownPart;

    protected override void Start()
    {
        SetCameraAspect();
        KelpAdHandler.hideBanner();
    }

    private GameObject? ToyOf(int n) => n switch { 1 => Toy1, 2 => Toy2, 3 => Toy3, 4 => Toy4, _ => null };

    private GameObject? CardOf(int n) => n switch { 1 => C1, 2 => C2, 3 => C3, 4 => C4, _ => null };

    private static Motion Slide(GameObject go, float x, float seconds) => new(go, MotionKind.LocalMove, new Vector3(x, 0, 0), seconds);

    public void SelectToy(int temp)
    {
        NumberOfToyChosen = temp;
        bg1.SetActive(false);
        bg2.SetActive(true);
        if (ToyOf(temp) is { } toy)
        {
            toy.SetActive(true);
            // Switched off, not greyed: the card shows the friend in full colour once decorated.
            CardOf(temp)!.GetComponent<Button>()!.Enabled = false;
        }
        Slides(Slide(MainSelctionItems, Shown, 1f));
    }

    public void MoveInGridList(int temp)
    {
        // A second category tapped while the menu slides, or while a grid is open, would open two
        // grids on one spot, and the Next button closes only one of them.
        if (Sliding || !AtRest(MainSelctionItems, Shown) || OpenGrid() != null) return;
        SelectedDecorNumber = temp;
        var grid = ListOfGridItems[temp];
        Slides(
            Slide(MainSelctionItems, Hidden, 0.5f),
            Then(() => grid.SetActive(true)),
            Slide(grid, Shown, 1f));
    }

    public void SelectionUpOnSecondGridAppears(int temp)
    {
        // An item tapped while its grid slides away would show Next again with no grid left to close.
        if (Sliding) return;
        if (temp is 1 or 2 or 3 && SelectedDecorNumber != 0) Next.SetActive(true);
        var n = FirstActiveToy();
        if (n == 0) return;
        var toy = ToyOf(n)!;
        var card = CardOf(n)!;
        switch (SelectedDecorNumber)
        {
            case 1:
                a1 = true;
                Dress(toy, card, 0, Caps[temp]);
                return;
            case 2:
                a2 = true;
                Dress(toy, card, 1, Smiley[temp]);
                return;
            case 3:
                a3 = true;
                Dress(toy, card, 2, Tie[temp]);
                return;
        }
        brushColorChosen = temp;
        World.Log.Info(temp.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SpriteOf(Brush).Sprite = BrushList[temp];
        if (!BrushBool) return;
        var brush = Brush.GetComponent<SantaGingerProcess4>()!;
        // Picked up on its way in, the brush would take a spot half out of view as the place it goes back to.
        Run(MoveTo(Brush, BrushIn, 0.5f), Then(() => brush.AllowToDrag = true));
        World.Log.Info(BrushBool ? "True" : "False");
        BrushBool = false;
    }

    /// <summary>Menu and grid slides under way: the buttons on them wait until they stand still.</summary>
    private bool Sliding => slides > 0;

    private void Slides(params Step[] steps)
    {
        slides++;
        Run([.. steps, Then(() => slides--)]);
    }

    private static bool AtRest(GameObject go, float x) => MathF.Abs(go.Transform.LocalPosition.X - x) < 0.5f;

    /// <summary>The grid that stands open over the menu, if any; one sent away with a finished figure stays active out of view.</summary>
    private GameObject? OpenGrid()
    {
        foreach (var grid in ListOfGridItems)
            if (grid.ActiveSelf && !AtRest(grid, Hidden)) return grid;
        return null;
    }

    private int FirstActiveToy()
    {
        for (var n = 1; n <= 4; n++)
            if (ToyOf(n)!.ActiveSelf) return n;
        return 0;
    }

    private static void Dress(GameObject toy, GameObject card, int child, string sprite)
    {
        var part = SpriteOf(Child(toy, child));
        part.Sprite = sprite;
        part.Color = Color.White;
        var image = Child(card, child).GetComponent<UiImage>()!;
        image.Sprite = sprite;
        image.Color = Color.White;
    }

    public void NextBtnCalling()
    {
        // Pressed while its grid still slides in, the two slides would fight over where it ends.
        if (Sliding) return;
        var grid = ListOfGridItems[SelectedDecorNumber];
        Next.SetActive(false);
        Slides(
            Slide(grid, Hidden, 0.5f),
            Then(() => grid.SetActive(false)),
            Slide(MainSelctionItems, Shown, 1f));
    }

    public void NextToyCalling()
    {
        counter = counter + 1;
        BrushCategory().Interactable = true;
        counterForBrush = 0;
        BrushBool = true;
        a1 = a2 = a3 = a4 = false;
        Next.SetActive(false);
        Slides(Together(ListOfGridItems.ConvertAll(g => (Step)Slide(g, Hidden, 1f)).ToArray()));
        NextBTnFortoys.SetActive(false);
        if (ToyOf(NumberOfToyChosen) is { } toy)
        {
            var card = CardOf(NumberOfToyChosen)!;
            for (var k = 3; k <= 6; k++)
            {
                var image = Child(card, k).GetComponent<UiImage>()!;
                image.Sprite = SpriteOf(Child(toy, k)).Sprite;
                image.Color = Color.White;
            }
            toy.SetActive(false);
        }
        bg1.SetActive(true);
        bg2.SetActive(false);
    }

    /// <summary>
    /// The friends the child decorated are the dish: they leave their cards and stand on the
    /// plate, over it and under the sprinkles the serving table adds.
    /// </summary>
    private void ServeTheFriends()
    {
        bg1.SetActive(false);
        var scratch = new List<SpriteRenderer>();
        for (var n = 1; n <= FriendsOnPlate.Count && ToyOf(n) is { } toy; n++)
        {
            var at = FriendsOnPlate[n - 1];
            toy.SetActive(true);
            toy.Transform.Position = at with { Z = 0 };
            toy.Transform.LocalScale = new Vector3(FriendScale, FriendScale, 1);
            toy.Transform.LocalEulerAngles = new Vector3(0, 0, at.Z);
            SceneParts.ShiftOrders(toy, OnThePlate, scratch);
        }
    }

    private Button BrushCategory() => Child(Child(MainSelctionItems, 0), 0).GetComponent<Button>()!;

    protected override void Update()
    {
        if (a1 && a2 && a3 && a4)
        {
            a1 = a2 = a3 = a4 = false;
            NextBTnFortoys.SetActive(true);
        }
        if (counter == 4 && !chek)
        {
            chek = true;
            ServeTheFriends();
            DecoScene.SetActive(true);
        }
        if (Brush != GameObject) ShowTheWay();
    }

    // ---------------- the brush ----------------

    protected override void OnPointerDown()
    {
        if (!AllowToDrag) return;
        held = true;
        pos = Transform.Position;
        OffSet = Transform.Position - PointerWorld;
        ShowNextPart();
    }

    protected override void OnPointerDrag()
    {
        if (!AllowToDrag || !held) return;
        Transform.Position = DragBounds.KeepInView(GameObject, PointerWorld + OffSet);
    }

    protected override void OnPointerUp()
    {
        // A release whose press came before the brush could be dragged has no grab point to go back to.
        var grabbed = held;
        held = false;
        if (!AllowToDrag || !grabbed) return;
        Transform.Position = pos;
    }

    protected override void OnTriggerEnter(BoxCollider other)
    {
        if (!AllowToDrag || other.GameObject.Tag != "Mint") return;
        if (shownPart != null && other.GameObject != shownPart) return;
        var part = SpriteOf(other.GameObject);
        lastPainted = other.GameObject.Transform.Parent?.Children is { } siblings ? IndexIn(siblings, other.GameObject) : -1;
        if (part.Color.A < 1f)
        {
            part.Sprite = Cone1[brushColorChosen];
            World.Log.Info(brushColorChosen.ToString(System.Globalization.CultureInfo.InvariantCulture));
            part.Color = new Color(1, 1, 1, part.Color.A + 0.5f);
            if (held) ShowNextPart();
            return;
        }
        other.Enabled = false;
        counterForBrush = counterForBrush + 1;
        if (counterForBrush == 4)
        {
            a4 = true;
            Next.SetActive(true);
            AllowToDrag = false;
            held = false;
            shownPart = null;
            Run(MoveTo(GameObject, BrushOut, 0.5f));
            BrushCategory().Interactable = false;
            return;
        }
        if (held) ShowNextPart();
    }

    private static int IndexIn(IReadOnlyList<Transform> list, GameObject go)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i].GameObject == go) return i;
        return -1;
    }

    /// <summary>
    /// While the brush is held, the glove shows the part to paint: the last one touched until it
    /// is done, then the next one still to paint, one part at a time.
    /// </summary>
    private void ShowNextPart()
    {
        var owner = SceneParts.Controller<SantaGingerProcess4>(World);
        if (owner.ToyOf(owner.FirstActiveToy()) is not { } toy) return;
        for (var step = 0; step < 4; step++)
        {
            var k = lastPainted < 3 ? 3 + step : 3 + (lastPainted - 3 + step) % 4;
            var part = Child(toy, k);
            if (part.GetComponent<BoxCollider>() is not { Enabled: true }) continue;
            shownPart = part;
            Hint(part, 0.5f);
            return;
        }
    }

    // ---------------- the glove on the controller ----------------

    /// <summary>Each frame the glove shows the one thing to do next: a card, a category, an item, the brush, a Next button.</summary>
    private void ShowTheWay()
    {
        if (DecoScene.ActiveSelf) return;
        var brush = Brush.GetComponent<SantaGingerProcess4>()!;
        if (brush.held) return;
        if (NextBTnFortoys.ActiveInHierarchy)
        {
            GloveAtButton(NextBTnFortoys);
            return;
        }
        if (FirstActiveToy() == 0)
        {
            for (var n = 1; n <= 4; n++)
                if (CardOf(n)!.GetComponent<Button>()!.Enabled)
                {
                    GloveAtButton(CardOf(n)!);
                    return;
                }
            return;
        }
        if (Next.ActiveInHierarchy)
        {
            GloveAtButton(Next);
            return;
        }
        if (OpenGrid() is { } grid)
        {
            if (grid == ListOfGridItems[0] && brush.AllowToDrag) Hint(Brush, 1f);
            // The first item of a decoration does not close its grid: the glove shows one that does.
            else if (grid.Transform.ChildCount > 1) GloveAtButton(Child(grid, grid == ListOfGridItems[0] ? 0 : 1));
            return;
        }
        var categories = Child(MainSelctionItems, 0);
        for (var c = 0; c < categories.Transform.ChildCount; c++)
        {
            if (c == 0 ? a4 || counterForBrush == 4 : c == 1 ? a1 : c == 2 ? a2 : a3) continue;
            var button = Child(categories, c);
            if (button.GetComponent<Button>() is not { Interactable: true }) continue;
            GloveAtButton(button);
            return;
        }
    }

    private void GloveAtButton(GameObject button)
    {
        var p = button.GetComponent<UiGraphic>()?.Canvas is { WorldSpace: true }
            ? button.Transform.Position
            : World.Camera.CanvasToWorld(button.Transform.Position);
        HintPointer.To(World, p.X, p.Y + 0.45f);
    }
}
