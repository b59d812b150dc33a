namespace SnowyKitchen.Game.Mechanics.Steps;

/// <summary>Puts the hint pointer above an object (its position read when the step runs), or parks it.</summary>
public sealed record Point(Target At, float Dy, float Dx = 0f) : Step
{
    internal override void Begin(Component owner, Action done)
    {
        if (At.IsSet) HintPointer.Above(owner.World, At.Resolve(owner.World), Dy, Dx);
        else HintPointer.To(owner.World, HintPointer.Parked);
        done();
    }
}
