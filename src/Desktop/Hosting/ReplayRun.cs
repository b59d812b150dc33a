/*
 * Plays a recorded session again and turns its outcome into an exit status. Run checks the
 * record's scene and options before it touches the disk, then writes the record's files into a
 * temporary folder and builds the services and the replay on it. The replay runs headless or
 * drives GameWindow frame by frame; Verdict then compares its end with the record. Refused reports
 * a record that cannot be played, whether that shows while reading it, writing its files or
 * building the replay.
 */
using SnowyKitchen.Engine;
using SnowyKitchen.Game.Ads.Simulated;
using SnowyKitchen.Game.Shell;
using SnowyKitchen.Game;

namespace SnowyKitchen.Desktop;

/// <summary>
/// <c>--replay FILE</c>: the record's games played again, in the window or headless, in a data
/// folder of their own (made from the record, removed afterwards), so a replay never touches the
/// player's stickers, unlocks or settings. Exit status: 0 ended as recorded (or stopped early by
/// --frames or the window), 1 went another way, 2 the file is not a whole record.
/// </summary>
public static class ReplayRun
{
    public static int Run(Options options, AssetFolder assets, SvgSpriteLibrary library, SceneCatalogue catalogue,
        IReadOnlyDictionary<int, IReadOnlyList<string>>? sceneSprites = null)
    {
        var path = options.Replay!;
        SessionRecord record;
        try
        {
            record = SessionRecord.Read(path);
        }
        catch (RecordFormatException e)
        {
            return Refused(e.Message);
        }
        if (!catalogue.Contains(record.Scene)) return Refused($"{path} begins at scene {record.Scene}, which this build does not have");
        var adMode = SimulatedAdOverride.None;
        if (record.Options.TryGetValue("ads", out var ads) && !SimulatedAdSettings.TryParse(ads, out adMode))
            return Refused($"{path} asks for ads '{ads}', which this build does not know");

        // Null means the record names no limit, which is not the same as a recorded 0.
        int? playLimit = null;
        if (record.Options.TryGetValue("play-limit", out var limit))
        {
            // NumberStyles.None takes digits only, so "-5", "+5" and " 5" are refused here;
            // minutes cannot be negative, and only the upper bound is left to check.
            if (!int.TryParse(limit, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var minutes) || minutes > PlayTime.MaxMinutes)
                return Refused($"{path} asks for a play limit of '{limit}', not a number of minutes from 0 to {PlayTime.MaxMinutes}");
            playLimit = minutes;
        }

        var folder = Directory.CreateTempSubdirectory("snowy-kitchen-replay-").FullName;
        try
        {
            foreach (var (name, bytes) in record.Files)
            {
                // The record's reading allows plain names only; what the system still refuses is the record's fault too.
                try
                {
                    File.WriteAllBytes(Path.Combine(folder, name), bytes);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
                {
                    return Refused($"{path}: its data file '{SessionRecord.Shown(name)}' cannot be made ({e.Message})");
                }
            }
            // Declared inside the try, so the log is disposed of before the finally block deletes
            // the folder its file is in.
            using var log = new FileLog(Path.Combine(folder, "log.txt"));
            var services = new Services { Log = log, DataDirectory = folder, Application = new ApplicationLifetime() };
            SessionReplay replay;
            try
            {
                // Building the replay can find the record malformed as well, hence a second catch
                // for the same exception that reading throws.
                replay = new SessionReplay(record, services, s => Program.StartGame(GameHost.CreateWorld(s, record.Scene, adMode), options, assets, log, playLimit));
            }
            catch (RecordFormatException e)
            {
                return Refused($"{path}: {e.Message}");
            }
            log.Info($"replaying {path}: seed {record.Seed}, scene {record.Scene}, {record.EndFrames} frames in its last game");

            var status = 0;
            if (options.Headless) replay.RunHeadless(options.Frames);
            else
            {
                using var art = new WindowArt(library, assets.BoldFont(), options, log, SpriteRasteriser.WorkersForThisMachine) { SceneSprites = sceneSprites };
                // The replay is passed twice: its current world to set the window up with, and
                // itself as the driver whose Current the window follows. The window's tear-down
                // disposes of the art, and the using above does so again, so WindowArt must bear a
                // second Dispose.
                status = new GameWindow(options, assets, art, log).Run(replay.Current, replay);
            }
            // Closing the window may have asked to quit already; the check keeps a second request
            // from being made. This comes while the folder and log still exist.
            if (!replay.Services.Application.QuitRequested) replay.Services.Application.Quit();
            // A window that failed to open or a screenshot that was not saved gives 1 here, and no
            // verdict is printed.
            if (status != 0) return status;
            return Verdict(path, record, replay);
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // A leftover temporary folder harms nothing.
            }
        }
    }

    private static int Verdict(string path, SessionRecord record, SessionReplay replay)
    {
        var w = replay.Current;
        // Tested first because a replay cut short, say by a frame limit, has no end to compare and
        // counts as success.
        if (!replay.Finished)
        {
            Console.WriteLine($"replay of {path} stopped after {replay.Frames} frames, in {w.ActiveSceneName}");
            return 0;
        }
        if (replay.SameAsRecorded)
        {
            Console.WriteLine($"replay of {path}: {replay.Frames} frames, ended in {w.ActiveSceneName} as recorded");
            return 0;
        }
        Console.WriteLine($"replay of {path} went another way: the recorded game ended at frame {record.EndFrames} in {record.EndScene} ({record.EndDigest}), "
            + $"the replay at frame {w.FrameCount} in {w.ActiveSceneName} ({WorldDigest.Of(w)})");
        return 1;
    }

    private static int Refused(string message)
    {
        Console.Error.WriteLine($"SnowyKitchen: {message}");
        return 2;
    }
}
