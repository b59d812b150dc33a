/*
 * Plays a recipe with random input, saves the run as if it had got stuck, and replays the saved
 * file to the same frame count and end state. The recorder wraps both the services and the
 * creation of each game. The play must therefore go through those wrapped services to be recorded.
 */
using SnowyKitchen.Engine;
using SnowyKitchen.Game.Autoplay;
using SnowyKitchen.Game;

namespace SnowyKitchen.Desktop.Tests;

[Collection(GameStaticsCollection.Name)]
public sealed class SessionRecordingTests : IDisposable
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "sk-stuck-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }

    [Fact]
    public void Random_play_keeps_its_record_in_memory_and_a_stuck_run_is_saved_to_replay()
    {
        var options = Options.Parse(["--headless", "--autoplay", "2", "--monkey", "40", "--seed", "5", "--data-dir", dataDir]);
        using var desktop = DesktopServices.Create(options);
        using var recording = SessionRecording.Start(options, desktop)!;
        var services = recording.Recorder.Wrap(desktop.Services);
        var session = new AutoplaySession(() => recording.Recorder.NewGame(() => GameHost.CreateWorld(services)), [2], _ => new Monkey(5, 40));
        var dt = HeadlessHost.FixedDelta;
        // If BeforeFrame ended the loop early, the replay would fall short of the 2400 frames
        // expected below.
        for (var i = 0; i < 2400 && session.BeforeFrame(dt); i++) session.Current.Step(dt); // part way, as if it stuck there

        var file = recording.SaveStuck(session.Current, new AutoplayResult(2, "GreekPastaSalad", true, false, 40f, "GreekPastaSalad", "nothing"));
        Assert.Equal(Path.Combine(dataDir, "stuck-recipe2-seed5.record"), file);

        // The replay gets plain Services instead of the desktop's, so matching the recorded end
        // has to come from the file.
        var replay = new SessionReplay(SessionRecord.Read(file!), new Services(), s => GameHost.CreateWorld(s));
        replay.RunHeadless();
        Assert.Equal(2400, replay.Frames);
        Assert.True(replay.SameAsRecorded);
    }
}
