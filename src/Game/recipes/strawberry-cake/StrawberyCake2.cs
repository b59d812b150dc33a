using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Recipes.StrawberryCake;

/// <summary>
/// Strawberry cake, baking: the oven door opened, the tray of cupcakes in, five seconds behind
/// the closed door while the cupcakes rise, the door opened again and the tray out.
/// </summary>
public sealed class StrawberyCake2 : TrayBakingController
{
    public GameObject NextBtn = null!;
    /// <summary>What rises in the oven: each grows to its full size and fades in while the door is closed.</summary>
    public List<GameObject> Rising = new();
    /// <summary>The oven's hum while it bakes, if the scene gives one.</summary>
    public AudioSource? OvenSound;

    // Two lifted moulds would offer the door again; this scene has none and offers it from the start.
    protected override int MoldsToLift => 2;

    protected override GameObject NextButton => NextBtn;

    protected override void Start()
    {
        SetCameraAspect();
        ResetCounters();
        ClickOnOvenDoor();
    }

    protected override void OnDoorClosed()
    {
        OvenSound?.Play();
        foreach (var go in Rising)
        {
            World.Tweens.Scale(go, Vector3.One, BakingSeconds);
            World.Tweens.SpriteColor(SpriteOf(go), Color.White, BakingSeconds);
        }
    }

    public void nextBtnCalling() => World.LoadScene(SceneNames.StrawberyCake3Index);
}
