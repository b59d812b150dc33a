/*
 * Registers scenes through chainable Add calls and finds them by index or exact name; a lookup
 * that finds nothing returns null.
 */
namespace SnowyKitchen.Engine;

/// <summary>The scenes of the build, by build index and by name.</summary>
public sealed class SceneCatalogue
{
    private readonly Dictionary<int, SceneDefinition> byIndex = new();
    private readonly Dictionary<string, SceneDefinition> byName = new();

    public SceneCatalogue Add(int index, string name, Action<World> build)
    {
        var def = new SceneDefinition(index, name, build);
        // Dictionary.Add throws on a key it already holds, so a repeated index or name fails here
        // instead of replacing a scene.
        byIndex.Add(index, def);
        byName.Add(name, def);
        return this;
    }

    public SceneDefinition? Get(int index) => byIndex.GetValueOrDefault(index);
    public SceneDefinition? Get(string name) => byName.GetValueOrDefault(name);
    public bool Contains(int index) => byIndex.ContainsKey(index);
    public IEnumerable<SceneDefinition> All => byIndex.Values.OrderBy(d => d.Index);
}
