namespace SnowyKitchen.Game.Ads.Simulated;

/// <summary>A command-line override of what the simulated networks deliver, for trying the game by hand.</summary>
public enum SimulatedAdOverride
{
    /// <summary>The scene data decides.</summary>
    None,
    /// <summary>Nothing fills on either network: no ad appears.</summary>
    Off,
    /// <summary>Every primary load fails with an error; the fallback network still fills, so its ads show.</summary>
    Fail,
    /// <summary>Every load takes <see cref="SimulatedAdSettings.SlowLatency"/> seconds, so the first loading screens find nothing ready.</summary>
    Slow,
}
