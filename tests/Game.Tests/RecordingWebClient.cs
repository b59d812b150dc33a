namespace SnowyKitchen.Game.Tests;

/// <summary>Notes every address the game asks for and answers none of them: each fails at once, or never ends.</summary>
internal sealed class RecordingWebClient : IWebClient
{
    public List<string> Asked { get; } = new();

    public bool FailsAtOnce { get; init; } = true;

    public WebRequest Get(string url, TimeSpan timeout, int maxBytes)
    {
        Asked.Add(url);
        var request = new WebRequest(url);
        if (FailsAtOnce) request.Fail("recorded, not fetched");
        return request;
    }
}
