using System.Collections.Concurrent;
using SnowyKitchen.Engine;
using SnowyKitchen.Game.Autoplay;

namespace SnowyKitchen.Desktop;

/// <summary>
/// Saves the demo's storyboard into a folder: the window as it is at each moment the game names
/// (<see cref="Storyboard"/>), and for each recipe one contact sheet of them all. The frame only
/// reads the window back; encoding, scaling and writing happen on one worker in the order the
/// moments came, so the demo plays on at its pace.
/// </summary>
public sealed class StoryboardSaver
{
    private readonly string folder;
    private readonly Storyboard board;
    private readonly StoryboardSheet sheets;
    private readonly ConcurrentQueue<string> problems = new();
    private Task work = Task.CompletedTask;
    private int sheetRecipe;
    private int saved;
    private long readTicks;
    private long longestRead;
    private int reads;

    private StoryboardSaver(string folder, Storyboard board, string? fontPath)
    {
        this.folder = folder;
        this.board = board;
        sheets = new StoryboardSheet(fontPath);
    }

    /// <summary>Makes the folder and proves it can be written to; the reason it cannot otherwise, naming it.</summary>
    public static StoryboardSaver Open(string folder, Storyboard board, string? fontPath)
    {
        var full = Path.GetFullPath(folder);
        try
        {
            Directory.CreateDirectory(full);
            var probe = Path.Combine(full, ".storyboard-probe");
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new IOException($"the storyboard cannot be written to {full} ({e.Message})", e);
        }
        return new StoryboardSaver(full, board, fontPath);
    }

    /// <summary>Pictures saved so far (the sheets not counted).</summary>
    public int Saved => Volatile.Read(ref saved);

    /// <summary>What taking the pictures cost the frames: the window's read-back, on average and at most, in milliseconds.</summary>
    public (double Average, double Longest) ReadBack =>
        reads == 0 ? (0, 0) : (readTicks * 1000.0 / System.Diagnostics.Stopwatch.Frequency / reads, longestRead * 1000.0 / System.Diagnostics.Stopwatch.Frequency);

    /// <summary>After each step: the name the frame about to be drawn is to be saved under, or null.</summary>
    public string? Moment(World world) => board.Observe(world);

    /// <summary>Takes the frame just drawn, before it is presented.</summary>
    public void Capture(string name)
    {
        if (board.Recipe != sheetRecipe) FinishSheet();
        sheetRecipe = board.Recipe;
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        var shot = ScreenCapture.Read();
        var took = System.Diagnostics.Stopwatch.GetTimestamp() - start;
        readTicks += took;
        longestRead = Math.Max(longestRead, took);
        reads++;
        Queue(() =>
        {
            using (shot)
            {
                ScreenCapture.Write(shot, Path.Combine(folder, name + ".png"));
                Interlocked.Increment(ref saved);
                sheets.Add(name, shot);
            }
        });
    }

    /// <summary>Writes the last recipe's sheet and waits for everything to be on disk; what went wrong, if anything.</summary>
    public IReadOnlyList<string> Finish()
    {
        FinishSheet();
        work.Wait();
        return problems.ToArray();
    }

    private void FinishSheet()
    {
        if (sheetRecipe == 0) return;
        var path = Path.Combine(folder, $"{sheetRecipe:00}-sheet.png");
        Queue(() => sheets.Write(path));
        sheetRecipe = 0;
    }

    private void Queue(Action job) => work = work.ContinueWith(_ =>
    {
        try
        {
            job();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Enqueue($"storyboard picture could not be saved in {folder} ({e.Message})");
        }
    }, TaskScheduler.Default);
}
