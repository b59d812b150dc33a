namespace SnowyKitchen.Game.Mechanics;

/// <summary>
/// The baking scenes of the gingerbread and the strawberry cake: the oven door opened ("door"),
/// the tray carried into the oven ("Oven", "Tray"), five seconds behind the closed door, the door
/// opened again and the tray out, then the Next button. The tap counters and the step counter
/// drive it, each row of <see cref="Update"/> once. What the two recipes do besides (moulds to
/// lift first, how the food changes in the oven) is theirs.
/// </summary>
public abstract class TrayBakingController : RecipeController
{
    /// <summary>Seconds the tray bakes behind the closed door.</summary>
    protected const float BakingSeconds = 5f;

    public bool chek1 = true;
    public bool chek2 = true;
    public bool chek3 = true;
    public bool chek4 = true;
    public GameObject Indication = null!;

    /// <summary>How many moulds lifted off open the door again.</summary>
    protected abstract int MoldsToLift { get; }

    /// <summary>The scene's Next button.</summary>
    protected abstract GameObject NextButton { get; }

    /// <summary>Every counter this scene watches starts from zero: nothing from an earlier scene counts.</summary>
    protected void ResetCounters()
    {
        MoldOutSide.counter = 0;
        PouringUsingBowl.conter = 0;
        OpenAndClosingOvenDoor.counter = 0;
    }

    protected override void Update()
    {
        if (MoldOutSide.counter == MoldsToLift && chek1)
        {
            chek1 = false;
            OnMoldsLifted();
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
            // The door has no more to do: nothing for the glove to show until the tray is out.
            HintTo(6, 6);
            chek4 = false;
            Invoke(nameof(placingBackTray), 1f);
        }
    }

    protected virtual void OnMoldsLifted() { }

    /// <summary>The door has closed on the tray: the baking begins.</summary>
    protected virtual void OnDoorClosed() { }

    /// <summary>The five seconds are over, before the door can be opened.</summary>
    protected virtual void OnBaked() { }

    /// <summary>
    /// The glove's fingertip on the middle of the door: the door turns about its hinge, so its
    /// position is its left edge, and a tip there or above it would sit on the oven's frame.
    /// </summary>
    private void PointAtDoor(GameObject door)
    {
        var (min, max) = door.GetComponent<BoxCollider>()!.WorldBounds;
        HintTo((min.X + max.X) / 2f, (min.Y + max.Y) / 2f + HintPointer.HandToTip);
    }

    public void ClickOnOvenDoor()
    {
        var door = FindRequired("door");
        door.GetComponent<BoxCollider>()!.Enabled = true;
        PointAtDoor(door);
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
            OnDoorClosed();
            Invoke(nameof(objectReady), BakingSeconds);
        }));

    public void objectReady()
    {
        OnBaked();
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
        Run(Then(() => NextButton.SetActive(true)), OfferButton(NextButton));
    }
}
