namespace SnowyKitchen.Engine;

/// <summary>Uniform random numbers; seeded, so a run can be repeated.</summary>
public interface IRandomSource
{
    /// <summary>A float in [min, max].</summary>
    float Range(float min, float max);

    /// <summary>An int in [min, maxExclusive).</summary>
    int Range(int min, int maxExclusive);
}
