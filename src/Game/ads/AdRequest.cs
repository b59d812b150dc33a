namespace SnowyKitchen.Game.Ads;

/// <summary>One ad request of the primary network; built by <see cref="AdRequestBuilder"/>.</summary>
public sealed class AdRequest
{
    internal AdRequest(IReadOnlyList<string> keywords) => Keywords = keywords;

    public IReadOnlyList<string> Keywords { get; }
}
