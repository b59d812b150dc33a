using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Recipes.Gingerbread;

/// <summary>
/// Gingerbread, baking: the four moulds lifted off, the oven door opened, the tray into the oven,
/// five seconds behind the closed door, the door opened again and the tray out.
/// </summary>
public sealed class SantaGingerProcess3 : TrayBakingController
{
    public GameObject Nextbtn = null!;
    public GameObject TextForIndication = null!;
    /// <summary>The moulds, in the order the glove shows them.</summary>
    public List<GameObject> Molds = new();
    /// <summary>The shapes on the tray and how they look once baked.</summary>
    public List<(GameObject Shape, string Sprite)> BakedLooks = new();

    private int moldsShown = -1;

    protected override int MoldsToLift => 4;

    protected override GameObject NextButton => Nextbtn;

    protected override void Start()
    {
        SetCameraAspect();
        ResetCounters();
        TextForIndication.SetActive(true);
        Invoke(nameof(MakeItFalse), 3f);
    }

    public void MakeItFalse() => SetTextAnimator();

    protected override void Update()
    {
        ShowNextMold();
        base.Update();
    }

    protected override void OnMoldsLifted() => SetTextAnimator();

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

    protected override void OnBaked()
    {
        foreach (var (shape, sprite) in BakedLooks) SpriteOf(shape).Sprite = sprite;
    }

    public void nextbtnCalling() => World.LoadScene(SceneNames.GingerDecoratingIndex);

    private void SetTextAnimator()
    {
        var a = TextForIndication.GetComponent<Animator>();
        if (a != null) a.Enabled = true;
    }
}
