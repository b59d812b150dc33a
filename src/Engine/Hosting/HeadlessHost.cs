using System.Numerics;

namespace SnowyKitchen.Engine;

/// <summary>
/// Runs a world without a window at a fixed step of 1/60 s, as fast as the machine allows,
/// with simulated pointer and key input. Same seed and same input give the same run.
/// </summary>
public sealed class HeadlessHost
{
    public const float FixedDelta = 1f / 60f;

    private Vector3 pointer;
    private bool held;

    public HeadlessHost(World world) => World = world;

    public World World { get; }
    public Vector3 Pointer => pointer;
    public bool PointerHeld => held;

    public void Frame()
    {
        World.Input.SetPointer(pointer, held);
        World.Step(FixedDelta);
    }

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) Frame();
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FixedDelta));

    /// <summary>Runs frames until the condition holds; false if it did not within the game-time limit.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / FixedDelta);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    // ---- pointer ----

    /// <summary>Sets where the pointer is without a frame (for hosts that step themselves).</summary>
    public void SetPointer(Vector3 world, bool isHeld)
    {
        pointer = world;
        held = isHeld;
    }

    public void Press(Vector3 world)
    {
        pointer = world;
        held = true;
        Frame();
    }

    /// <summary>Moves the held (or hovering) pointer in a straight line over some frames.</summary>
    public void MoveTo(Vector3 world, int frames = 1)
    {
        var from = pointer;
        frames = Math.Max(1, frames);
        for (var i = 1; i <= frames; i++)
        {
            pointer = Vector3.Lerp(from, world, i / (float)frames);
            Frame();
        }
    }

    public void Release()
    {
        held = false;
        Frame();
    }

    public void Tap(Vector3 world)
    {
        Press(world);
        Release();
    }

    /// <summary>A tap that begins and ends between two frames (a fast click, a touchpad tap), then one frame.</summary>
    public void QuickTap(Vector3 world)
    {
        pointer = world;
        held = false;
        World.Input.PressPointer(world);
        World.Input.ReleasePointer(world);
        Frame();
    }

    /// <summary>Taps the centre of the named object (its collider, UI rect or position).</summary>
    public void Tap(string objectName) => Tap(PointOf(objectName));

    /// <summary>Presses at <paramref name="from"/>, drags to <paramref name="to"/> over some frames and lets go.</summary>
    public void Drag(Vector3 from, Vector3 to, int frames = 20, bool release = true)
    {
        Press(from);
        MoveTo(to, frames);
        if (release) Release();
    }

    public void Drag(string objectName, string targetName, int frames = 20) =>
        Drag(PointOf(objectName), PointOf(targetName), frames);

    /// <summary>The world point where a finger would touch the named object.</summary>
    public Vector3 PointOf(string objectName)
    {
        return PointOf(World.FindRequired(objectName));
    }

    public Vector3 PointOf(GameObject go)
    {
        var col = go.GetComponent<BoxCollider>();
        if (col != null)
        {
            var (min, max) = col.WorldBounds;
            return new Vector3((min.X + max.X) / 2f, (min.Y + max.Y) / 2f, 0f);
        }
        var g = go.GetComponent<UiGraphic>();
        if (g != null && g.Canvas is { WorldSpace: false })
            return World.Camera.CanvasToWorld(go.Transform.Position);
        return go.Transform.Position with { Z = 0f };
    }

    public void Escape()
    {
        World.Input.ReleaseEscape();
        Frame();
    }
}
