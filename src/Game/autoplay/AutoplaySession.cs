using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Autoplay;

/// <summary>
/// Demo runs of several recipes one after the other, each in a fresh game, for a host that
/// steps <see cref="Current"/> after every <see cref="BeforeFrame"/>.
/// </summary>
public sealed class AutoplaySession : IFrameDriver
{
    private readonly Func<World> newGame;
    private readonly int[] recipes;
    private int next;
    private AutoplayRun? run;

    private readonly Func<int, Monkey?> monkeyFor;

    private readonly float reach;

    public AutoplaySession(Func<World> newGame, int[] recipes, Func<int, Monkey?>? monkeyFor = null, float reach = Autoplayer.DefaultReach)
    {
        this.reach = reach;
        this.newGame = newGame;
        this.recipes = recipes;
        this.monkeyFor = monkeyFor ?? (_ => null);
        StartNext();
    }

    public World Current { get; private set; } = null!;
    public List<AutoplayResult> Results { get; } = new();
    /// <summary>The recipe being played now; 0 once all are done.</summary>
    public int Recipe => run?.Recipe ?? 0;

    public bool AllCompleted => Results.Count == recipes.Length && Results.TrueForAll(r => r.Completed);

    /// <summary>Raised as each recipe ends, with its line for the console.</summary>
    public event Action<AutoplayResult>? Finished;

    /// <summary>The autoplayer's finger, to draw in the window.</summary>
    public Vector3 Finger => run?.Player.Pointer ?? Vector3.Zero;
    public bool FingerDown => run?.Player.Held ?? false;

    /// <summary>A window size random play asked for, once; a window host applies it, headless there is none.</summary>
    public (int Width, int Height)? TakeResize() => run?.TakeResize();

    /// <summary>Feeds the next frame's input; moves on to the next recipe when one ends. False when all are done.</summary>
    public bool BeforeFrame(float dt)
    {
        while (run != null)
        {
            if (run.BeforeFrame(dt)) return true;
            Results.Add(run.Result!);
            Finished?.Invoke(run.Result!);
            StartNext();
        }
        return false;
    }

    bool IFrameDriver.BeforeFrame(ref float dt) => BeforeFrame(dt);

    private void StartNext()
    {
        // A recipe without scenes needs no fresh game to say so.
        while (next < recipes.Length && Current != null && !Current.Catalogue.Contains(RecipeBook.FirstScene(recipes[next])))
        {
            var missing = new AutoplayResult(recipes[next++], null, false, false, 0, "", "");
            Results.Add(missing);
            Finished?.Invoke(missing);
        }
        if (next >= recipes.Length)
        {
            run = null;
            return;
        }
        Current = newGame();
        run = new AutoplayRun(Current, recipes[next], monkeyFor(recipes[next]), reach);
        next++;
    }

    /// <summary>Plays every requested recipe headless, as fast as the machine allows.</summary>
    public void RunHeadless()
    {
        while (BeforeFrame(HeadlessHost.FixedDelta)) Current.Step(HeadlessHost.FixedDelta);
    }
}
