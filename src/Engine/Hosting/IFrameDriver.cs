using System.Numerics;

namespace SnowyKitchen.Engine;

/// <summary>
/// Plays the game in the mouse's place (the demo's autoplayer, a replay): before each frame it
/// gives the game its input, and it may choose the frame's step. A window draws its finger.
/// </summary>
public interface IFrameDriver
{
    /// <summary>The game now being played (a driver may start fresh ones).</summary>
    World Current { get; }

    /// <summary>Gives the next frame's input; <paramref name="dt"/> comes in as the host's step and goes out as the one to take. False when there is no more to play.</summary>
    bool BeforeFrame(ref float dt);

    Vector3 Finger { get; }
    bool FingerDown { get; }

    /// <summary>A window size the driver asks for, once (random play tries resizes); null for none.</summary>
    (int Width, int Height)? TakeResize();
}
