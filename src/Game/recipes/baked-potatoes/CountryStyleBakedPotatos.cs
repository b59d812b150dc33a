/*
 * Drives the peeling, cutting and baking scene as a chain of tween sequences. Each sequence ends
 * by offering an object to drag or tap, and the player's action calls the public method that
 * starts the next one. Drops arrive through the rules in Colider6 and door taps through OvenDoor,
 * while timed waits use Invoke. Two values carry the state between calls: count says which potato
 * is being worked on, and GameManager's p1 says whether that potato has had its first cut. Methods
 * that read count do nothing outside 1 and 2, so each must run in its turn.
 */
using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Recipes.BakedPotatoes;

/// <summary>
/// The first baked-potato scene: two potatoes are peeled on the plate, cut on the board with two
/// knife taps each, put into the baking bowl and baked in the oven; the Next button then opens
/// the stove scene directly. <see cref="count"/> is the peeling pass, then the potato being cut.
/// </summary>
public sealed class CountryStyleBakedPotatos : RecipeController, IOvenStart
{
    /// <summary>
    /// Left of the spot where the skin potato is offered, so the one object, reused for both
    /// passes, slides in again as the second potato.
    /// </summary>
    private static readonly Vector3 SkinWaits = new(-6.7f, -1.76f, 0);
    /// <summary>
    /// Same x as the peeler's working place but 4 units lower, so it leaves straight down.
    /// </summary>
    private static readonly Vector3 PeelerAway = new(3.38f, -6.19f, 0);

    public GameObject SkinPotato = null!;
    public GameObject Fresher1 = null!;
    public GameObject Fresher2 = null!;
    public GameObject Peeler = null!;
    public GameObject Potato1 = null!;
    public GameObject Potato2 = null!;
    public GameObject CuttingPotato1 = null!;
    public GameObject CuttingPotato2 = null!;
    public GameObject Knife1 = null!;
    public GameObject Knife2 = null!;
    public GameObject Bowl = null!;
    public GameObject OvenDoor = null!;
    public GameObject OvenBTn = null!;
    public GameObject NextBTn = null!;
    public GameObject Indication = null!;
    /// <summary>What each piece in the bowl looks like once baked, by its place among the four.</summary>
    [Sprite] public List<string> BakedPieces = new();
    /// <summary>
    /// Goes 0, 1, 2 while peeling, is reset to 0, then goes 1, 2 while cutting. Only
    /// AfterDragingSkinPotato and CuttingOFPotatos advance it; the other steps use it to pick their
    /// objects.
    /// </summary>
    public int count;

    protected override void Start()
    {
        SetCameraAspect();
        // The cut latch is per potato; a scene opened some other way than from the selection starts clean too.
        GameManager.Instance.p1 = false;
        callingOfSkinPotato();
    }

    // ---------------- peeling ----------------

    public void callingOfSkinPotato() => Run(
        Move(SkinPotato, -3.72f, -2.19f, 0.5f),
        Offer<Drag6>(SkinPotato, 0.5f));

    /// <summary>
    /// The first drop takes count from 0 to 1 and picks Fresher1, the second from 1 to 2 and picks
    /// Fresher2. The potato is moved to its waiting place while hidden, so the jump is not seen.
    /// </summary>
    public void AfterDragingSkinPotato()
    {
        var old = count;
        count = count + 1;
        var fresher = old == 0 ? Fresher1 : old == 1 ? Fresher2 : null;
        if (fresher == null) return;
        Run(
            MoveOnto(SkinPotato, fresher, 0.5f),
            Then(() =>
            {
                SkinPotato.SetActive(false);
                fresher.SetActive(true);
                SkinPotato.Transform.Position = SkinWaits;
            }),
            Move(Peeler, 3.38f, -2.19f, 0.5f),
            Offer<Drag6>(Peeler, 0.5f));
    }

    public void peelingOfPotatos()
    {
        var fresher = count == 1 ? Fresher1 : count == 2 ? Fresher2 : null;
        if (fresher == null) return;
        Run(
            MoveOnto(Peeler, fresher, 0.5f),
            Then(() =>
            {
                Peeler.SetActive(false);
                fresher.GetComponent<Animator>()!.Enabled = true;
                Invoke(nameof(AnimationPlayed), 5f);
            }));
    }

    /// <summary>
    /// Runs five seconds after the peeling animation starts. With count at 1 it brings the skin
    /// potato back for another pass; with count at 2 it moves on to the cutting board.
    /// </summary>
    public void AnimationPlayed()
    {
        if (count != 1 && count != 2) return;
        CheerNow();
        Peeler.SetActive(true);
        if (count == 1)
        {
            Fresher1.SetActive(false);
            Potato1.SetActive(true);
            Run(
                LocalMove(Potato1, new Vector3(0.45f, 0.45f, 0), 0.5f),
                Then(() => SkinPotato.SetActive(true)),
                MoveTo(Peeler, PeelerAway, 0.5f),
                Then(callingOfSkinPotato));
            return;
        }
        Fresher2.SetActive(false);
        Potato2.SetActive(true);
        Run(
            LocalMove(Potato2, new Vector3(0.55f, -0.199f, 0), 0.5f),
            MoveTo(Peeler, PeelerAway, 0.5f),
            Move("CuttingBoard", 3.01f, -2.13f, 0.5f),
            Then(() =>
            {
                World.Log.Info("till here done");
                // Must come before CuttingOFPotatos: left at 2, count would become 3 there and
                // neither potato would be offered.
                count = 0;
                FindRequired("Plate").GetComponent<BoxCollider>()!.Enabled = false;
                CuttingOFPotatos();
            }));
    }

    // ---------------- cutting ----------------

    public void CuttingOFPotatos()
    {
        var old = count;
        count = count + 1;
        if (old == 0) Run(Then(BoardTakesDrops), Offer<Drag6>(Potato1, 0.5f));
        if (count == 2) Run(Then(BoardTakesDrops), Offer<Drag6>(Potato2, 0.5f));
    }

    /// <summary>
    /// Both potatoes' drops land here, and count, not the dropped object, tells which one it is.
    /// The plate is sent down only with the second, as no further potato is due from it.
    /// </summary>
    public void readyTocut()
    {
        if (count == 1) ToTheBoard(Potato1, CuttingPotato1);
        if (count != 2) return;
        Run(Move("Plate", -1.03f, -4.32f, 0.5f));
        ToTheBoard(Potato2, CuttingPotato2);
    }

    /// <summary>
    /// The potato's own contact switched the board's box off (CloseTarget in Colider6), so it is
    /// switched on again before the knife is offered; otherwise the knife's drop would find no
    /// target.
    /// </summary>
    private void ToTheBoard(GameObject potato, GameObject cut) => Run(
        MoveOnto(potato, cut, 0.5f),
        Then(() =>
        {
            potato.SetActive(false);
            cut.SetActive(true);
        }),
        Move(Knife1, 0.47f, -2.28f, 0.5f),
        Then(BoardTakesDrops),
        Offer<Drag6>(Knife1, 0.5f));

    private void BoardTakesDrops() => FindRequired("CuttingBoard").GetComponent<BoxCollider>()!.Enabled = true;

    /// <summary>
    /// Knife2 is turned upright while still hidden, because the cutting of a potato leaves it
    /// rotated by 90 degrees.
    /// </summary>
    public void AfterKnifeDrag() => Run(
        MoveOnto(Knife1, Knife2, 0.5f),
        Rotate(Knife2, 0, 0, 0, 0.01f),
        Then(() =>
        {
            Knife1.SetActive(false);
            Knife2.SetActive(true);
        }),
        OfferButton(Knife2, 0.5f));

    public void KnifeCutting()
    {
        HintTo(6, 5);
        // Blocks another tap while this cut plays; NextSlice offers the button again if a second
        // cut is due.
        Knife2.GetComponent<Button>()!.Interactable = false;
        var cut = Knife2.GetComponent<Animator>()!;
        cut.Rebind(); // every tap is a whole cut
        cut.Enabled = true;
        PlaySound("CuttingSound");
        Invoke(nameof(NextSlice), 0.5f);
    }

    /// <summary>
    /// After the first tap p1 is false: the knife turns, is offered again and p1 becomes true.
    /// After the second tap p1 is true, so Knife1 replaces Knife2, slides away and the pieces go on
    /// to the bowl.
    /// </summary>
    public void NextSlice()
    {
        var gm = GameManager.Instance;
        if (!gm.p1)
        {
            Run(
                Rotate(Knife2, 0, 0, 90, 0.5f),
                OfferButton(Knife2, 0.5f),
                Then(() => gm.p1 = true));
            return;
        }
        Knife2.SetActive(false);
        Knife1.SetActive(true);
        Run(Move(Knife1, 0.15f, -4.92f, 0.5f), Then(CallingBowlForPuttin));
    }

    public void CallingBowlForPuttin()
    {
        var cut = count == 1 ? CuttingPotato1 : count == 2 ? CuttingPotato2 : null;
        if (cut == null) return;
        Scatter.Children(cut, r => new Vector3(r.Range(-0.17f, 0.191f), r.Range(-0.215f, 0.036f), 0), 0.5f);
        Run(Move(Bowl, -3.5f, -1.85f, 0.5f), Offer<Drag6>(cut, 0.5f));
    }

    /// <summary>
    /// Clears p1 so that the next potato again takes two taps. With count at 1 CuttingOFPotatos
    /// raises it to 2 and offers Potato2; with count at 2 the oven comes in.
    /// </summary>
    public void PlacingPotatosInBowl()
    {
        GameManager.Instance.p1 = false;
        CheerNow();
        if (count == 1)
        {
            Run(Rotate(Knife2, 0, 0, 0, 0.5f));
            CuttingOFPotatos();
            return;
        }
        if (count != 2) return;
        World.Log.Info("cuttingDone");
        Run(Move("Oven", 2.37f, 0.74f, 0.5f), OfferTap(OvenDoor, 0.5f));
    }

    // ---------------- oven ----------------

    public void OvenDoorOpenCall() => Run(
        Park,
        Rotate(OvenDoor, 0, -127f, 0, 0.5f),
        Offer<Drag6>(Bowl, 0.5f) with { Trigger = true, Body = true });

    public void PlaceTurkeyInOven() => Run(
        Together(ScaleTo(Bowl, 0.4f, 0.2f, 0, 1f), Move(Bowl, 2.29f, 0.776f, 1f)),
        Then(() =>
        {
            // Layers the dish for the oven: the bowl at 2, its pieces at 3 and child 0 in front at
            // 4. The pieces start at child 2, since child 1 is the particle system that Baked
            // plays.
            Order(Bowl, 2);
            Order(Child(Bowl, 0), 4);
            for (var i = 2; i < Bowl.Transform.ChildCount; i++) Order(Child(Bowl, i), 3);
        }),
        Rotate(OvenDoor, 0, 0, 0, 0.5f),
        Cheer,
        OfferTap(OvenBTn, 0.5f));

    public void StartOven()
    {
        HintTo(6, 5);
        PlaySound("OvenSound");
        Invoke(nameof(CallingAgaintoMakeBtn), 3f);
    }

    /// <summary>
    /// The door's box is switched on so the door can be tapped again; that second tap reaches
    /// OvenDoorOpenCall2.
    /// </summary>
    public void CallingAgaintoMakeBtn()
    {
        Baked();
        OvenDoor.GetComponent<BoxCollider>()!.Enabled = true;
        var door = OvenDoor.Transform.Position;
        HintTo(door.X + 1.0f, door.Y + 0.5f);
    }

    /// <summary>The oven has done its work: the pieces come out golden, and steaming.</summary>
    private void Baked()
    {
        // Sprites repeat when there are fewer than pieces: with two, children 2, 3, 4 and 5 get 0,
        // 1, 0, 1. An empty list leaves the pieces as they are and avoids a modulo by zero.
        for (var i = 2; i < Bowl.Transform.ChildCount; i++)
        {
            var piece = SpriteOf(Child(Bowl, i));
            if (BakedPieces.Count > 0) piece.Sprite = BakedPieces[(i - 2) % BakedPieces.Count];
        }
        Child(Bowl, 1).GetComponent<ParticleSystem>()?.Play();
    }

    public void OvenDoorOpenCall2() => Run(
        Then(() => HintTo(6, 5)),
        Rotate(OvenDoor, 0, -127f, 0, 0.5f),
        Together(ScaleTo(Bowl, 1, 1, 0, 1f), Move(Bowl, 2.66f, -2.2f, 1f)),
        Then(() => NextBTn.SetActive(true)));

    public void NextBtnCalling() => World.LoadScene(SceneNames.BakedPotatoes2Index);
}
