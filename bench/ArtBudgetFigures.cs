using SnowyKitchen.Desktop;
using SnowyKitchen.Engine;
using SnowyKitchen.Game;

namespace SnowyKitchen.Bench;

/// <summary>
/// The sprite cache's budget against the art it has to hold: each scene's sprites at their
/// natural size, in views' worth of pixels, with the grown-up check and the scenes that may
/// follow it. The budget must hold the biggest of these, or entering some scene finds its art
/// not made yet.
/// </summary>
internal static class ArtBudgetFigures
{
    public static void Run(ResultTable table)
    {
        var assets = AssetFolder.Find(AppContext.BaseDirectory) ?? throw new InvalidOperationException("no assets folder");
        using var library = new SvgSpriteLibrary(assets.Sprites);
        var catalogue = GameScenes.Create();
        var check = SpriteCheck.Run(catalogue, library, ParentalGate.SpriteNames);
        var camera = new Camera();
        var view = camera.ViewWidth * camera.ViewHeight;
        double Views(IEnumerable<string> names) => names.Distinct().Sum(n =>
        {
            var s = library.Info(n).Size;
            return s.X * s.Y;
        }) / view;

        var scenes = check.SceneSprites;
        var worst = 0.0;
        var worstScene = "";
        foreach (var scene in catalogue.All.OrderBy(s => s.Index))
        {
            var own = scenes[scene.Index];
            // What the window makes ahead in every scene: the grown-up check and the house adverts.
            var with = own.Concat(ParentalGate.SpriteNames).Concat(HouseAdArt.SpriteNames).ToList();
            // The loading screen's destination is every recipe's first scene in turn; the biggest counts.
            var follow = scene.Index == SceneNames.LoadingIndex
                ? Enumerable.Range(1, RecipeBook.Count).Select(RecipeBook.FirstScene).Prepend(SceneNames.SelectionIndex).Where(scenes.ContainsKey).ToArray()
                : SceneNames.MayFollow(scene.Index).Where(scenes.ContainsKey).ToArray();
            var all = scene.Index == SceneNames.LoadingIndex
                ? with.Concat(follow.Select(i => scenes[i]).MaxBy(Views) ?? [])
                : with.Concat(follow.SelectMany(i => scenes[i]));
            var total = Views(all);
            if (total > worst)
            {
                worst = total;
                worstScene = scene.Name;
            }
            table.Add("1", $"{scene.Name}: its art / with the check and what may follow, in views", $"{Views(own):0.00} / {total:0.00}", "", null);
        }
        table.Add("1", $"  the art budget, in views (the most any scene keeps: {worstScene})", $"{SpriteCache<int>.ViewsOfArt:0.00} ({worst:0.00})", "room for what any scene keeps", worst <= SpriteCache<int>.ViewsOfArt);
    }
}
