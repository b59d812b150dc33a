/*
 * Collects rows of figures in the order they are added and prints them as one table, its columns
 * padded to their widest cell.
 */
namespace SnowyKitchen.Bench;

/// <summary>The benchmark's one table: each figure beside the goal it is measured against.</summary>
internal sealed class ResultTable
{
    private readonly List<(string Goal, string What, string Measured, string Target, string Met)> rows = new();

    /// <summary>
    /// A null met leaves the last cell empty, for rows that are not judged.
    /// </summary>
    public void Add(string goal, string what, string measured, string target, bool? met) =>
        rows.Add((goal, what, measured, target, met switch { true => "yes", false => "NO", null => "" }));

    public void Print(TextWriter to)
    {
        var header = ("goal", "figure", "measured", "goal's mark", "met");
        // The header is measured with the rows, so Max has a cell to look at even when there are
        // no rows.
        var all = new List<(string, string, string, string, string)> { header };
        all.AddRange(rows);
        int w1 = all.Max(r => r.Item1.Length), w2 = all.Max(r => r.Item2.Length), w3 = all.Max(r => r.Item3.Length), w4 = all.Max(r => r.Item4.Length);
        foreach (var (g, what, m, t, met) in all)
            to.WriteLine($"| {g.PadRight(w1)} | {what.PadRight(w2)} | {m.PadLeft(w3)} | {t.PadRight(w4)} | {met} |");
    }
}
