using System.Numerics;

namespace SnowyKitchen.Engine;

/// <summary>
/// What the player's hands did this frame, fed by the host (window or simulation) before each
/// step: one pointer in world coordinates and the Escape (back) key.
/// <para>
/// A host that only knows whether the button is down calls <see cref="SetPointer"/>, and the
/// edges are worked out from the last call. A host that hears the presses and releases
/// themselves passes each one, in order, before it: a tap that begins and ends between two frames
/// (a fast click, a touchpad tap) then still arrives, and the pointer router hands every press and
/// release on in the order they happened.
/// </para>
/// </summary>
public sealed class InputState
{
    private readonly List<PointerEdge> edges = new(4);

    public Vector3 PointerWorld { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerWentDown { get; private set; }
    public bool PointerWentUp { get; private set; }
    public bool EscapeReleased { get; private set; }

    /// <summary>This frame's presses and releases, oldest first, each where it happened.</summary>
    internal IReadOnlyList<PointerEdge> Edges => edges;

    /// <summary>Where the pointer is and whether it is pressed; edges are worked out from the last call.</summary>
    public void SetPointer(Vector3 world, bool held)
    {
        PointerWorld = world with { Z = 0f };
        if (held != PointerHeld) Edge(held, PointerWorld);
    }

    /// <summary>A press heard since the last frame, in order with <see cref="ReleasePointer"/>.</summary>
    public void PressPointer(Vector3 world)
    {
        PointerWorld = world with { Z = 0f };
        if (!PointerHeld) Edge(true, PointerWorld);
    }

    /// <summary>A release heard since the last frame, in order with <see cref="PressPointer"/>.</summary>
    public void ReleasePointer(Vector3 world)
    {
        PointerWorld = world with { Z = 0f };
        if (PointerHeld) Edge(false, PointerWorld);
    }

    public void ReleaseEscape() => EscapeReleased = true;

    private void Edge(bool down, Vector3 at)
    {
        edges.Add(new PointerEdge(down, at));
        PointerHeld = down;
        if (down) PointerWentDown = true;
        else PointerWentUp = true;
    }

    internal void EndFrame()
    {
        edges.Clear();
        PointerWentDown = false;
        PointerWentUp = false;
        EscapeReleased = false;
    }
}
