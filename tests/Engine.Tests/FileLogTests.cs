/*
 * Runs FileLog against targets that run out of space and checks that logging and closing still
 * throw nothing into the caller. One test uses a stream with limited room, the other the real
 * device /dev/full with Console.Error captured.
 */
namespace SnowyKitchen.Engine.Tests;

public class FileLogTests
{
    [Theory]
    [InlineData(0, 0)]      // full before the first line
    [InlineData(60, 1)]     // fills up after the first line
    [InlineData(100000, 3)] // never fills
    public void A_disk_that_fills_up_never_stops_the_game_and_keeps_what_fitted(int room, int linesKept)
    {
        var disk = new FullDiskStream(room);
        var log = new FileLog(disk, "log.txt", console: false);

        log.Info("first line of the run");
        log.Error("second line");
        log.Info("third line");
        log.Dispose();
        log.Info("a late line from a callback after the log closed");

        // Dropping empty entries removes the piece after the last newline, so the length is the
        // number of lines kept.
        Assert.Equal(linesKept, disk.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.True(disk.Closed);
    }

    [SkippableFact]
    public void A_log_file_on_a_full_device_is_given_up_once_and_closes_quietly()
    {
        Skip.IfNot(File.Exists("/dev/full"), "this system has no /dev/full, the device on which every write fails as on a full disk");
        var said = new StringWriter();
        var before = Console.Error;
        Console.SetError(said);
        try
        {
            var log = new FileLog("/dev/full", console: false);
            log.Info("this cannot be written");
            log.Error("nor can this");
            log.Dispose();
        }
        finally
        {
            // Console.Error is shared by the whole process, so it is restored even if an assertion
            // or the log throws.
            Console.SetError(before);
        }
        Assert.Single(said.ToString().Split('\n'), l => l.StartsWith("log file /dev/full can no longer be written", StringComparison.Ordinal));
    }
}
