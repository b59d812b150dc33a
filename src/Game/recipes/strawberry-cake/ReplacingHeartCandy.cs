using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Recipes.StrawberryCake;

/// <summary>
/// A candy carried onto its place: the moment it touches, it changes to its placed picture
/// (<see cref="SettlingPlacement.changeObj"/> 0) with a cheer, then settles and counts.
/// </summary>
public sealed class ReplacingHeartCandy : SettlingPlacement
{
    protected override void Awake()
    {
        if (changeObj.Count == 0)
            World.Log.Error($"ReplacingHeartCandy on \"{GameObject.Name}\": changeObj has no placed picture; it keeps its own picture");
    }

    protected override void OnPickUpExtras() => PlayClick();

    protected override void OnPlaced(GameObject target)
    {
        if (changeObj.Count > 0) Show(changeObj[0]);
        sounding.Cheer(this);
        Settle(target, () =>
        {
            Lower();
            CountDone(cheer: false);
        });
    }
}
