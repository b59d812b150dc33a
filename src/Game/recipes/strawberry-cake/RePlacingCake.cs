namespace SnowyKitchen.Game.Recipes.StrawberryCake;

/// <summary>
/// A cake carried onto its place: while held it may show another picture (<see cref="SettlingPlacement.changeObj"/>
/// 0 held, 1 put down); it settles on its target and counts with a cheer.
/// </summary>
public sealed class RePlacingCake : SettlingPlacement
{
    private bool pictures;

    protected override void Awake()
    {
        pictures = changeObj.Count >= 2;
        if (changeObj.Count == 1)
            World.Log.Error($"RePlacingCake on \"{GameObject.Name}\": changeObj needs a held and a put-down picture, has one; it keeps its own picture");
    }

    protected override void OnPickUpExtras()
    {
        if (!pictures) return;
        Show(changeObj[0]);
        PlayClick();
    }

    protected override void OnPointerUp()
    {
        if (pictures) Show(changeObj[1]);
        base.OnPointerUp();
    }

    protected override void OnPlaced(GameObject target) => Settle(target, () =>
    {
        Lower();
        CountDone();
    });
}
