using System.Numerics;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Game;

/// <summary>
/// The vegetable-cutting station on "CuttingScene", shared by the salads: it offers its
/// vegetables one at a time; each is dragged onto the board, the drag knife onto it, the cutting
/// knife pressed three times, and the slices dragged into "Mixingbowl". After the last one it
/// calls the scene's controller, chosen by the scene's name.
/// </summary>
public sealed class cuttingVegies : Component
{
    private static readonly Vector3 OfferPoint = new(-0.61f, -2.29f, 0);
    private static readonly Vector3 KnifeReady = new(0.15f, -2.21f, 0);
    private static readonly Vector3 KnifeRest = new(0.15f, -4.92f, 0);
    private static readonly Vector3 BowlEntry = new(-2.23f, -2.26f, 0);

    /// <summary>Who is called back when the last vegetable is in the bowl, tested in this order.</summary>
    private static readonly (string Scene, Action<GameObject> Call)[] Callbacks =
    [
        // The egg snowman, the baked potatoes and the pasta salad join this table with their recipes.
        (SceneNames.RedCabbageSalad, bg => bg.GetComponent<RedCabbage>()!.bowlPlaceMent()),
    ];

    public GameObject knife1 = null!;
    public GameObject knife2 = null!;
    public GameObject? veg1;
    public GameObject? veg1a;
    public List<GameObject> AllUnCuttVegies = new();
    public List<GameObject> AllCompleteVegies = new();
    [Sprite] public List<string> AllChangeAbleSprites = new();
    public GameObject indication = null!;
    public int counter;
    public int i = -1;

    private Tween Move(GameObject go, Vector3 to, float seconds) => World.Tweens.Move(go, to with { Z = 0 }, seconds);

    private void Hint(GameObject above) => HintPointer.Above(World, above, 0.5f);

    public void CallForCuttingVegies()
    {
        i = i + 1;
        if (i >= AllCompleteVegies.Count) return;
        var veg = veg1 = AllCompleteVegies[i];
        Move(veg, OfferPoint, 0.5f).OnComplete(() =>
        {
            veg.AddComponent<Drag>();
            Hint(veg);
        });
    }

    public void ActiveVeg1aAfterDrag1()
    {
        veg1!.SetActive(false);
        veg1a = AllUnCuttVegies[i];
        veg1a.SetActive(true);
        Move(knife1, KnifeReady, 1f).OnComplete(() =>
        {
            knife1.GetComponent<BoxCollider>()!.Enabled = true;
            Hint(knife1);
            knife1.AddComponent<Drag>();
        });
    }

    public void ActicationOfKnife2()
    {
        Move(knife1, knife2.Transform.Position, 0.5f).OnComplete(() =>
        {
            knife1.SetActive(false);
            knife2.SetActive(true);
            var first = Slice(0).Transform.Position;
            knife2.Transform.Position = first;
            Move(knife2, first, 0.5f);
            Hint(knife2);
            KnifePressable(true);
            counter = 0;
        });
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

    public void NextSlice()
    {
        FindRequired("CuttingSound").GetComponent<AudioSource>()!.Play();
        World.Log.Info(counter.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var c = counter;
        SpriteOf(Slice(c)).Sprite = AllChangeAbleSprites[i];
        if (c != 2)
        {
            var slice = Slice(c).Transform;
            var p = slice.Position;
            slice.Position = new Vector3(p.X - 0.5f, p.Y, 0);
            counter = counter + 1;
            Move(knife2, Slice(counter).Transform.Position, 0.5f);
            // One chop per press: the knife rests in place until the child presses again.
            var chop = knife2.GetComponent<Animator>()!;
            chop.Rebind();
            chop.Enabled = false;
            KnifePressable(true);
            // The glove went away for the chop; show the child where the knife is going for the next one.
            Hint(Slice(counter));
            return;
        }
        SpriteOf(Slice(3)).Sprite = AllChangeAbleSprites[i];
        knife2.SetActive(false);
        knife1.SetActive(true);
        Move(knife1, KnifeRest, 1f);
        PlacingInBowl();
        if (i == 0) Move(FindRequired("Mixingbowl"), BowlEntry, 1f);
    }

    // The button is switched off for the chop rather than made non-interactable, so the knife
    // never greys out: it looks the same whenever it can be pressed.
    private void KnifePressable(bool pressable)
    {
        var button = knife2.GetComponent<Button>()!;
        button.Interactable = true;
        button.Enabled = pressable;
    }

    public void PlacingInBowl()
    {
        var veg = veg1a!;
        var random = World.Services.Random;
        for (var k = 0; k < veg.Transform.ChildCount; k++)
        {
            var slice = veg.Transform.GetChild(k).GameObject;
            World.Tweens.LocalMove(slice, new Vector3(random.Range(-0.29f, 0.26f), 0, 0), 0.5f);
            var sr = slice.GetComponent<SpriteRenderer>();
            if (sr != null) sr.Sprite = AllChangeAbleSprites[i];
        }
        veg.Tag = "veg2";
        veg.AddComponent<colider>();
        Hint(veg);
        veg.AddComponent<Drag>();
    }

    public void CheckingOtherVeg()
    {
        sounding.Cheer(this);
        if (AllCompleteVegies.Count != i + 1)
        {
            World.Log.Info("CallForCuttingVegies");
            CallForCuttingVegies();
            return;
        }
        var bg = FindRequired("bg");
        foreach (var (scene, call) in Callbacks)
        {
            if (World.ActiveSceneName != scene) continue;
            call(bg);
            break;
        }
        World.Log.Info("returnBack");
    }

    private GameObject Slice(int k) => veg1a!.Transform.GetChild(k).GameObject;

    private static SpriteRenderer SpriteOf(GameObject go) =>
        go.GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException($"\"{go.Name}\" has no sprite");
}
