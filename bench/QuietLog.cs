using SnowyKitchen.Engine;

namespace SnowyKitchen.Bench;

/// <summary>The game's debug lines, dropped: the benchmark prints only its table.</summary>
internal sealed class QuietLog : ILog
{
    /// <summary>Lines said so far (a frame that says one has made its text).</summary>
    public int Lines { get; private set; }

    public void Info(string line) => Lines++;

    public void Error(string line) => Lines++;
}
