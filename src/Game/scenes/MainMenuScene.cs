/*
 * Sets up a plain title screen with looping music and the game's name on a canvas, without
 * buttons.
 */
using System.Numerics;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Game;

/// <summary>Scene 0: the title screen.</summary>
public static class MainMenuScene
{
    public static void Build(World w)
    {
        var music = w.CreateObject("BgSound");
        // PlayOnAwake is what starts the music, since nothing here calls play.
        music.AddComponent(new AudioSource { Clip = "music", Loop = true, Volume = 0.35f, PlayOnAwake = true });
        music.AddComponent(new BgSoundController());

        var canvas = w.CreateObject("Canvas");
        canvas.AddComponent(new Canvas());
        var title = w.CreateObject("Title", canvas.Transform);
        title.Transform.LocalPosition = new Vector3(0, 200, 0);
        title.AddComponent(new UiText { Text = "Snowy Kitchen", FontSize = 96, Size = new Vector2(900, 120), Color = Color.Hex("#d62f3b"), Outline = 4 });
    }
}
