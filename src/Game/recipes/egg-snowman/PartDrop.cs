namespace SnowyKitchen.Game.Recipes.EggSnowman;

/// <summary>
/// One row of <see cref="EggPealColider"/>'s table: the object the trigger sits on and the object
/// that came in (each by name or by tag), the draggable that shows the newcomer is being offered,
/// and what the drop does.
/// </summary>
public sealed record PartDrop(string Self, string Other, Func<GameObject, Component?> Offered, Action<EggPealColider, GameObject> Act)
{
    public bool SelfByTag { get; init; }
    public bool OtherByTag { get; init; }

    public bool Matches(GameObject self, GameObject other) =>
        (SelfByTag ? self.Tag == Self : self.Name == Self) && (OtherByTag ? other.Tag == Other : other.Name == Other);
}
