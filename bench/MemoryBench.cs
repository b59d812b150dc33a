using System.Diagnostics;
using SnowyKitchen.Game.Scenes;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Bench;

/// <summary>
/// What the game costs the machine beside a bare Raylib-cs window of the same size (started the
/// same way, on the same display, one after the other): resident memory in every scene at two
/// window sizes, processor time on the menu, and processor time while the player is away (the
/// window's focus moved to the desktop with xdotool; where it is missing that figure is not
/// measured). The sprite cache's budget against the art it must hold comes first.
/// </summary>
internal static class MemoryBench
{
    private static readonly (int Width, int Height)[] Sizes = [(1200, 800), (3840, 2160)];

    // Long enough for the art made ahead to be made; memory is then taken as the most seen over a while.
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Look = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);
    private const string GameSaid = "first frame shown";

    public static void Run(ResultTable table, bool quick)
    {
        ArtBudgetFigures.Run(table);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            table.Add("7 8", "memory and processor figures", "not measured", "need a display: run under xvfb-run", false);
            return;
        }
        var data = Directory.CreateTempSubdirectory("sk-bench-memory-").FullName;
        try
        {
            ResidentMemory(table, quick, data);
            Idle(table, quick ? 1 : 3, data);
            // A folder of its own: nothing the scenes' runs kept (a prompt due, a limit) is in the way.
            Away(table, Directory.CreateDirectory(Path.Combine(data, "away")).FullName);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static string[] Game(string data, (int Width, int Height) size, params string[] more) =>
        ["--size", $"{size.Width}x{size.Height}", "--mute", "--offline", "--data-dir", data, .. more];

    private static string[] Bare((int Width, int Height) size, double seconds) =>
        ["--bare-window", "--size", $"{size.Width}x{size.Height}", "--seconds", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)];

    private static void ResidentMemory(ResultTable table, bool quick, string data)
    {
        var catalogue = GameScenes.Create();
        var scenes = quick
            ? [SceneNames.MainMenuIndex, SceneNames.LemonGarlicRoastIndex, SceneNames.GingerDecoratingIndex]
            : catalogue.All.Select(s => s.Index).Order().ToArray();
        var bare = new double[Sizes.Length];
        var game = new Dictionary<int, double[]>();
        for (var k = 0; k < Sizes.Length; k++)
        {
            bare[k] = Watch(Measure.Bench, Bare(Sizes[k], 30), BareWindow.Said, c => c.MostResidentOver(Look));
            foreach (var scene in scenes)
            {
                if (!game.TryGetValue(scene, out var mb)) game[scene] = mb = new double[Sizes.Length];
                mb[k] = Watch(Measure.Game, Game(data, Sizes[k], "--scene", scene.ToString()), GameSaid, c => c.MostResidentOver(Look));
            }
        }
        string Sized(int k) => $"{Sizes[k].Width}x{Sizes[k].Height}";
        table.Add("7", $"resident memory, bare window at {Sized(0)} / {Sized(1)}", $"{bare[0]:0} / {bare[1]:0} MB", "", null);
        var worst = new double[Sizes.Length];
        var worstScene = new string[Sizes.Length];
        foreach (var (scene, mb) in game)
        {
            var name = catalogue.Get(scene)!.Name;
            table.Add("7", $"  {name}, at {Sized(0)} / {Sized(1)}", $"{mb[0]:0} / {mb[1]:0} MB = {mb[0] / bare[0]:0.00}x / {mb[1] / bare[1]:0.00}x", "", null);
            for (var k = 0; k < Sizes.Length; k++)
                if (mb[k] / bare[k] > worst[k])
                {
                    worst[k] = mb[k] / bare[k];
                    worstScene[k] = name;
                }
        }
        for (var k = 0; k < Sizes.Length; k++)
            table.Add("7", $"  the most of any scene at {Sized(k)} ({worstScene[k]})", $"{worst[k]:0.00}x", "at most 2x the bare window", worst[k] <= 2.0);
    }

    /// <summary>Starts a program, waits for its first frame and for <see cref="Settle"/>, and takes <paramref name="figure"/> of it.</summary>
    private static double Watch(string dll, string[] args, string marker, Func<Child, double> figure, TimeSpan? settle = null)
    {
        using var child = new Child(dll, args);
        if (double.IsNaN(child.WaitFor(marker, StartLimit))) throw new InvalidOperationException($"{Path.GetFileName(dll)} {string.Join(' ', args)} showed no first frame:\n{child.Output}");
        Thread.Sleep(settle ?? Settle);
        return figure(child);
    }

    private static readonly TimeSpan CpuSpan = TimeSpan.FromSeconds(10);

    // The menu is watched once its art is made (the art made ahead included): what an idle menu costs.
    private static void Idle(ResultTable table, int runs, string data)
    {
        var size = Sizes[0];
        var bare = new List<double>();
        var game = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            bare.Add(Watch(Measure.Bench, Bare(size, 60), BareWindow.Said, c => c.CoresOver(CpuSpan)));
            game.Add(Watch(Measure.Game, Game(data, size), GameSaid, c => c.CoresOver(CpuSpan), TimeSpan.FromSeconds(10)));
        }
        var b = Measure.Median(bare);
        var g = Measure.Median(game);
        table.Add("8", $"processor time on the menu at {size.Width}x{size.Height}, {CpuSpan.TotalSeconds:0} s, median of {runs}: bare window", $"{b:0.00} cores", "", null);
        table.Add("8", "  the game, left alone on the menu", $"{g:0.00} cores = {g / b:0.00}x", "at most 1.5x the bare window", g / b <= 1.5);
    }

    private static void Away(ResultTable table, string data)
    {
        if (!Xdotool(out _, "version"))
        {
            table.Add("8", "processor time while away", "not measured", "needs xdotool to move the focus", null);
            return;
        }
        using var child = new Child(Measure.Game, Game(data, Sizes[0]));
        if (double.IsNaN(child.WaitFor(GameSaid, StartLimit))) throw new InvalidOperationException($"the game showed no first frame:\n{child.Output}");
        Thread.Sleep(TimeSpan.FromSeconds(3));
        if (!Xdotool(out var window, "search", "--pid", child.Id.ToString(), "--name", "Snowy Kitchen") || window.Length == 0)
            throw new InvalidOperationException("the game's window was not found");
        var id = window.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        Xdotool(out _, "windowfocus", id);
        Thread.Sleep(500);
        // The desktop takes the focus, as when the player clicks another window.
        Xdotool(out _, "windowfocus", RootWindow());
        if (double.IsNaN(child.WaitFor("the window was left", TimeSpan.FromSeconds(10)))) throw new InvalidOperationException($"the game did not see the focus go:\n{child.Output}");
        Thread.Sleep(1000);
        var away = child.CoresOver(CpuSpan);
        var back = Stopwatch.StartNew();
        Xdotool(out _, "windowfocus", id);
        var woke = child.WaitFor("the window is back", TimeSpan.FromSeconds(10));
        var wokeMs = back.Elapsed.TotalMilliseconds;
        if (double.IsNaN(woke)) Console.Error.WriteLine($"the game did not go on when the focus came back (window {id}, ended: {child.HasExited}); it said:\n{child.Output}");
        table.Add("8", $"  the game while away (unfocused), {CpuSpan.TotalSeconds:0} s", $"{away * 100:0.0}% of one core", "at most 5% of one core", away <= 0.05);
        table.Add("8", "  from the focus given back to the game going on", double.IsNaN(woke) ? "never" : $"{wokeMs:0} ms", "at once (one frame or so)", !double.IsNaN(woke) && wokeMs <= 200);
    }

    private static string RootWindow()
    {
        var info = new ProcessStartInfo("xwininfo", "-root") { UseShellExecute = false, RedirectStandardOutput = true };
        using var p = Process.Start(info)!;
        var text = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        var at = text.IndexOf("Window id: ", StringComparison.Ordinal);
        if (at < 0) throw new InvalidOperationException("xwininfo names no root window");
        return text[(at + 11)..].Split(' ', 2)[0];
    }

    private static bool Xdotool(out string output, params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(info)!;
            output = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            output = "";
            return false;
        }
    }
}
