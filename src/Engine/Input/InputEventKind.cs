namespace SnowyKitchen.Engine;

/// <summary>What one call into <see cref="InputState"/> told the game.</summary>
public enum InputEventKind
{
    /// <summary>Where the pointer is and whether it is held (<see cref="InputState.SetPointer"/>).</summary>
    Pointer,
    /// <summary>A press heard between frames (<see cref="InputState.PressPointer"/>).</summary>
    Press,
    /// <summary>A release heard between frames (<see cref="InputState.ReleasePointer"/>).</summary>
    Release,
    /// <summary>Escape, the back key, let go (<see cref="InputState.ReleaseEscape"/>).</summary>
    Escape,
    /// <summary>The left arrow key pressed (<see cref="InputState.PressArrow"/>): back a page.</summary>
    ArrowLeft,
    /// <summary>The right arrow key pressed: on a page.</summary>
    ArrowRight,
}
