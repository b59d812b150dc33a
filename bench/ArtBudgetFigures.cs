using SnowyKitchen.Desktop;
using SnowyKitchen.Engine;
using SnowyKitchen.Game.Scenes;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Bench;

/// <summary>
/// The sprite cache's budget against the art it has to hold: each scene's sprites at their
/// natural size (a picture of one colour counting nothing), in views' worth of pixels, with the
/// panels any scene may open and what each scene that may follow it shows as it opens. A usual
/// window's budget must hold the biggest of these in full; a big window's holds what a scene shows
/// in full and the rest at least as stand-ins.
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
        // At a big window's size the budget holds less than a scene keeps: what it keeps in full and as stand-ins.
        const int bigWidth = 3840, bigHeight = 2160;
        var bigBudget = SpriteCache<int>.BudgetFor(bigWidth, bigHeight) / (double)(bigWidth * bigHeight);
        var bigWorst = 0.0;
        var bigWorstScene = "";
        var bigOver = false;
        foreach (var scene in catalogue.All.OrderBy(s => s.Index))
        {
            var own = scenes[scene.Index];
            var shown = check.SceneShown.TryGetValue(scene.Index, out var opening) ? opening : own;
            // The loading screen's destination is the selection or any recipe's first scene: the biggest counts.
            int[] destinations = scene.Index == SceneNames.LoadingIndex
                ? [SceneNames.SelectionIndex, .. Enumerable.Range(1, RecipeBook.Count).Select(RecipeBook.FirstScene)]
                : [GameManager.Instance.SceneNum];
            var groups = destinations.Select(d =>
            {
                GameManager.Instance.SceneNum = d;
                // In the window's order: the rest of the scene, what the scenes that may follow show as they open, the panels.
                List<IReadOnlyCollection<string>> g = [own.Where(n => !shown.Contains(n)).ToList()];
                g.AddRange(SceneNames.MayFollow(scene.Index).Where(check.SceneShown.ContainsKey).Select(i => check.SceneShown[i]));
                g.AddRange(ArtAhead.Panels);
                return g;
            }).MaxBy(g => Views(g.SelectMany(n => n).Concat(shown)))!;
            var total = Views(groups.SelectMany(n => n).Concat(shown));
            if (total > worst)
            {
                worst = total;
                worstScene = scene.Name;
            }
            // In views, as the plan counts them (a million to the view).
            long InViews(double views) => (long)(views * 1e6);
            long Full(string n) => InViews(Views([n]));
            long StandIn(string n) => InViews(Views([n]) * ArtPlan.StandInScale * ArtPlan.StandInScale);
            var held = ArtPlan.Make(shown, groups, InViews(bigBudget), Full, StandIn).Pixels / 1e6;
            // What the scene shows in full and everything else as stand-ins is the least it can hold.
            var least = ArtPlan.Make(shown, groups, 0, Full, StandIn).Pixels / 1e6;
            if (held > bigWorst)
            {
                bigWorst = held;
                bigWorstScene = scene.Name;
            }
            if (held > Math.Max(bigBudget, least) + 1e-6) bigOver = true;
            table.Add("1", $"{scene.Name}: its art / with what may follow and the panels / at {bigWidth}x{bigHeight}, held in full and as stand-ins, in views", $"{Views(own):0.00} / {total:0.00} / {held:0.00}", "", null);
        }
        GameStatics.ResetProcess();
        table.Add("1", $"  the art budget of a usual window, in views (the most any scene keeps: {worstScene})", $"{SpriteCache<int>.ViewsOfArt:0.00} ({worst:0.00})", "room for what any scene keeps, in full", worst <= SpriteCache<int>.ViewsOfArt);
        table.Add("1", $"  the art budget at {bigWidth}x{bigHeight}, in views (the most any scene holds: {bigWorstScene})", $"{bigBudget:0.00} ({bigWorst:0.00})", "within it, or what is shown in full and the rest as stand-ins", !bigOver);
    }
}
