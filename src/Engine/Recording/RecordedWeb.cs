namespace SnowyKitchen.Engine;

/// <summary>
/// How one web request of a recorded session ended: at once, inside the call that made it
/// (<see cref="AtOnce"/>), or later, before the frame at which it is found in the stream.
/// </summary>
public sealed record RecordedWeb(bool AtOnce, int Status, byte[]? Bytes, string? Error)
{
    public void CompleteInto(WebRequest request)
    {
        if (Error == null) request.Finish(Status, Bytes ?? []);
        else request.Fail(Error, Status);
    }
}
