using System.Numerics;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Game;

/// <summary>
/// Gingerbread, baking: the four moulds lifted off, the oven door opened, the tray into the oven,
/// five seconds behind the closed door, the door opened again and the tray out.
/// </summary>
public sealed class SantaGingerProcess3 : RecipeController
{
    public bool chek1 = true;
    public bool chek2 = true;
    public bool chek3 = true;
    public bool chek4 = true;
    public GameObject Indication = null!;
    public GameObject Nextbtn = null!;
    public GameObject TextForIndication = null!;
    /// <summary>The moulds, in the order the glove shows them.</summary>
    public List<GameObject> Molds = new();
    /// <summary>The shapes on the tray and how they look once baked.</summary>
    public List<(GameObject Shape, string Sprite)> BakedLooks = new();

    private int moldsShown = -1;

    protected override void Start()
    {
        SetCameraAspect();
        MoldOutSide.counter = 0;
        PouringUsingBowl.conter = 0;
        OpenAndClosingOvenDoor.counter = 0;
        TextForIndication.SetActive(true);
        Invoke(nameof(MakeItFalse), 3f);
    }

    public void MakeItFalse() => SetTextAnimator();

    protected override void Update()
    {
        ShowNextMold();
        if (MoldOutSide.counter == 4 && chek1)
        {
            SetTextAnimator();
            chek1 = false;
            ClickOnOvenDoor();
        }
        if (OpenAndClosingOvenDoor.counter == 1 && chek2)
        {
            chek2 = false;
            PlaceTrayInOven();
        }
        if (PouringUsingBowl.conter == 1 && chek3)
        {
            chek3 = false;
            TimeForCooking();
        }
        if (OpenAndClosingOvenDoor.counter == 2 && chek4)
        {
            HintTo(6, 6);
            chek4 = false;
            Invoke(nameof(placingBackTray), 1f);
        }
    }

    // Nothing else shows the child which mould to tap: the glove goes to the next one still on the tray.
    private void ShowNextMold()
    {
        var lifted = MoldOutSide.counter;
        if (lifted == moldsShown || lifted >= 4) return;
        moldsShown = lifted;
        foreach (var mold in Molds)
        {
            if (mold.GetComponent<BoxCollider>() is not { Enabled: true }) continue;
            Hint(mold, 0.6f);
            return;
        }
    }

    public void ClickOnOvenDoor()
    {
        var door = FindRequired("door");
        door.GetComponent<BoxCollider>()!.Enabled = true;
        var p = door.Transform.Position;
        HintTo(p.X + 0.7f, p.Y + 1.0f);
    }

    public void PlaceTrayInOven()
    {
        HintTo(6, 6);
        var oven = FindRequired("Oven");
        oven.GetComponent<BoxCollider>()!.Enabled = true;
        oven.AddComponent(new Rigidbody2D { GravityScale = 0f });
        var tray = FindRequired("Tray");
        tray.GetComponent<BoxCollider>()!.Enabled = true;
        tray.GetComponent<PlacingObjectInOven>()!.PlacementInBowl();
    }

    public void TimeForCooking() => Run(
        Rotate("door", 0, 0, 0, 0.5f),
        Then(() => Invoke(nameof(objectReady), 5f)));

    public void objectReady()
    {
        foreach (var (shape, sprite) in BakedLooks) SpriteOf(shape).Sprite = sprite;
        ClickOnOvenDoor();
        var oven = FindRequired("Oven");
        var box = oven.GetComponent<BoxCollider>();
        if (box != null) World.Destroy(box);
        var body = oven.GetComponent<Rigidbody2D>();
        if (body != null) World.Destroy(body);
    }

    public void placingBackTray()
    {
        Run(Together(ScaleTo("Tray", 1, 1, 1, 0.5f), Move("Tray", -0.22f, -2.05f, 0.5f)));
        Run(Then(() => Nextbtn.SetActive(true)), OfferButton(Nextbtn));
    }

    public void nextbtnCalling() => World.LoadScene(SceneNames.GingerDecoratingIndex);

    private void SetTextAnimator()
    {
        var a = TextForIndication.GetComponent<Animator>();
        if (a != null) a.Enabled = true;
    }
}
