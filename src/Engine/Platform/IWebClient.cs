namespace SnowyKitchen.Engine;

/// <summary>Web GET of text or pictures with a time-out and a size limit.</summary>
public interface IWebClient
{
    WebRequest Get(string url, TimeSpan timeout, int maxBytes);
}

/// <summary>For a game that must contact nobody (and for tests): every request fails at once.</summary>
public sealed class OfflineWebClient : IWebClient
{
    public WebRequest Get(string url, TimeSpan timeout, int maxBytes)
    {
        var r = new WebRequest(url);
        r.Fail("offline");
        return r;
    }
}
