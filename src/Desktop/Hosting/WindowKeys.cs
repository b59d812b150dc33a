using Raylib_cs;
using SnowyKitchen.Engine;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Desktop;

/// <summary>The keys the game answers: full screen, sound, back and the album's arrows.</summary>
public static class WindowKeys
{
    // Keys come from raylib's queue of presses, so a tap shorter than a frame still counts.
    public static void Read(World world)
    {
        var escapeTapped = false;
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            switch (key)
            {
                case KeyboardKey.F11: PlayerSettings.ToggleFullScreen(world); break;
                case KeyboardKey.M: PlayerSettings.ToggleSound(world); break;
                case KeyboardKey.Escape: escapeTapped = true; break;
                case KeyboardKey.Left: world.Input.PressArrow(-1); break;
                case KeyboardKey.Right: world.Input.PressArrow(1); break;
            }
        }
        // Back acts when Escape is let go, like the game's back button.
        if (Raylib.IsKeyReleased(KeyboardKey.Escape) || (escapeTapped && !Raylib.IsKeyDown(KeyboardKey.Escape)))
            world.Input.ReleaseEscape();
    }
}
