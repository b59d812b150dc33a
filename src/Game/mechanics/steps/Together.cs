namespace SnowyKitchen.Game.Mechanics.Steps;

/// <summary>Starts every step at once; done when the last of them is.</summary>
public sealed record Together(Step[] Steps) : Step
{
    internal override void Begin(Component owner, Action done)
    {
        var left = Steps.Length;
        if (left == 0)
        {
            done();
            return;
        }
        void One()
        {
            if (--left == 0) done();
        }
        foreach (var step in Steps) step.Begin(owner, One);
    }
}
