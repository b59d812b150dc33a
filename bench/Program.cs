/*
 * Runs the benchmark parts named on the command line, or all of them when none is named, each
 * adding rows to one shared table that is printed after the last part. An unknown name ends the
 * run with exit code 2 before anything is measured.
 */
using SnowyKitchen.Bench;

// The child the start-up figure is measured against.
if (args.Contains("--bare-window")) return BareWindow.Run(args);

string[] parts = ["startup", "autoplay", "contacts", "memory", "window"];
var quick = args.Contains("--quick");
// Anything starting with two dashes is a flag, not a part, so --quick alone still runs every part.
var asked = args.Where(a => !a.StartsWith("--", StringComparison.Ordinal)).ToArray();
foreach (var a in asked)
    if (!parts.Contains(a))
    {
        Console.Error.WriteLine($"usage: SnowyKitchen.Bench [{string.Join("|", parts)}]... [--quick]   (no part named: all of them; '{a}' is none)");
        return 2;
    }
bool Wanted(string part) => asked.Length == 0 || asked.Contains(part);

var table = new ResultTable();
if (Wanted("startup")) StartupBench.Run(table, quick ? 3 : 5);
if (Wanted("autoplay")) AutoplaySpeedBench.Run(table, quick ? 1 : 3);
if (Wanted("contacts")) ContactBench.Run(table, quick);
if (Wanted("memory")) MemoryBench.Run(table, quick);
if (Wanted("window")) WindowBench.Run(table, quick);
table.Print(Console.Out);
return 0;
