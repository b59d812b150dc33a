using SnowyKitchen.Desktop;
using SnowyKitchen.Engine;
using SnowyKitchen.Game.Scenes;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Bench;

/// <summary>
/// The sprite cache's budget against the art it has to hold: each scene's sprites at their
/// natural size (a picture of one colour counting nothing), in views' worth of pixels, with the
/// panels any scene may open and what each scene that may follow it shows as it opens. The budget
/// must hold the biggest of these, or entering some scene finds its art not made yet.
/// </summary>
internal static class ArtBudgetFigures
{
    public static void Run(ResultTable table)
    {
        var assets = AssetFolder.Find(AppContext.BaseDirectory) ?? throw new InvalidOperationException("no assets folder");
        using var library = new SvgSpriteLibrary(assets.Sprites);
        var catalogue = GameScenes.Create();
        var check = SpriteCheck.Run(catalogue, library, ArtAhead.BuiltOnDemand);
        var camera = new Camera();
        var view = camera.ViewWidth * camera.ViewHeight;
        // A picture of one colour is kept as a few pixels whatever its size: it counts nothing.
        var flat = new Dictionary<string, bool>();
        bool Flat(string n)
        {
            if (flat.TryGetValue(n, out var f)) return f;
            using var small = MipChain.Render(32, 32, canvas => library.Get(n).DrawInto(canvas, new SkiaSharp.SKRect(0, 0, 32, 32)));
            return flat[n] = small.Flat() != null;
        }
        double Views(IEnumerable<string> names) => names.Distinct().Where(n => !Flat(n)).Sum(n =>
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
            var with = own.Concat(ArtAhead.Panels.SelectMany(p => p)).ToList();
            // The loading screen's destination is the selection or any recipe's first scene: the biggest counts.
            int[] destinations = scene.Index == SceneNames.LoadingIndex
                ? [SceneNames.SelectionIndex, .. Enumerable.Range(1, RecipeBook.Count).Select(RecipeBook.FirstScene)]
                : [GameManager.Instance.SceneNum];
            var all = destinations.Select(d =>
            {
                GameManager.Instance.SceneNum = d;
                return with.Concat(SceneNames.MayFollow(scene.Index).Where(check.SceneShown.ContainsKey).SelectMany(i => check.SceneShown[i])).ToList();
            }).MaxBy(Views)!;
            var total = Views(all);
            if (total > worst)
            {
                worst = total;
                worstScene = scene.Name;
            }
            table.Add("1", $"{scene.Name}: its art / with the panels and what may follow shows as it opens, in views", $"{Views(own):0.00} / {total:0.00}", "", null);
        }
        GameStatics.ResetProcess();
        table.Add("1", $"  the art budget, in views (the most any scene keeps: {worstScene})", $"{SpriteCache<int>.ViewsOfArt:0.00} ({worst:0.00})", "room for what any scene keeps", worst <= SpriteCache<int>.ViewsOfArt);
    }
}
