using SnowyKitchen.Engine;

namespace SnowyKitchen.Bench;

/// <summary>The game's debug lines, dropped: the benchmark prints only its table.</summary>
internal sealed class QuietLog : ILog
{
    public void Info(string line)
    {
    }

    public void Error(string line)
    {
    }
}
