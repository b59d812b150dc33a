namespace SnowyKitchen.Game.Mechanics.Steps;

/// <summary>
/// Runs steps one after another: each starts when the one before it is done, within the same
/// frame, exactly as if the second were written in the first's completion. The chain belongs to
/// the component that runs it, so a scene load ends it with its tweens.
/// </summary>
public sealed class StepChain
{
    private readonly Component owner;
    private readonly Step[] steps;
    private readonly Action? finished;
    private readonly Action advance;
    private int next;

    private StepChain(Component owner, Step[] steps, Action? finished)
    {
        this.owner = owner;
        this.steps = steps;
        this.finished = finished;
        advance = Advance;
    }

    public static void Run(Component owner, Step[] steps, Action? finished = null) => new StepChain(owner, steps, finished).Advance();

    private void Advance()
    {
        if (owner.IsDestroyed) return;
        if (next >= steps.Length)
        {
            finished?.Invoke();
            return;
        }
        steps[next++].Begin(owner, advance);
    }
}
