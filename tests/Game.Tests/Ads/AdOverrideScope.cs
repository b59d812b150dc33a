using SnowyKitchen.Game.Ads.Simulated;

namespace SnowyKitchen.Game.Tests.Ads;

/// <summary>Sets the command-line ad override for one test; it outlives GameStatics.ResetProcess, so it must be put back.</summary>
internal sealed class AdOverrideScope : IDisposable
{
    private readonly SimulatedAdOverride before = SimulatedAdSettings.Override;

    public AdOverrideScope(SimulatedAdOverride value) => SimulatedAdSettings.Override = value;

    public void Dispose() => SimulatedAdSettings.Override = before;
}
