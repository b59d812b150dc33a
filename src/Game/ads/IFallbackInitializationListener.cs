/*
 * Carries the answer to IFallbackAdClient.Initialize, success or error, on the main thread.
 */
namespace SnowyKitchen.Game.Ads;

public interface IFallbackInitializationListener
{
    void OnInitializationComplete();

    void OnInitializationFailed(FallbackError error, string message);
}
