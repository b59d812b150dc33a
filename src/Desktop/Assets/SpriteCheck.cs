using SnowyKitchen.Engine;
using SnowyKitchen.Game;

namespace SnowyKitchen.Desktop;

/// <summary>
/// The start-up check of the art: builds every scene of the build into a throwaway world, lists
/// the sprites their data names, and reports each one that is missing on disk or not usable SVG.
/// </summary>
public static class SpriteCheck
{
    public static IReadOnlyList<string> Run(SceneCatalogue catalogue, SvgSpriteLibrary library, IEnumerable<string>? alsoNeeded = null)
    {
        var problems = new List<string>();
        var names = new SortedSet<string>(StringComparer.Ordinal);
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
                SpriteReferences.Collect(world, names);
            }
            // Art that is built at run time only (an overlay made on demand) is named by the caller.
            if (alsoNeeded != null) names.UnionWith(alsoNeeded);
        }
        finally
        {
            GameStatics.ResetProcess();
        }

        foreach (var name in names)
        {
            try
            {
                library.Get(name);
            }
            catch (SpriteLoadException e)
            {
                problems.Add($"sprite \"{name}\" named by the scene data: {e.Message}");
            }
        }
        return problems;
    }
}
