using System.Numerics;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Game;

/// <summary>Scene 19: a snowy evening, a bubbling pot and the candy-cane progress bar.</summary>
public static class LoadingSceneBuilder
{
    public static void Build(World w)
    {
        var loading = new LoadingScene();
        var canvas = w.CreateObject("Canvas");
        canvas.AddComponent(new Canvas());
        Image(w, canvas, "LoadingBackground", "loading_bg", 0, 0, 1020, 680);

        // The pot in the middle when offline; moved aside when online to leave room for the big banner.
        var potAlone = Image(w, canvas, "Loading", "loading_pot", 0, -90, 150, 150);
        var potBeside = Image(w, canvas, "LoadingAd", "loading_pot", 260, -90, 150, 150);
        potBeside.Enabled = false;
        foreach (var pot in new[] { potAlone, potBeside })
        {
            var bubble = pot.GameObject.AddComponent(new Animator());
            bubble.Clips.Add(new AnimationClip
            {
                Name = "bubble",
                Length = 0.8f,
                Scale = [(0f, Vector3.One), (0.4f, new Vector3(1.05f, 0.95f, 1)), (0.8f, Vector3.One)],
            });
        }

        var label = w.CreateObject("LoadingLabel", canvas.Transform);
        label.Transform.LocalPosition = new Vector3(0, -200, 0);
        label.AddComponent(new UiText { Text = "Warming up the kitchen...", FontSize = 36, Size = new Vector2(700, 50), Color = Color.Hex("#fdfbf7"), Outline = 3 });

        Image(w, canvas, "BarBack", "loading_bar_back", 0, -260, 600, 50);
        var fill = Image(w, canvas, "BarFill", "loading_bar_fill", 0, -260, 600, 50);
        fill.FillAmount = 0f;

        loading.fillBar = fill;
        loading.loading = potAlone;
        loading.loadingAd = potBeside;
        w.CreateObject("LoadingController").AddComponent(loading);
    }

    private static UiImage Image(World w, GameObject parent, string name, string sprite, float x, float y, float width, float height)
    {
        var go = w.CreateObject(name, parent.Transform);
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        return go.AddComponent(new UiImage { Sprite = sprite, Size = new Vector2(width, height), RaycastTarget = false });
    }
}
