using System.Numerics;

namespace SnowyKitchen.Engine;

/// <summary>
/// What the player's hands did this frame, fed by the host (window or simulation) before each
/// step: one pointer in world coordinates, the Escape (back) key and the arrow keys.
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

    /// <summary>An arrow key pressed this frame: -1 left, 1 right, 0 none (the last one pressed counts).</summary>
    public int Arrow { get; private set; }

    /// <summary>Raised for every call that changes what the game is told (a session record listens).</summary>
    public event Action<InputEvent>? Heard;

    /// <summary>This frame's presses and releases, oldest first, each where it happened.</summary>
    internal IReadOnlyList<PointerEdge> Edges => edges;

    /// <summary>Where the pointer is and whether it is pressed; edges are worked out from the last call.</summary>
    public void SetPointer(Vector3 world, bool held)
    {
        world = world with { Z = 0f };
        if (world == PointerWorld && held == PointerHeld) return;
        PointerWorld = world;
        if (held != PointerHeld) Edge(held, PointerWorld);
        Heard?.Invoke(new InputEvent(InputEventKind.Pointer, world, held));
    }

    /// <summary>A press heard since the last frame, in order with <see cref="ReleasePointer"/>.</summary>
    public void PressPointer(Vector3 world)
    {
        world = world with { Z = 0f };
        if (world == PointerWorld && PointerHeld) return;
        PointerWorld = world;
        if (!PointerHeld) Edge(true, PointerWorld);
        Heard?.Invoke(new InputEvent(InputEventKind.Press, world));
    }

    /// <summary>A release heard since the last frame, in order with <see cref="PressPointer"/>.</summary>
    public void ReleasePointer(Vector3 world)
    {
        world = world with { Z = 0f };
        if (world == PointerWorld && !PointerHeld) return;
        PointerWorld = world;
        if (PointerHeld) Edge(false, PointerWorld);
        Heard?.Invoke(new InputEvent(InputEventKind.Release, world));
    }

    public void ReleaseEscape()
    {
        if (EscapeReleased) return;
        EscapeReleased = true;
        Heard?.Invoke(new InputEvent(InputEventKind.Escape));
    }

    /// <summary>The left (-1) or right (1) arrow key was pressed.</summary>
    public void PressArrow(int direction)
    {
        if (direction == 0) return;
        Arrow = Math.Sign(direction);
        Heard?.Invoke(new InputEvent(Arrow < 0 ? InputEventKind.ArrowLeft : InputEventKind.ArrowRight));
    }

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
        Arrow = 0;
    }
}
