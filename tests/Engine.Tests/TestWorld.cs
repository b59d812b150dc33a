/*
 * Builds small worlds for the engine tests and records what the engine calls on a component.
 * Create turns the builders into a numbered catalogue and loads scene 0, and Host puts such a
 * world into a headless host that can step it. A Probe added to an object writes its label and the
 * name of each call into its Journal, so a test can check which calls came and in what order.
 */
namespace SnowyKitchen.Engine.Tests;

/// <summary>A world over scenes given as builders (scene k is the k-th builder), loaded at scene 0.</summary>
internal static class TestWorld
{
    public static World Create(params Action<World>[] scenes)
    {
        var catalogue = new SceneCatalogue();
        // The names are counted from zero: the second builder becomes scene 1, called "Scene1".
        for (var i = 0; i < scenes.Length; i++) catalogue.Add(i, "Scene" + i, scenes[i]);
        var world = new World(catalogue, new Services());
        world.LoadSceneNow(0);
        return world;
    }

    public static HeadlessHost Host(params Action<World>[] scenes) => new(Create(scenes));
}

/// <summary>Writes every lifecycle call into a shared journal.</summary>
internal sealed class Probe : Component
{
    /// <summary>
    /// Can be replaced, so that several probes given the same list show their calls in one common
    /// order.
    /// </summary>
    public List<string> Journal { get; set; } = new();
    /// <summary>
    /// Left empty, the entries start with the dot, as in ".ping".
    /// </summary>
    public string Label { get; set; } = "";
    public Action<Probe>? OnUpdate { get; set; }
    public Action<Probe>? OnDown { get; set; }

    protected override void Awake() => Journal.Add($"{Label}.awake");
    protected override void OnEnable() => Journal.Add($"{Label}.enable");
    protected override void Start() => Journal.Add($"{Label}.start");
    protected override void Update()
    {
        Journal.Add($"{Label}.update");
        // Runs after the entry is written, so whatever the callback causes is journalled behind
        // it.
        OnUpdate?.Invoke(this);
    }
    protected override void OnDisable() => Journal.Add($"{Label}.disable");
    protected override void OnDestroy() => Journal.Add($"{Label}.destroy");
    protected override void OnPointerDown()
    {
        Journal.Add($"{Label}.down");
        OnDown?.Invoke(this);
    }
    protected override void OnPointerDrag() => Journal.Add($"{Label}.drag");
    protected override void OnPointerUp() => Journal.Add($"{Label}.up");
    protected override void OnTriggerEnter(BoxCollider other) => Journal.Add($"{Label}.enter:{other.Name}");
    protected override void OnTriggerStay(BoxCollider other) => Journal.Add($"{Label}.stay:{other.Name}");
    protected override void OnTriggerExit(BoxCollider other) => Journal.Add($"{Label}.exit:{other.Name}");

    /// <summary>
    /// Not called by the engine itself; tests schedule it by name through Invoke.
    /// </summary>
    public void Ping() => Journal.Add($"{Label}.ping");
}
