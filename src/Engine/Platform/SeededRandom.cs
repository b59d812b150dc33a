/*
 * Draws all numbers from one seeded generator, so call order matters.
 */
namespace SnowyKitchen.Engine;

public sealed class SeededRandom(int seed) : IRandomSource
{
    private readonly Random random = new(seed);

    public float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);
    /// <summary>
    /// An empty range yields min without drawing a number.
    /// </summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);
}
