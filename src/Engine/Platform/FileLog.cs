namespace SnowyKitchen.Engine;

/// <summary>
/// Writes log lines to the console (optional) and to log.txt in the data folder. A folder that
/// cannot be written keeps the console going; the failure is said once.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    private readonly StreamWriter? file;
    private readonly bool console;

    public FileLog(string? path, bool console = true)
    {
        this.console = console;
        if (path == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"log file {path} cannot be written ({e.Message}); logging to the console only");
        }
    }

    public void Info(string line) => Write("info", line);
    public void Error(string line) => Write("error", line);

    private void Write(string level, string line)
    {
        if (console)
        {
            if (level == "error") Console.Error.WriteLine(line);
            else Console.WriteLine(line);
        }
        try
        {
            file?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level} {line}");
        }
        catch (IOException)
        {
            // A full disk must not stop the game; the console still has the line.
        }
    }

    public void Dispose() => file?.Dispose();
}
