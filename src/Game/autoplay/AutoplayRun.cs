using System.Globalization;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Autoplay;

/// <summary>
/// One demo run of a recipe: a fresh game, the autoplayer's finger on the pointer, frame by frame
/// until the recipe is done or nothing has changed on screen for two minutes of game time.
/// </summary>
public sealed class AutoplayRun
{
    public const float GiveUpAfter = 120f;

    /// <summary>Real seconds the sleepy snowman is shown before a demo that the play limit ended stops.</summary>
    public const float SnowmanSeen = 3f;

    /// <summary>
    /// A glove that keeps going back and forth between two things that do nothing looks like
    /// progress frame by frame; no recipe takes an hour of game time, even with random play.
    /// </summary>
    public const float GiveUpAfterAll = 3600f;

    private readonly World world;
    private readonly int recipe;
    private readonly string? recipeScene;
    private bool playedRecipe;
    private readonly Monkey? monkey;
    private float monkeyPause;
    private float played;

    public AutoplayRun(World world, int recipe, Monkey? monkey = null, float reach = Autoplayer.DefaultReach)
    {
        this.monkey = monkey;
        this.world = world;
        this.recipe = recipe;
        var first = RecipeBook.FirstScene(recipe);
        recipeScene = world.Catalogue.Get(first)?.Name;
        Player = new Autoplayer(reach);
        new ScreenButtons(recipe).AddTo(Player);
        // With the menus built, a run starts at the main menu like a child would; before, in the recipe.
        if (recipeScene != null && !world.Catalogue.Contains(SceneNames.SelectionIndex) && world.ActiveSceneIndex != first)
            world.LoadSceneNow(first);
    }

    public Autoplayer Player { get; }

    public int Recipe => recipe;

    /// <summary>A window size random play asked for this frame, for a host that has a window.</summary>
    public (int Width, int Height)? TakeResize() => monkey?.TakeResize();
    public bool Available => recipeScene != null;
    public AutoplayResult? Result { get; private set; }

    /// <summary>Feeds this frame's simulated input; call before each world step. False once the run has ended.</summary>
    public bool BeforeFrame(float dt)
    {
        if (Result != null) return false;
        if (!Available)
        {
            Result = new AutoplayResult(recipe, null, false, false, 0, "", "");
            return false;
        }
        if (world.ActiveSceneName == recipeScene) playedRecipe = true;
        // The play limit ends a demo as it ends play, once its snowman has been seen for a moment.
        if (PlayTime.Of(world)?.Snowman is { ShownFor: >= SnowmanSeen })
        {
            Result = new AutoplayResult(recipe, recipeScene, true, playedRecipe, Player.Elapsed, playedRecipe ? "" : world.ActiveSceneName,
                playedRecipe ? "" : "the play limit came before the recipe") { Monkey = MonkeyLine };
            return false;
        }
        if (IsDone())
        {
            Result = new AutoplayResult(recipe, recipeScene, true, true, Player.Elapsed, "", "") { Monkey = MonkeyLine };
            return false;
        }
        if (Player.Elapsed - Player.LastProgress > GiveUpAfter || played > GiveUpAfterAll)
        {
            var status = played > GiveUpAfterAll ? $"still not done after {played:0} s, going round: {Player.Status}" : Player.Status;
            Result = new AutoplayResult(recipe, recipeScene, true, false, Player.Elapsed, world.ActiveSceneName, status) { Monkey = MonkeyLine };
            return false;
        }
        if (MonkeyPlays(dt)) return true;
        // The give-up clock runs on the autoplayer's turns only: many gestures of random play take hours by themselves.
        played += dt;
        Player.Tick(world, dt);
        world.Input.SetPointer(Player.Pointer, Player.Held);
        if (Player.WantsEscape) world.Input.ReleaseEscape();
        return true;
    }

    private string MonkeyLine => monkey == null ? "" : $"monkey seed {monkey.Seed}, {monkey.GesturesMade} gestures: ";

    /// <summary>
    /// In the recipe's scenes, random play takes the pointer in bursts of a few gestures; between
    /// bursts, and once they are all made, the autoplayer plays on from wherever things are.
    /// </summary>
    private bool MonkeyPlays(float dt)
    {
        if (monkey == null || monkey.Done || !playedRecipe || !InRecipe()) return false;
        if (!monkey.Playing)
        {
            monkeyPause -= dt;
            if (monkeyPause > 0f) return false;
            monkey.StartBurst();
        }
        var (at, held, escape) = monkey.Tick(world);
        world.Input.SetPointer(at, held);
        if (escape) world.Input.ReleaseEscape();
        if (!monkey.Playing)
        {
            monkeyPause = monkey.NextPause();
            Player.Interrupt();
        }
        return true;
    }

    private bool InRecipe() =>
        world.ActiveSceneIndex is not (SceneNames.MainMenuIndex or SceneNames.SelectionIndex or SceneNames.LoadingIndex);

    /// <summary>The recipe ends when its serving table is shown and done, or the selection is back after it.</summary>
    private bool IsDone()
    {
        if (playedRecipe && world.ActiveSceneIndex == SceneNames.SelectionIndex) return true;
        // Until the whole loop exists, the recipe counts as done once the serving table is up.
        var deco = world.Find("DecoScene");
        return playedRecipe && deco != null && deco.ActiveInHierarchy && !world.Catalogue.Contains(SceneNames.SelectionIndex);
    }

    /// <summary>Runs a recipe headless in its own fresh game, as fast as the machine allows.</summary>
    public static AutoplayResult RunHeadless(Func<World> newGame, int recipe)
    {
        var session = new AutoplaySession(newGame, [recipe]);
        session.RunHeadless();
        return session.Results[0];
    }

    /// <summary>Parses "1".."8" or "all".</summary>
    public static int[]? ParseRecipes(string value)
    {
        if (value == "all") return Enumerable.Range(1, RecipeBook.Count).ToArray();
        return int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1 && n <= RecipeBook.Count ? [n] : null;
    }
}
