/*
 * Builds the loading screen's canvas with its background, pot, label and bar, then gives a
 * LoadingScene the bar's fill and both pots. That component is attached last, on an object of its
 * own outside the canvas, once its fields are set.
 */
using System.Numerics;
using SnowyKitchen.Engine;
using static SnowyKitchen.Game.UiKit;

namespace SnowyKitchen.Game;

/// <summary>Scene 19: a snowy evening, a bubbling pot and the candy-cane progress bar.</summary>
public static class LoadingSceneBuilder
{
    public static void Build(World w)
    {
        var loading = new LoadingScene();
        var canvas = w.CreateObject("Canvas");
        canvas.AddComponent(new Canvas());
        Picture(w, canvas, "LoadingBackground", "loading_bg", 0, 0, 1020, 680);

        // The pot in the middle when offline; moved aside when online to leave room for the big banner.
        var potAlone = Picture(w, canvas, "Loading", "loading_pot", 0, -90, 150, 150);
        var potBeside = Picture(w, canvas, "LoadingAd", "loading_pot", 260, -90, 150, 150);
        // Only the picture is switched off; the object stays active and still gets its pulse
        // below, so either pot bubbles when shown.
        potBeside.Enabled = false;
        foreach (var pot in new[] { potAlone, potBeside })
        {
            pot.GameObject.AddComponent(Clips.Pulse("bubble", 0.8f, new Vector3(1.05f, 0.95f, 1)));
        }

        var label = w.CreateObject("LoadingLabel", canvas.Transform);
        label.Transform.LocalPosition = new Vector3(0, -200, 0);
        label.AddComponent(new UiText { Text = "Warming up the kitchen...", FontSize = 36, Size = new Vector2(700, 50), Color = Palette.Snow, Outline = 3 });

        Picture(w, canvas, "BarBack", "loading_bar_back", 0, -260, 600, 50);
        // Same place and size as the bar's back, so a FillAmount of 1 covers it exactly and 0
        // shows an empty bar.
        var fill = Picture(w, canvas, "BarFill", "loading_bar_fill", 0, -260, 600, 50);
        fill.FillAmount = 0f;

        loading.fillBar = fill;
        loading.loading = potAlone;
        loading.loadingAd = potBeside;
        w.CreateObject("LoadingController").AddComponent(loading);
    }
}
