/*
 * Covers three things the game needs from the machine: opening web links, choosing the data and
 * cache folders, and knowing whether there is a network. The code under test takes its outside
 * world as delegates (process starter, environment lookup, network probe, clock), so the tests
 * feed in answers and count calls without starting a browser or waiting. Only the last test asks
 * the real machine.
 */
using System.ComponentModel;
using System.Diagnostics;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Desktop.Tests;

public sealed class PlatformTests
{
    [Theory]
    [InlineData("https://example.org/store?id=1&x=2", true)]
    [InlineData("http://example.org/privacy", true)]
    [InlineData("https://example.org/a b;rm -rf ~", true)]
    [InlineData("HTTPS://EXAMPLE.ORG/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.org", false)]
    [InlineData("example.org/store", false)]
    [InlineData("/usr/bin/xcalc", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void Only_web_addresses_are_opened_and_always_as_one_argument_without_a_shell(string url, bool opened)
    {
        var log = new MemoryLog();
        var started = new List<ProcessStartInfo>();
        // The fake starter returns null, and the opener must not log that as an error.
        new DesktopUrlOpener(log, info => { started.Add(info); return null; }).Open(url);

        if (!opened)
        {
            Assert.Empty(started);
            Assert.Single(log.Errors);
            return;
        }
        var info = Assert.Single(started);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        // The address is one list item, unchanged, so the spaces and semicolon in "a b;rm -rf ~"
        // stay inside a single argument. Arguments must be empty beside it, as Process.Start
        // refuses a start info that uses both.
        Assert.Equal([url], info.ArgumentList);
        Assert.Equal("", info.Arguments);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_browser_that_will_not_start_is_logged_not_thrown()
    {
        var log = new MemoryLog();
        // Win32Exception is what Process.Start throws when the program is not found.
        new DesktopUrlOpener(log, _ => throw new Win32Exception(2, "No such file or directory")).Open("https://example.org/");
        Assert.Contains("No such file", Assert.Single(log.Errors));
    }

    [Theory]
    [InlineData("/tmp/given", "/xdg", "/tmp/given")]
    [InlineData(null, "/xdg/data", "/xdg/data/snowy-kitchen")]
    [InlineData(null, "", "/home/kid/.local/share/snowy-kitchen")]
    [InlineData(null, null, "/home/kid/.local/share/snowy-kitchen")]
    [InlineData(null, "relative/dir", "/home/kid/.local/share/snowy-kitchen")]
    public void The_data_folder_follows_the_command_line_then_xdg_then_home(string? given, string? xdg, string expected)
    {
        // The lookup answers null for any other name, so reading the wrong variable would end in
        // the home folder and fail the "/xdg/data" case.
        var dir = DataFolder.Resolve(given, name => name == "XDG_DATA_HOME" ? xdg : null, "/home/kid");
        Assert.Equal(expected, dir);
    }

    [Theory]
    [InlineData("/tmp/given", "/xdg", "/tmp/given/cache")]
    [InlineData(null, "/xdg/cache", "/xdg/cache/snowy-kitchen")]
    [InlineData(null, "relative/dir", "/home/kid/.cache/snowy-kitchen")]
    public void The_cache_sits_in_the_given_data_folder_else_follows_xdg_then_home(string? given, string? xdg, string expected)
    {
        var dir = DataFolder.ResolveCache(given, name => name == "XDG_CACHE_HOME" ? xdg : null, "/home/kid");
        Assert.Equal(expected, dir);
    }

    [Fact]
    public void Offline_on_the_command_line_wins_over_the_machine()
    {
        var asked = 0;
        // The probe would say online, so a false answer can come only from the flag.
        var status = new SystemNetworkStatus(forcedOffline: true, () => { asked++; return true; });
        Assert.False(status.IsOnline);
        Assert.Equal(0, asked);
    }

    /// <summary>
    /// The first reading must ask whatever the clock shows, so no start value may pass for "asked
    /// just now". Additions are unchecked because a clock near long.MaxValue may wrap.
    /// </summary>
    [Theory]
    [InlineData(0L)]
    [InlineData(long.MinValue)]
    [InlineData(long.MaxValue - 1000)]
    public void The_machines_answer_is_asked_at_once_and_again_after_the_refresh_time(long start)
    {
        var machineOnline = true;
        var asked = 0;
        var now = start;
        var status = new SystemNetworkStatus(forcedOffline: false, () => { asked++; return machineOnline; }, () => now);

        Assert.True(status.IsOnline);
        machineOnline = false;
        now = unchecked(now + SystemNetworkStatus.RefreshMs - 1);
        Assert.True(status.IsOnline); // kept: the game asks every frame
        Assert.Equal(1, asked);

        // This makes exactly RefreshMs since the first question, so the limit itself already
        // counts as expired.
        now = unchecked(now + 1);
        Assert.False(status.IsOnline);
        machineOnline = true;
        now = unchecked(now + SystemNetworkStatus.RefreshMs);
        Assert.True(status.IsOnline);
        // Asked at the start, after RefreshMs and after twice RefreshMs.
        Assert.Equal(3, asked);
    }

    [Fact]
    public void Without_a_test_probe_the_machine_itself_is_asked()
    {
        var status = new SystemNetworkStatus(forcedOffline: false);
        Assert.Equal(System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable(), status.IsOnline);
    }
}
