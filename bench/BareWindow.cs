using System.Diagnostics;
using Raylib_cs;

namespace SnowyKitchen.Bench;

/// <summary>
/// The yardstick for the game's start: a plain Raylib-cs program that opens the same window,
/// makes one texture, draws it once and says when that frame is on screen.
/// </summary>
internal static class BareWindow
{
    public const string Said = "bare first frame shown";

    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1200, 800, "bare");
        var image = Raylib.GenImageChecked(512, 512, 32, 32, Color.SkyBlue, Color.White);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.DarkBlue);
        Raylib.DrawTexture(texture, 344, 144, Color.White);
        Raylib.EndDrawing();
        Console.WriteLine($"{Said} {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after the program started");
        Console.Out.Flush();
        Raylib.UnloadTexture(texture);
        Raylib.CloseWindow();
        return 0;
    }
}
