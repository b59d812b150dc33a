using System.Numerics;

namespace SnowyKitchen.Engine;

/// <summary>
/// What the player's hands did this frame, fed by the host (window or simulation) before each
/// step: one pointer in world coordinates and the Escape (back) key.
/// </summary>
public sealed class InputState
{
    public Vector3 PointerWorld { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerWentDown { get; private set; }
    public bool PointerWentUp { get; private set; }
    public bool EscapeReleased { get; private set; }

    /// <summary>Where the pointer is and whether it is pressed; edges are worked out from the last call.</summary>
    public void SetPointer(Vector3 world, bool held)
    {
        PointerWorld = world with { Z = 0f };
        if (held && !PointerHeld) PointerWentDown = true;
        if (!held && PointerHeld) PointerWentUp = true;
        PointerHeld = held;
    }

    public void ReleaseEscape() => EscapeReleased = true;

    internal void EndFrame()
    {
        PointerWentDown = false;
        PointerWentUp = false;
        EscapeReleased = false;
    }
}
