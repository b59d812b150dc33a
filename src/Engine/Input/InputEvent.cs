using System.Numerics;

namespace SnowyKitchen.Engine;

/// <summary>One call into <see cref="InputState"/> that changed what the game is told; given again, it tells the game the same.</summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector3 At = default, bool Held = false)
{
    /// <summary>Gives this event to the game, as the host first did.</summary>
    public void ApplyTo(InputState input)
    {
        switch (Kind)
        {
            case InputEventKind.Pointer: input.SetPointer(At, Held); break;
            case InputEventKind.Press: input.PressPointer(At); break;
            case InputEventKind.Release: input.ReleasePointer(At); break;
            case InputEventKind.ArrowLeft: input.PressArrow(-1); break;
            case InputEventKind.ArrowRight: input.PressArrow(1); break;
            default: input.ReleaseEscape(); break;
        }
    }
}
