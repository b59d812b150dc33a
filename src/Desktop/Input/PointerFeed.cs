using System.Numerics;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Desktop;

/// <summary>
/// The left button's presses and releases as the window system reported them, each with where
/// the mouse was, queued between frames and handed to the game in order, so a click or touchpad
/// tap that starts and ends within one frame is not lost. The button's polled state has the last
/// word each frame: without reported events (no hook on this platform) the game sees what polling
/// sees, as before.
/// </summary>
public sealed class PointerFeed
{
    /// <summary>More than any hand can do in a frame, even a stalled one; beyond it, the oldest are dropped.</summary>
    public const int Capacity = 32;

    private readonly (bool Down, Vector2 Mouse)[] events = new (bool, Vector2)[Capacity];
    private int count;
    private int dropped;

    public int Pending => count;

    /// <summary>Events that did not fit since the last frame (a stalled frame under a storm of clicks).</summary>
    public int Dropped => dropped;

    /// <summary>A press (true) or release (false) of the left button, as it happens, with the mouse in window pixels.</summary>
    public void Record(bool down, Vector2 mouse)
    {
        if (count == Capacity)
        {
            Array.Copy(events, 1, events, 0, Capacity - 1);
            count--;
            dropped++;
        }
        events[count++] = (down, mouse);
    }

    /// <summary>Forgets what was heard (while the demo's finger, not the mouse, drives the game).</summary>
    public void Clear()
    {
        count = 0;
        dropped = 0;
    }

    /// <summary>
    /// Gives the game this frame's pointer: the queued edges in order, each where it happened,
    /// then the polled state. <paramref name="toWorld"/> maps window pixels to the world.
    /// </summary>
    public void Apply(InputState input, Func<Vector2, Vector3> toWorld, Vector2 mouseNow, bool heldNow)
    {
        for (var i = 0; i < count; i++)
        {
            var at = toWorld(events[i].Mouse);
            if (events[i].Down) input.PressPointer(at);
            else input.ReleasePointer(at);
        }
        Clear();
        input.SetPointer(toWorld(mouseNow), heldNow);
    }
}
