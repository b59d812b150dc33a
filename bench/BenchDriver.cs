using System.Numerics;
using SnowyKitchen.Engine;
using SnowyKitchen.Game.Autoplay;

namespace SnowyKitchen.Bench;

/// <summary>
/// Drives the benchmark's window through its parts: the autoplayer through the recipes twice
/// (entering every scene as a player does, nothing held up), every scene of the build left
/// alone for a while (its idle animations, the menu's blinking), then the autoplayer twice more,
/// the same way each time (one seed, fixed steps): once to find each scene's heaviest moment,
/// once to stop there and time its drawing.
/// </summary>
internal sealed class BenchDriver(Func<Services> services, Func<Services, int, World> newGame, int[] recipes, int[] scenes, int idleFrames) : IFrameDriver
{
    public enum Part { Play, Again, Idle, Find, Heavy, Done }

    private AutoplaySession? session = Session(services, newGame, recipes);
    private int idleScene = -1;
    private int idleLeft;
    private World? idleWorld;

    public Part Now { get; private set; } = Part.Play;

    /// <summary>Frames of the part so far (the same frame of the find and the heavy parts is the same moment).</summary>
    public long FrameOfPart { get; private set; }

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
                case Part.Again:
                case Part.Find:
                case Part.Heavy:
                    if (session!.BeforeFrame(dt))
                    {
                        FrameOfPart++;
                        return true;
                    }
                    if (Now == Part.Play)
                    {
                        Begin(Part.Again);
                        session = Session(services, newGame, recipes);
                    }
                    else if (Now == Part.Again)
                    {
                        Begin(Part.Idle);
                        NextIdle();
                    }
                    else if (Now == Part.Find)
                    {
                        Begin(Part.Heavy);
                        session = Session(services, newGame, recipes);
                    }
                    else
                    {
                        Begin(Part.Done);
                        return false;
                    }
                    continue;
                case Part.Idle:
                    if (idleLeft-- > 0)
                    {
                        // Nobody touches anything.
                        idleWorld!.Input.SetPointer(new Vector3(99, 99, 0), false);
                        FrameOfPart++;
                        return true;
                    }
                    if (NextIdle()) continue;
                    Begin(Part.Find);
                    session = Session(services, newGame, recipes);
                    continue;
                default:
                    return false;
            }
        }
    }

    // Each demo with services of its own (preferences, random numbers), so each plays the same.
    private static AutoplaySession Session(Func<Services> services, Func<Services, int, World> newGame, int[] recipes)
    {
        var own = services();
        return new AutoplaySession(() => newGame(own, 0), recipes);
    }

    private void Begin(Part part)
    {
        Now = part;
        FrameOfPart = 0;
    }

    private bool NextIdle()
    {
        if (++idleScene >= scenes.Length) return false;
        idleWorld = newGame(services(), scenes[idleScene]);
        idleLeft = idleFrames;
        return true;
    }
}
