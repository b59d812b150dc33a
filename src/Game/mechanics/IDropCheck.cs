namespace SnowyKitchen.Game.Mechanics;

/// <summary>
/// A thing that can be carried to complete a step says where that happens: whether, carried so
/// that its object stands at <paramref name="position"/>, it would complete its step. The glove
/// must point there, so a child who follows it with the thing in hand always succeeds.
/// </summary>
public interface IDropCheck
{
    /// <summary>It is still offered: carrying it somewhere can still complete its step.</summary>
    bool Offered { get; }

    bool CompletesAt(Vector3 position);
}
