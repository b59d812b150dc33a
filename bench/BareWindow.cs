using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace SnowyKitchen.Bench;

/// <summary>
/// The yardstick the game is measured against: a plain Raylib-cs program that opens a window of
/// the same size, makes one texture as big as the window and draws it. Started with
/// <c>--frames 1</c> (as the game is for its start-up figure) it draws one frame and exits; with
/// <c>--seconds N</c> it draws at 60 frames a second for N seconds, for the memory and idle
/// figures. It says when its first frame is on screen.
/// </summary>
internal static class BareWindow
{
    public const string Said = "bare first frame shown";

    public static int Run(string[] args)
    {
        var (width, height) = (1200, 800);
        var seconds = 0.0;
        for (var i = 0; i + 1 < args.Length; i++)
        {
            if (args[i] == "--size")
            {
                var wh = args[i + 1].Split('x');
                (width, height) = (int.Parse(wh[0], CultureInfo.InvariantCulture), int.Parse(wh[1], CultureInfo.InvariantCulture));
            }
            if (args[i] == "--seconds") seconds = double.Parse(args[i + 1], CultureInfo.InvariantCulture);
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
        Raylib.InitWindow(width, height, "bare");
        Raylib.SetTargetFPS(60);
        var image = Raylib.GenImageChecked(width, height, 32, 32, Color.SkyBlue, Color.White);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        var clock = Stopwatch.StartNew();
        var first = true;
        do
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.DarkBlue);
            Raylib.DrawTexture(texture, 0, 0, Color.White);
            Raylib.EndDrawing();
            if (!first) continue;
            first = false;
            Console.WriteLine($"{Said} {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after the program started");
            Console.Out.Flush();
        }
        while (clock.Elapsed.TotalSeconds < seconds && !Raylib.WindowShouldClose());
        Raylib.UnloadTexture(texture);
        Raylib.CloseWindow();
        return 0;
    }
}
