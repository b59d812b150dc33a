namespace SnowyKitchen.Engine;

/// <summary>
/// Writes log lines to the console (optional) and to log.txt in the data folder. Nothing here
/// ever throws: a folder that cannot be written, or a disk that fills up while the game runs,
/// keeps the console going and is said once; the file is given up from then on.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    private readonly object gate = new();
    private readonly bool console;
    private readonly string name;
    private StreamWriter? file;

    public FileLog(string? path, bool console = true)
    {
        this.console = console;
        name = path ?? "";
        if (path == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Say($"log file {path} cannot be written ({e.Message}); logging to the console only");
        }
    }

    /// <summary>Logs to an open stream (a test's, or one the caller made); the stream is the log's to close.</summary>
    public FileLog(Stream stream, string name, bool console = true)
    {
        this.console = console;
        this.name = name;
        file = new StreamWriter(stream) { AutoFlush = true };
    }

    public void Info(string line) => Write("info", line);
    public void Error(string line) => Write("error", line);

    private void Write(string level, string line)
    {
        if (console)
        {
            if (level == "error") Say(line);
            else Print(line);
        }
        // Web and analytics callbacks may log from other threads.
        lock (gate)
        {
            if (file == null) return;
            try
            {
                file.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level} {line}");
            }
            catch (Exception e)
            {
                GiveUp(e);
            }
        }
    }

    private void GiveUp(Exception e)
    {
        var failed = file;
        file = null;
        Say($"log file {name} can no longer be written ({e.Message}); logging to the console only");
        Close(failed);
    }

    // Closing flushes what is left, which fails again on a full disk; the handle is released regardless.
    private static void Close(StreamWriter? writer)
    {
        if (writer == null) return;
        try
        {
            writer.Dispose();
        }
        catch (Exception)
        {
            try { writer.BaseStream.Dispose(); }
            catch (Exception) { /* nothing more can be done about a file that will not close */ }
        }
    }

    private static void Say(string line)
    {
        try { Console.Error.WriteLine(line); }
        catch (Exception) { /* no console left to tell */ }
    }

    private static void Print(string line)
    {
        try { Console.WriteLine(line); }
        catch (Exception) { /* no console left to tell */ }
    }

    public void Dispose()
    {
        lock (gate)
        {
            var f = file;
            file = null;
            try
            {
                f?.Flush();
            }
            catch (Exception e)
            {
                Say($"log file {name}: the last lines could not be written ({e.Message})");
            }
            Close(f);
        }
    }
}
