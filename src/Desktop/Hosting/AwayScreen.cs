using System.Numerics;
using Raylib_cs;
using SnowyKitchen.Game.Scenes;

namespace SnowyKitchen.Desktop;

/// <summary>
/// The window while the player is away: a quiet loop, and the game dimmed under a big gold pause
/// sign, the banner beside it too.
/// </summary>
public sealed class AwayScreen(Options options)
{
    private static readonly Engine.Color Dim = Engine.Color.Hex("#101a38a0");
    private static readonly Engine.Color Shadow = Engine.Color.Hex("#3a241650");
    private const int FramesPerSecond = 8;

    private bool quiet;

    /// <summary>
    /// While the player is away nothing on screen moves, so the loop sleeps until the window hears
    /// something (the player's return, the desktop asking for the picture again) and draws at
    /// most a few frames a second meanwhile; back, it draws at once and at the usual rate.
    /// </summary>
    public void Follow(bool away)
    {
        if (away == quiet) return;
        quiet = away;
        if (away)
        {
            Raylib.EnableEventWaiting();
            Raylib.SetTargetFPS(FramesPerSecond);
        }
        else
        {
            Raylib.DisableEventWaiting();
            Raylib.SetTargetFPS(options.Unthrottled ? 0 : 60);
        }
    }

    public static void Draw(Letterbox box)
    {
        var shown = box.ClipWithBands;
        Raylib.DrawRectangleRec(new Rectangle(shown.X, shown.Y, shown.Width, shown.Height), Premultiplied.From(Dim));
        var k = box.PixelsPerCanvasUnit;
        var centre = new Vector2(box.X + box.Width / 2f, box.Y + box.Height / 2f);
        Raylib.DrawCircleV(centre + new Vector2(0, 6 * k), 92 * k, Premultiplied.From(Shadow));
        Raylib.DrawCircleV(centre, 92 * k, Premultiplied.From(Palette.Ink));
        Raylib.DrawCircleV(centre, 86 * k, Premultiplied.From(Palette.Gold));
        foreach (var x in new[] { -28f, 28f })
        {
            var bar = new Rectangle(centre.X + (x - 17) * k, centre.Y - 50 * k, 34 * k, 100 * k);
            var rim = new Rectangle(bar.X - 5 * k, bar.Y - 5 * k, bar.Width + 10 * k, bar.Height + 10 * k);
            Raylib.DrawRectangleRounded(rim, 0.6f, 8, Premultiplied.From(Palette.Ink));
            Raylib.DrawRectangleRounded(bar, 0.6f, 8, Premultiplied.From(Palette.Snow));
        }
    }
}
