using System.Text;
using SnowyKitchen.Engine;
using SnowyKitchen.Game.Autoplay;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Desktop;

/// <summary>
/// The record of this run: into the file <c>--record</c> names, or, for random play, kept in
/// memory so that a run that gets stuck can be written out and replayed. It begins with the seed,
/// the first scene, the ads setting, the preferences and the data folder's settings files as they
/// are now, which is all a replay needs to start the same game.
/// </summary>
public sealed class SessionRecording : IDisposable
{
    /// <summary>The data folder's files that the game reads as it plays.</summary>
    private static readonly string[] DataFiles = [ParentalGateSetting.FileName, "promo.json"];

    private readonly TextWriter writer;
    private readonly string? path;
    private readonly DesktopServices desktop;

    private SessionRecording(TextWriter writer, string? path, Options options, DesktopServices desktop)
    {
        this.writer = writer;
        this.path = path;
        this.desktop = desktop;
        Recorder = new SessionRecorder(writer, Header(options, desktop), desktop.Log);
    }

    public SessionRecorder Recorder { get; }

    /// <summary>Null when nothing is to be recorded.</summary>
    /// <exception cref="IOException">The record file cannot be made.</exception>
    /// <exception cref="UnauthorizedAccessException">The record file may not be made.</exception>
    public static SessionRecording? Start(Options options, DesktopServices desktop)
    {
        if (options.Record is { } file)
            return new SessionRecording(new StreamWriter(file, append: false, new UTF8Encoding(false)), file, options, desktop);
        return options.Monkey != null ? new SessionRecording(new StringWriter(), null, options, desktop) : null;
    }

    private static SessionRecord Header(Options options, DesktopServices desktop)
    {
        var header = new SessionRecord { Seed = desktop.Seed, Scene = options.Scene };
        if (options.AdsText is { } ads) header.Options["ads"] = ads;
        // A limit of the run's own (not the corner's, which the preferences carry) plays again with the record.
        if ((options.PlayLimit ?? (options.Autoplay != null ? 0 : null)) is { } limit) header.Options["play-limit"] = limit.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var (key, value) in desktop.Services.Preferences.All) header.Preferences[key] = value;
        foreach (var name in DataFiles)
        {
            var file = new FileInfo(Path.Combine(desktop.DataDirectory, name));
            try
            {
                // As the game would find it; a file it would refuse is left out, and the replay refuses its absence alike.
                if (file.Exists && file.Length is > 0 and <= DataFile.MaxBytes) header.Files[name] = File.ReadAllBytes(file.FullName);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                desktop.Log.Error($"{file.FullName} is not in the session record: {e.Message}");
            }
        }
        return header;
    }

    public void Finish(World last)
    {
        Recorder.Finish(last);
        if (path != null) desktop.Log.Info($"session record of {Recorder.Frames} frames saved to {path}");
    }

    /// <summary>Random play got stuck: the record up to here goes to a file of its own, named in the line printed.</summary>
    public string? SaveStuck(World stuck, AutoplayResult result)
    {
        if (writer is not StringWriter memory) return null;
        var file = Path.Combine(desktop.DataDirectory, $"stuck-recipe{result.Recipe}-seed{desktop.Seed}.record");
        try
        {
            File.WriteAllText(file, memory + Recorder.Ending(stuck), new UTF8Encoding(false));
            return file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            desktop.Log.Error($"the stuck run's record could not be saved to {file} ({e.Message})");
            return null;
        }
    }

    public void Dispose() => writer.Dispose();
}
