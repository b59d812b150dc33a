/*
 * AdCalls implements this and passes itself to the fallback client's Initialize.
 */
namespace SnowyKitchen.Game;

public interface IFallbackInitializationListener
{
    void OnInitializationComplete();

    void OnInitializationFailed(FallbackError error, string message);
}
