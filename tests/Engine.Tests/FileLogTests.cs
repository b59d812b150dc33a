/*
 * Checks that FileLog keeps write failures to itself, first on a FullDiskStream with a set number
 * of bytes and then on a real device; an exception escaping from a log call would fail the test.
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

        Assert.Equal(linesKept, disk.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.True(disk.Closed);
    }

    [Fact]
    public void A_log_file_on_a_full_device_is_given_up_and_closes_quietly()
    {
        // On Linux /dev/full fails each write with ENOSPC; where it does not exist, the test
        // returns without checking anything.
        if (!File.Exists("/dev/full")) return;
        var log = new FileLog("/dev/full", console: false);
        log.Info("this cannot be written");
        log.Dispose();
    }
}
