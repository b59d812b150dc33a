namespace SnowyKitchen.Engine;

/// <summary>
/// A web GET in flight. The download runs off the main thread; the game polls <see cref="IsDone"/>
/// from its frame loop and then reads the result on the main thread.
/// </summary>
public sealed class WebRequest
{
    private volatile bool done;

    public WebRequest(string url) => Url = url;

    public string Url { get; }
    public bool IsDone => done;
    public string? Error { get; private set; }
    public byte[]? Bytes { get; private set; }
    public int StatusCode { get; private set; }

    public bool Succeeded => done && Error == null && Bytes != null;
    public string Text => Bytes == null ? "" : System.Text.Encoding.UTF8.GetString(Bytes);

    public void Finish(int status, byte[] bytes)
    {
        StatusCode = status;
        Bytes = bytes;
        done = true;
    }

    public void Fail(string error, int status = 0)
    {
        StatusCode = status;
        Error = error;
        done = true;
    }
}
