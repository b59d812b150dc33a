namespace SnowyKitchen.Game.Autoplay;

/// <summary>How one recipe's demo run ended, with the line the command line prints.</summary>
public sealed record AutoplayResult(int Recipe, string? SceneName, bool Available, bool Completed, float Seconds, string StuckIn, string WaitingFor)
{
    /// <summary>With random play: its seed and how many gestures it made, so a stuck run can be repeated.</summary>
    public string Monkey { get; init; } = "";

    public string Line => Monkey + Outcome;

    private string Outcome =>
        !Available ? $"autoplay recipe {Recipe}: not available"
        : Completed ? $"autoplay recipe {Recipe} {SceneName}: completed in {Seconds:0.0} s game time"
        : $"autoplay recipe {Recipe} {SceneName}: STUCK in {StuckIn} after {Seconds:0.0} s: {WaitingFor}";
}
