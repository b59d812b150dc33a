namespace SnowyKitchen.Game.Mechanics.Steps;

/// <summary>Runs a piece of the controller's own code, at once; done when it returns.</summary>
public sealed record Call(Action Action) : Step
{
    internal override void Begin(Component owner, Action done)
    {
        Action();
        done();
    }
}
