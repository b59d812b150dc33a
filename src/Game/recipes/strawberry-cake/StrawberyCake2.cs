using SnowyKitchen.Engine;

namespace SnowyKitchen.Game;

/// <summary>
/// Strawberry cake, baking: the oven door opened, the tray of cupcakes in, five seconds behind
/// the closed door while the cupcakes rise, the door opened again and the tray out.
/// </summary>
public sealed class StrawberyCake2 : RecipeController
{
    private const float BakingSeconds = 5f;

    public bool chek1 = true;
    public bool chek2 = true;
    public bool chek3 = true;
    public bool chek4 = true;
    public GameObject Indication = null!;
    public GameObject NextBtn = null!;
    /// <summary>What rises in the oven: each grows to its full size and fades in while the door is closed.</summary>
    public List<GameObject> Rising = new();
    /// <summary>The oven's hum while it bakes, if the scene gives one.</summary>
    public AudioSource? OvenSound;

    protected override void Start()
    {
        SetCameraAspect();
        PouringUsingBowl.conter = 0;
        OpenAndClosingOvenDoor.counter = 0;
        MoldOutSide.counter = 0;
        ClickOnOvenDoor();
    }

    protected override void Update()
    {
        if (MoldOutSide.counter == 2 && chek1)
        {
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
            chek4 = false;
            Invoke(nameof(placingBackTray), 1f);
        }
    }

    public void ClickOnOvenDoor()
    {
        var door = FindRequired("door");
        door.GetComponent<BoxCollider>()!.Enabled = true;
        Hint(door, 0.5f);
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
        Then(() =>
        {
            Rise();
            Invoke(nameof(objectReady), BakingSeconds);
        }));

    private void Rise()
    {
        OvenSound?.Play();
        foreach (var go in Rising)
        {
            World.Tweens.Scale(go, System.Numerics.Vector3.One, BakingSeconds);
            World.Tweens.SpriteColor(SpriteOf(go), Color.White, BakingSeconds);
        }
    }

    public void objectReady()
    {
        var oven = FindRequired("Oven");
        var box = oven.GetComponent<BoxCollider>();
        if (box != null) World.Destroy(box);
        var body = oven.GetComponent<Rigidbody2D>();
        if (body != null) World.Destroy(body);
        ClickOnOvenDoor();
    }

    public void placingBackTray()
    {
        HintTo(6, 6);
        Run(Together(ScaleTo("Tray", 1, 1, 1, 0.5f), Move("Tray", -0.22f, -2.05f, 0.5f)));
        Run(Then(() => NextBtn.SetActive(true)), OfferButton(NextBtn));
    }

    public void nextBtnCalling() => World.LoadScene(SceneNames.StrawberyCake3Index);
}
