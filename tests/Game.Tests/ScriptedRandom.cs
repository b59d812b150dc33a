namespace SnowyKitchen.Game.Tests;

/// <summary>Whole numbers from a script while it lasts (each kept inside the range asked for), then seeded ones.</summary>
internal sealed class ScriptedRandom(int seed) : IRandomSource
{
    private readonly SeededRandom then = new(seed);
    private readonly Queue<int> script = new();

    public int ScriptLeft => script.Count;

    public void Script(IEnumerable<int> values)
    {
        foreach (var v in values) script.Enqueue(v);
    }

    public float Range(float min, float max) => then.Range(min, max);

    public int Range(int min, int maxExclusive) =>
        script.TryDequeue(out var v) ? Math.Clamp(v, min, Math.Max(min, maxExclusive - 1)) : then.Range(min, maxExclusive);
}
