namespace SnowyKitchen.Engine;

/// <summary>Keeps every line, for tests and for the autoplayer's report; optionally forwards them.</summary>
public sealed class MemoryLog(ILog? forward = null) : ILog
{
    private readonly List<string> lines = new();
    private readonly List<string> errors = new();

    public IReadOnlyList<string> Lines => lines;
    public IReadOnlyList<string> Errors => errors;

    public void Info(string line)
    {
        lines.Add(line);
        forward?.Info(line);
    }

    public void Error(string line)
    {
        lines.Add(line);
        errors.Add(line);
        forward?.Error(line);
    }

    public bool Contains(string line) => lines.Contains(line);
}
