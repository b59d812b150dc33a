namespace SnowyKitchen.Game.Ads;

/// <summary>Builds the requests the ad manager hands to the primary network with every load.</summary>
public sealed class AdRequestBuilder
{
    private readonly List<string> keywords = new();

    public AdRequestBuilder AddKeyword(string keyword)
    {
        keywords.Add(keyword);
        return this;
    }

    public AdRequest Build() => new(keywords.ToArray());
}
