namespace SnowyKitchen.Game.Mechanics;

/// <summary>A recipe whose oven is started by its button (<see cref="OvenBtn"/>).</summary>
public interface IOvenStart
{
    void StartOven();
}
