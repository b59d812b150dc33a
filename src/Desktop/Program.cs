using SnowyKitchen.Engine;
using SnowyKitchen.Game.Ads.Simulated;
using SnowyKitchen.Game.Autoplay;
using SnowyKitchen.Game.Scenes;
using SnowyKitchen.Game.Shell;
using SnowyKitchen.Game;

namespace SnowyKitchen.Desktop;

/// <summary>
/// The desktop program. Exit status: 0 done, 1 the game could not start (art, window, files),
/// 2 the command line was wrong.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Options options;
        try
        {
            options = Options.Parse(args);
        }
        catch (UsageException e)
        {
            return UsageError(e.Message);
        }
        if (options.Help)
        {
            Console.Write(Options.Usage);
            return 0;
        }

        var assets = AssetFolder.Find(AppContext.BaseDirectory);
        if (assets == null)
        {
            Console.Error.WriteLine($"the game's assets folder was not found in {AppContext.BaseDirectory} or any folder above it");
            return 1;
        }
        using var library = new SvgSpriteLibrary(assets.Sprites);

        if (options.ContactSheet != null) return WriteContactSheet(library, assets, options.ContactSheet);

        var catalogue = GameScenes.Create();
        if (!catalogue.Contains(options.Scene))
            return UsageError($"--scene {options.Scene}: no such scene in the build (it has {string.Join(", ", catalogue.All.Select(s => $"{s.Index} {s.Name}"))})");

        // A missing or broken sprite is a clear message before the game starts, not a hole on
        // screen. Without a window nothing is drawn, so only the files' presence is checked then.
        if (options.Headless || options.Replay != null)
        {
            var check = SpriteCheck.Run(catalogue, library, ArtAhead.BuiltOnDemand, readFiles: !options.Headless);
            if (!Report(check)) return 1;
            if (options.Replay != null) return ReplayRun.Run(options, assets, library, catalogue, check.SceneSprites);
        }

        using var desktop = DesktopServices.Create(options);
        desktop.Log.Info($"Snowy Kitchen starting: scene {options.Scene}, seed {desktop.Seed}, data in {desktop.DataDirectory}");
        using var art = options.Headless ? null : new WindowArt(library, assets.BoldFont(), options, desktop.Log, SpriteRasteriser.WorkersForThisMachine);
        SessionRecording? recording;
        try
        {
            recording = SessionRecording.Start(options, desktop);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"the session record cannot be written to {options.Record} ({e.Message})");
            return 1;
        }
        using var _ = recording;
        var services = recording?.Recorder.Wrap(desktop.Services) ?? desktop.Services;
        World NewGame() => recording?.Recorder.NewGame(CreateGame) ?? CreateGame();
        World CreateGame() => StartGame(GameHost.CreateWorld(services, options.Scene, options.Ads ?? SimulatedAdOverride.None), options, assets, desktop.Log);

        // The first game (or the demo with its first game) is made while the window opens.
        AutoplaySession session = null!;
        World world = null!;
        void FirstGame()
        {
            if (options.Autoplay is not { } recipes)
            {
                world = NewGame();
                return;
            }
            Func<int, Monkey?>? monkeys = options.Monkey is { } gestures ? _ => new Monkey(desktop.Seed, gestures) : null;
            session = new AutoplaySession(NewGame, recipes, monkeys, options.Reach ?? Autoplayer.DefaultReach);
            session.Finished += r =>
            {
                Console.WriteLine(r.Line);
                if (r.Available && !r.Completed && recording?.SaveStuck(session.Current, r) is { } stuck)
                    Console.WriteLine($"  the stuck run is recorded in {stuck}; --replay plays it again");
            };
        }
        StoryboardSaver? storyboard = null;
        if (options.Storyboard != null)
        {
            try
            {
                // The session is made with the first game, before the window's first frame asks for the recipe.
                storyboard = StoryboardSaver.Open(options.Storyboard, new Storyboard(() => session.Recipe), assets.BoldFont());
            }
            catch (IOException e)
            {
                Console.Error.WriteLine(e.Message);
                return 1;
            }
        }
        var window = art == null ? null : new GameWindow(options, assets, art, desktop.Log) { Storyboard = storyboard };
        if (window == null) FirstGame();
        else if (!OpenWhileChecking(window, art!, catalogue, library, options, desktop.Log, FirstGame)) return 1;

        if (options.Autoplay != null)
        {
            var code = 0;
            if (options.Headless) session.RunHeadless();
            else code = window!.Run(session.Current, session);
            recording?.Finish(session.Current);
            Leave(services);
            return code != 0 ? code : session.AllCompleted ? 0 : 1;
        }

        var status = options.Headless
            ? HeadlessRunner.Run(world, options.Frames!.Value)
            : window!.Run(world);
        recording?.Finish(world);
        Leave(services);
        return status;
    }

    /// <summary>
    /// Opens the window while another thread checks the art and makes the first game: the check
    /// builds every scene (the first scene's sprites and the font are started on as soon as that
    /// scene is built), then the sprite files are read while <paramref name="firstGame"/> is made.
    /// The game code runs on that thread alone until it is done, and only it asks the art for
    /// anything meanwhile. A problem with the art still stops the game before it starts; false
    /// then, or when the window cannot be opened, with the window closed.
    /// </summary>
    private static bool OpenWhileChecking(GameWindow window, WindowArt art, SceneCatalogue catalogue, SvgSpriteLibrary library, Options options, ILog log, Action firstGame)
    {
        var checking = Task.Run(() =>
        {
            var scenes = SpriteCheck.Scenes(catalogue, ArtAhead.BuiltOnDemand, (index, names, world) =>
            {
                if (index == options.Scene) art.StartFirstScene(world);
            });
            var files = Task.Run(() => SpriteCheck.Files(scenes, library));
            firstGame();
            return files.Result;
        });
        var opened = window.Open();
        var check = checking.Result;
        art.SceneSprites = check.SceneSprites;
        art.SceneShown = check.SceneShown;
        if (Report(check) && opened)
        {
            foreach (var slow in check.Slow) log.Error(slow);
            return true;
        }
        window.Close();
        return false;
    }

    private static bool Report(SpriteCheckResult check)
    {
        if (check.Problems.Count == 0) return true;
        Console.Error.WriteLine("the game cannot start; its art is not all there:");
        foreach (var p in check.Problems) Console.Error.WriteLine("  " + p);
        return false;
    }

    /// <summary>What every new game of the program gets: the clips' lengths, the command line's sound and screen, and its play limit.</summary>
    internal static World StartGame(World w, Options options, AssetFolder assets, ILog log, int? recordedPlayLimit = null)
    {
        ClipLengths.Tell(w.Audio, assets.Sounds, log);
        // The command line asks for this run only; what the corner and the keys keep stays kept.
        if (options.Mute) w.Audio.Muted = true;
        if (options.Fullscreen) w.Display.FullScreen = true;
        // A demo keeps to the limit it was given, not to the one the corner keeps; a replay to its
        // record's (its preferences are the recorded player's, never this player's).
        if ((options.PlayLimit ?? recordedPlayLimit ?? (options.Autoplay != null ? 0 : null)) is { } minutes) PlayTime.Fix(w, minutes);
        return w;
    }

    /// <summary>A run that ends on its own (counted frames, a finished demo) leaves the way the game quits.</summary>
    private static void Leave(Services services)
    {
        if (!services.Application.QuitRequested) services.Application.Quit();
    }

    private static int UsageError(string message)
    {
        Console.Error.WriteLine($"SnowyKitchen: {message}");
        Console.Error.WriteLine();
        Console.Error.Write(Options.Usage);
        return 2;
    }

    private static int WriteContactSheet(SvgSpriteLibrary library, AssetFolder assets, string path)
    {
        try
        {
            var failed = ContactSheet.Write(library, assets.BoldFont(), path);
            Console.WriteLine($"contact sheet of {library.AllNames().Count} sprites saved to {path}" + (failed > 0 ? $"; {failed} could not be drawn" : ""));
            return failed > 0 ? 1 : 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"contact sheet could not be saved to {path} ({e.Message})");
            return 1;
        }
    }
}
