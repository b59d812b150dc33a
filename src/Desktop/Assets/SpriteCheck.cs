using SnowyKitchen.Engine;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Desktop;

/// <summary>
/// The start-up check of the art: builds every scene of the build into a throwaway world, lists
/// the sprites their data names (<see cref="Scenes"/>), and reports each one that is missing on
/// disk or not usable SVG (<see cref="Files"/>). It only reads what is cheap: each file is read
/// through once, in parallel, for being whole XML with an &lt;svg&gt; root and a size (or, when
/// nothing will be drawn, only looked for); nothing is parsed by the SVG library or rasterised,
/// which happens when a sprite is drawn. Files that will rasterise slowly are named too, without
/// stopping the game.
/// </summary>
public static class SpriteCheck
{
    public static SpriteCheckResult Run(SceneCatalogue catalogue, SvgSpriteLibrary library, IEnumerable<string>? alsoNeeded = null, bool readFiles = true) =>
        Files(Scenes(catalogue, alsoNeeded), library, readFiles);

    /// <summary>
    /// Builds each scene and lists its sprites; <paramref name="built"/> hears of each scene as
    /// soon as it is built, with the world it stands in (so its sprites can be started on at
    /// the scale its view will have). Game code runs here: call it on
    /// the thread that runs the game, before the game starts.
    /// </summary>
    public static SceneArt Scenes(SceneCatalogue catalogue, IEnumerable<string>? alsoNeeded = null, Action<int, IReadOnlyCollection<string>, World>? built = null)
    {
        var problems = new List<string>();
        var names = new SortedSet<string>(StringComparer.Ordinal);
        var sceneSprites = new Dictionary<int, IReadOnlyList<string>>();
        var sceneShown = new Dictionary<int, IReadOnlyList<string>>();
        GameStatics.ResetProcess();
        try
        {
            var world = new World(catalogue, new Services());
            foreach (var scene in catalogue.All)
            {
                try
                {
                    world.LoadSceneNow(scene.Index);
                }
                catch (Exception e)
                {
                    // A scene that cannot even be built is reported like the art, so the player sees one list.
                    problems.Add($"scene {scene.Index} ({scene.Name}) cannot be built: {e.Message}");
                    continue;
                }
                var own = SpriteReferences.Collect(world);
                sceneSprites[scene.Index] = own.ToArray();
                sceneShown[scene.Index] = SpriteReferences.CollectShown(world).ToArray();
                names.UnionWith(own);
                built?.Invoke(scene.Index, own, world);
            }
            // Art that is built at run time only (an overlay made on demand) is named by the caller.
            if (alsoNeeded != null) names.UnionWith(alsoNeeded);
        }
        finally
        {
            GameStatics.ResetProcess();
        }
        return new SceneArt(problems, names.ToArray(), sceneSprites, sceneShown);
    }

    /// <summary>Checks the files of every sprite the scenes name; safe on any thread.</summary>
    public static SpriteCheckResult Files(SceneArt scenes, SvgSpriteLibrary library, bool readFiles = true)
    {
        var all = scenes.Names;
        var found = new string?[all.Count];
        var slow = new string?[all.Count];
        Parallel.For(0, all.Count, i =>
        {
            var name = all[i];
            try
            {
                if (!readFiles)
                {
                    var path = library.PathOf(name);
                    if (!File.Exists(path)) throw new SpriteLoadException(path, "file is missing");
                    return;
                }
                var info = library.Info(name);
                if (info.IsSlow) slow[i] = $"sprite \"{name}\" is slow to rasterise: {info.SlowReason}";
            }
            catch (SpriteLoadException e)
            {
                found[i] = $"sprite \"{name}\" named by the scene data: {e.Message}";
            }
        });
        var problems = new List<string>(scenes.Problems);
        foreach (var p in found)
            if (p != null) problems.Add(p);
        var slowOnes = new List<string>();
        foreach (var s in slow)
            if (s != null) slowOnes.Add(s);
        return new SpriteCheckResult(problems, slowOnes, scenes.SceneSprites, scenes.SceneShown);
    }
}
