using SnowyKitchen.Game.Shell;
using static SnowyKitchen.Game.Scenes.UiKit;

namespace SnowyKitchen.Game.Scenes;

/// <summary>
/// Scene 19: a snowy evening, a bubbling pot and the candy-cane progress bar. Online, the big
/// banner stands in the bottom-left corner (300 x 250): the scenery is turned round, and the pot,
/// the bar and its words stand right of the banner.
/// </summary>
public static class LoadingSceneBuilder
{
    public static void Build(World w)
    {
        var loading = new LoadingScene();
        var canvas = w.CreateObject("Canvas");
        canvas.AddComponent(new Canvas());
        var scenery = Picture(w, canvas, "LoadingBackground", "loading_bg", 0, 0, 1020, 680);

        // The pot in the middle when offline; beside the big banner when online.
        var potAlone = Picture(w, canvas, "Loading", "loading_pot", 0, -90, 150, 150);
        var potBeside = Picture(w, canvas, "LoadingAd", "loading_pot", 90, -90, 150, 150);
        potBeside.Enabled = false;
        foreach (var pot in new[] { potAlone, potBeside })
        {
            pot.GameObject.AddComponent(Clips.Pulse("bubble", 0.8f, new Vector3(1.05f, 0.95f, 1)));
        }

        var bar = w.CreateObject("LoadingProgress", canvas.Transform);
        var label = w.CreateObject("LoadingLabel", bar.Transform);
        label.Transform.LocalPosition = new Vector3(0, -200, 0);
        label.AddComponent(new UiText { Text = "Warming up the kitchen...", FontSize = 36, Size = new Vector2(560, 50), Color = Palette.Snow, Outline = 3 });

        Picture(w, bar, "BarBack", "loading_bar_back", 0, -260, 560, 50);
        var fill = Picture(w, bar, "BarFill", "loading_bar_fill", 0, -260, 560, 50);
        fill.FillAmount = 0f;

        loading.fillBar = fill;
        loading.loading = potAlone;
        loading.loadingAd = potBeside;
        w.CreateObject("LoadingController").AddComponent(loading);
        // Right of the banner (it ends at x = -210), with a gap a finger wide.
        canvas.AddComponent(new LoadingAdLayout
        {
            OnlineArt = potBeside, OfflineArt = potAlone, Scenery = scenery.Transform, Bar = bar.Transform,
            BarOffline = Vector3.Zero, BarOnline = new Vector3(150, 0, 0),
        });
    }
}
