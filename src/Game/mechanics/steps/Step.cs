namespace SnowyKitchen.Game.Mechanics.Steps;

/// <summary>
/// One entry of a recipe's step table. A step starts, does its animation or its hand-over, and
/// says when it is done, so that <see cref="StepChain"/> can start the next one in the same frame.
/// Every step reads the scene when it begins, never when its table is written: the objects it
/// names and the places it takes from objects (the glove's, a move onto an object) are where
/// earlier steps left them.
/// </summary>
public abstract record Step
{
    internal abstract void Begin(Component owner, Action done);
}
