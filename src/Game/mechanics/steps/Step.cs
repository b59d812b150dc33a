using SnowyKitchen.Engine;

namespace SnowyKitchen.Game;

/// <summary>
/// One entry of a recipe's step table. A step starts, does its animation or its hand-over, and
/// says when it is done, so that <see cref="StepChain"/> can start the next one in the same frame.
/// </summary>
public abstract record Step
{
    internal abstract void Begin(Component owner, Action done);
}
