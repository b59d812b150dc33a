using SnowyKitchen.Game.Mechanics.Steps;

namespace SnowyKitchen.Game.Mechanics;

/// <summary>
/// What both vegetable-cutting stations do alike: offer the whole vegetable, bring the drag knife
/// once it is on the board, swap in the cutting knife, take a press on it, line the knife up for
/// the next cut and put the knives away after the last. How a cut changes the slices, how they
/// spread, how they go into the bowl and whom the station calls at the end are each station's own.
/// </summary>
public abstract class CuttingStation : StepComponent
{
    private static readonly Vector3 OfferPoint = new(-0.61f, -2.29f, 0);
    private static readonly Vector3 KnifeReady = new(0.15f, -2.21f, 0);
    private static readonly Vector3 KnifeRest = new(0.15f, -4.92f, 0);
    private static readonly Vector3 BowlEntry = new(-2.23f, -2.26f, 0);

    public GameObject knife1 = null!;
    public GameObject knife2 = null!;
    public GameObject? veg1;
    public GameObject? veg1a;
    public List<GameObject> AllUnCuttVegies = new();
    public List<GameObject> AllCompleteVegies = new();
    [Sprite] public List<string> AllChangeAbleSprites = new();
    /// <summary>The slice the knife cuts next.</summary>
    public int counter;
    /// <summary>The vegetable being cut; -1 until the first is offered.</summary>
    public int i = -1;

    protected void Hint(GameObject above) => HintPointer.Above(World, above, 0.5f);

    public void CallForCuttingVegies()
    {
        i = i + 1;
        if (i >= AllCompleteVegies.Count) return;
        var veg = veg1 = AllCompleteVegies[i];
        Run(MoveTo(veg, OfferPoint, 0.5f), Offer<Drag>(veg, 0.5f));
    }

    /// <summary>The whole vegetable is on the board: its uncut version takes its place and the drag knife comes.</summary>
    public virtual void ActiveVeg1aAfterDrag1()
    {
        veg1!.SetActive(false);
        veg1a = AllUnCuttVegies[i];
        veg1a.SetActive(true);
        Run(
            MoveTo(knife1, KnifeReady, 1f),
            Then(() => knife1.GetComponent<BoxCollider>()!.Enabled = true),
            Offer<Drag>(knife1, 0.5f));
    }

    public void ActicationOfKnife2()
    {
        Run(
            MoveOnto(knife1, knife2, 0.5f),
            Then(() =>
            {
                knife1.SetActive(false);
                knife2.SetActive(true);
                knife2.Transform.Position = Slice(0).Transform.Position;
            }),
            Together(
                MoveOnto(knife2, Slice(0), 0.5f),
                Then(() =>
                {
                    Hint(knife2);
                    KnifePressable(true);
                    counter = 0;
                })));
    }

    public void BtnOFCuttingVegie()
    {
        HintPointer.To(World, HintPointer.ParkedOnContact);
        var chop = knife2.GetComponent<Animator>()!;
        chop.Rebind();
        chop.Enabled = true;
        KnifePressable(false);
        Invoke(nameof(NextSlice), 0.5f);
    }

    // The button is switched off for the chop rather than made non-interactable, so the knife
    // never greys out: it looks the same whenever it can be pressed.
    private void KnifePressable(bool pressable)
    {
        var button = knife2.GetComponent<Button>()!;
        button.Interactable = true;
        button.Enabled = pressable;
    }

    /// <summary>One cut, 0.5 s after the press.</summary>
    public abstract void NextSlice();

    /// <summary>After the last cut: the slices spread on the board, ready to be carried to the bowl.</summary>
    public abstract void PlacingInBowl();

    /// <summary>The sliced vegetable is in the bowl.</summary>
    public abstract void CheckingOtherVeg();

    /// <summary>Not the last cut: the knife goes on to the next slice and waits for the next press.</summary>
    protected void ReadyForNextCut()
    {
        counter = counter + 1;
        Run(MoveOnto(knife2, Slice(counter), 0.5f));
        // One chop per press: the knife rests in place until the child presses again.
        var chop = knife2.GetComponent<Animator>()!;
        chop.Rebind();
        chop.Enabled = false;
        KnifePressable(true);
        // The glove went away for the chop; show the child where the knife is going for the next one.
        Hint(Slice(counter));
    }

    /// <summary>The last cut is made: the knives are put away, the slices spread, and after the first vegetable the bowl comes.</summary>
    protected void FinishCutting()
    {
        knife2.SetActive(false);
        knife1.SetActive(true);
        Run(MoveTo(knife1, KnifeRest, 1f));
        PlacingInBowl();
        if (i == 0) Run(MoveTo("Mixingbowl", BowlEntry, 1f));
    }

    /// <summary>The spread slices, as one sliced vegetable, are handed to the child to carry to the bowl.</summary>
    protected void OfferSliced<TTrigger>() where TTrigger : Component, new()
    {
        var veg = veg1a!;
        veg.Tag = "veg2";
        veg.AddComponent<TTrigger>();
        Hint(veg);
        veg.AddComponent<Drag>();
    }

    protected void LogCounter() => World.Log.Info(counter.ToString(System.Globalization.CultureInfo.InvariantCulture));

    protected GameObject Slice(int k) => veg1a!.Transform.GetChild(k).GameObject;
}
