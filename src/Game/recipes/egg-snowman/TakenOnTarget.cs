using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Recipes.EggSnowman;

/// <summary>
/// Where a lifted egg or a snowman part completes its step: its drop is taken by the trigger on
/// the target (a bowl, the lettuce leaf), not by the thing itself, so the thing asks the targets
/// whether one of them would take it there.
/// </summary>
public sealed class TakenOnTarget : Component, IDropCheck
{
    private Func<GameObject, bool>? takesMe;

    public bool Offered
    {
        get
        {
            foreach (var col in World.Colliders)
                if (col.Enabled && !col.IsDestroyed && col.GameObject.ActiveInHierarchy && Takes(col.GameObject)) return true;
            return false;
        }
    }

    public bool CompletesAt(Vector3 position) => DropContact.WouldTouch(GameObject, position, takesMe ??= Takes);

    private bool Takes(GameObject target) =>
        target.GetComponent<EggPealColider>() is { Enabled: true, IsDestroyed: false } trigger && trigger.Takes(GameObject);
}
