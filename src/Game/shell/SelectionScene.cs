using SnowyKitchen.Game.Ads;
using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Shell;

/// <summary>
/// Scene 1 on "bg": the eight recipe cards. A choice disables every card (so a second tap starts
/// no second load), resets what recipes share, and goes to the recipe through the loading screen.
/// </summary>
public sealed class SelectionScene : Component
{
    private static readonly string[] CookNames = ["Cook0", "Cook1", "Cook2", "Cook3", "Cook4", "Cook5", "Cook6", "Cook7", "Cook8"];

    public bool isOk;
    public GameObject? FillingBar;
    public GameObject? LoadingBg;
    public static int currentaddnumber;
    public GameObject indication = null!;
    public bool check;
    public bool cheks2;
    public bool cheks3;
    public int couter;

    protected override void Start()
    {
        check = true;
        cheks2 = true;
        cheks3 = false;
        isOk = false;
        World.Camera.Aspect = Camera.PictureAspect;
    }

    public void buttonChoice(int temp)
    {
        if (!World.Catalogue.Contains(RecipeBook.FirstScene(temp)))
        {
            NotReadyYet(temp);
            return;
        }
        PouringUsingBowl.conter = 0;
        MoldOutSide.counter = 0;
        var gm = GameManager.Instance;
        gm.lv = temp;
        for (var k = 1; k <= 8; k++)
            FindRequired(CookNames[k]).GetComponent<Button>()!.Interactable = false;
        gm.p1 = false;
        check = false;
        KelpAdHandler.showBanner();

        if (gm.lv == 4)
        {
            // Two requests: the later one wins, so this recipe skips the loading screen.
            World.LoadScene(SceneNames.LoadingIndex);
            World.LoadScene(5);
            return;
        }
        var first = RecipeBook.FirstScene(gm.lv);
        if (first < 0) return;
        gm.SceneNum = first;
        World.LoadScene(SceneNames.LoadingIndex);
    }

    /// <summary>A card whose kitchen is not open yet still answers a tap: it wobbles with a soft sound.</summary>
    private void NotReadyYet(int recipe)
    {
        var card = FindRequired(CookNames[recipe]);
        Find("NotYetSound")?.GetComponent<AudioSource>()?.Play();
        World.Tweens.Rotate(card, new System.Numerics.Vector3(0, 0, 7f), 0.08f).OnComplete(() =>
            World.Tweens.Rotate(card, new System.Numerics.Vector3(0, 0, -7f), 0.16f).OnComplete(() =>
                World.Tweens.Rotate(card, System.Numerics.Vector3.Zero, 0.08f)));
    }

    public void homeBtnCalling() => World.LoadScene(SceneNames.MainMenuIndex);

    protected override void Update()
    {
        if (World.EscapeReleased && !isOk) World.LoadScene(SceneNames.MainMenuIndex);

        var input = World.Input;
        if (cheks2 && input.PointerWentDown)
        {
            cheks2 = false;
            couter = couter + 1;
            World.Log.Info(couter.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (couter <= 2) cheks3 = true;
            indication.SetActive(false);
        }
        if (cheks3 && input.PointerWentUp)
        {
            cheks2 = true;
            cheks3 = false;
            indication.SetActive(true);
        }
    }
}
