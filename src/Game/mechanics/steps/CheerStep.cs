using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Mechanics.Steps;

/// <summary>The completion cheer of a step: the next sound and particle burst of "particles".</summary>
public sealed record CheerStep : Step
{
    public static readonly CheerStep Instance = new();

    internal override void Begin(Component owner, Action done)
    {
        sounding.Cheer(owner);
        done();
    }
}
