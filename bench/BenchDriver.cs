using System.Numerics;
using SnowyKitchen.Engine;
using SnowyKitchen.Game;

namespace SnowyKitchen.Bench;

/// <summary>
/// Drives the benchmark's window through its three parts: the autoplayer through the recipes
/// (entering every scene as a player does, nothing held up), every scene of the build left
/// alone for a while (its idle animations, the menu's blinking), then the autoplayer again, this
/// time stopping at each scene's heaviest moments to time their drawing.
/// </summary>
internal sealed class BenchDriver(Func<int, World> newGame, int[] recipes, int[] scenes, int idleFrames) : IFrameDriver
{
    public enum Part { Play, Idle, Heavy, Done }

    private AutoplaySession? session = new(() => newGame(0), recipes);
    private int idleScene = -1;
    private int idleLeft;
    private World? idleWorld;

    public Part Now { get; private set; } = Part.Play;

    public World Current => Now == Part.Idle ? idleWorld! : session!.Current;
    public Vector3 Finger => Now == Part.Idle ? new Vector3(99, 99, 0) : session!.Finger;
    public bool FingerDown => Now != Part.Idle && session!.FingerDown;
    public (int Width, int Height)? TakeResize() => null;

    public bool BeforeFrame(ref float dt)
    {
        while (true)
        {
            switch (Now)
            {
                case Part.Play:
                case Part.Heavy:
                    if (session!.BeforeFrame(dt)) return true;
                    if (Now == Part.Heavy)
                    {
                        Now = Part.Done;
                        return false;
                    }
                    Now = Part.Idle;
                    NextIdle();
                    continue;
                case Part.Idle:
                    if (idleLeft-- > 0)
                    {
                        // Nobody touches anything.
                        idleWorld!.Input.SetPointer(new Vector3(99, 99, 0), false);
                        return true;
                    }
                    if (NextIdle()) continue;
                    Now = Part.Heavy;
                    session = new AutoplaySession(() => newGame(0), recipes);
                    continue;
                default:
                    return false;
            }
        }
    }

    private bool NextIdle()
    {
        if (++idleScene >= scenes.Length) return false;
        idleWorld = newGame(scenes[idleScene]);
        idleLeft = idleFrames;
        return true;
    }
}
