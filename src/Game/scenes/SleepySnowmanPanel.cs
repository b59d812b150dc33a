using SnowyKitchen.Game.Shell;
using static SnowyKitchen.Game.Scenes.UiKit;

namespace SnowyKitchen.Game.Scenes;

/// <summary>
/// The sleepy snowman's objects: the dim that swallows every press, his big picture (he waves
/// under the moon, a nightcap on, the stars out), the words for a grown-up under it, the small
/// gear of the grown-up check in the corner, and his soft sound.
/// </summary>
public static class SleepySnowmanPanel
{
    private static readonly Color Night = Color.Hex("#101a38d0");

    public static SleepySnowman Build(World w)
    {
        var root = w.CreateObject(SleepySnowman.ObjectName);
        var snowman = new SleepySnowman { Canvas = root.AddComponent(new Canvas { SortOrder = SleepySnowman.SortOrder }) };
        // Night falls over the whole game: a plain colour past the view's edges, so nothing shows bright beside it.
        Image(w, root, "SnowmanDim", null, 0, 0, Canvas.ReferenceWidth + 80, Canvas.ReferenceHeight + 80).Color = Night;
        Picture(w, root, "SnowmanPicture", "snowman_sleepy", 0, 22, 600, 520);
        // On the snow beside him, in the picture, where nothing behind can show through.
        Label(w, root, "SnowmanWords", "See you later!", 160, -186, 32, 300, Palette.Ink);
        var gear = Image(w, root, "SnowmanGrownUps", "ui_btn_grownups", 440, -270, 80, 80).GameObject;
        gear.AddComponent(new Button()).AddListener(snowman.AskGrownUp);
        snowman.Lullaby = w.CreateObject("SnowmanSound", root.Transform).AddComponent(new AudioSource { Clip = "sleepy", Volume = 0.8f });
        return root.AddComponent(snowman);
    }
}
