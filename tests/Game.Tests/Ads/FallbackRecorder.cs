/*
 * Turns each callback into one short line of text in a single list, so a test can compare expected
 * strings with what arrived and in what order. One instance can listen to initialising, loading
 * and showing at once.
 */
using SnowyKitchen.Game.Ads;

namespace SnowyKitchen.Game.Tests.Ads;

/// <summary>Writes down every call a fallback network makes to its listener.</summary>
internal sealed class FallbackRecorder : IFallbackInitializationListener, IFallbackLoadListener, IFallbackShowListener
{
    public List<string> Calls { get; } = new();

    public void OnInitializationComplete() => Calls.Add("init");
    /// <summary>
    /// The message is dropped here and in the other failures, so an expected line such as "init
    /// failed Internal" does not depend on wording.
    /// </summary>
    public void OnInitializationFailed(FallbackError error, string message) => Calls.Add($"init failed {error}");
    public void OnAdLoaded(string placementId) => Calls.Add($"loaded {placementId}");
    public void OnAdFailedToLoad(string placementId, FallbackError error, string message) => Calls.Add($"failed {placementId} {error}");
    public void OnShowFailure(string placementId, FallbackError error, string message) => Calls.Add($"show failed {placementId} {error}");
    public void OnShowStart(string placementId) => Calls.Add($"start {placementId}");
    public void OnShowClick(string placementId) => Calls.Add($"click {placementId}");
    public void OnShowComplete(string placementId, FallbackShowCompletionState state) => Calls.Add($"complete {placementId} {state}");
}
