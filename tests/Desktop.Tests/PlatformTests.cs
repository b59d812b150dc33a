/*
 * Tests the game's dealings with the operating system: opening web addresses and folders, choosing
 * the data and cache folders, and telling whether the machine is online. The process starter,
 * environment, clock and network probe are passed in, so no program is launched and the rules of
 * each DesktopOs are checked on whatever system runs the tests. The opener tests go through
 * Started, which catches what would have been launched, and then OneArgument for the desktops
 * other than Windows. The last test alone lets SystemNetworkStatus ask the real machine.
 */
using System.ComponentModel;
using System.Diagnostics;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Desktop.Tests;

public sealed class PlatformTests
{
    /// <summary>
    /// The scheme decides, in any letter case: http and https open, everything else is refused,
    /// including an address with no scheme. Spaces, quotes and semicolons do not get an address
    /// refused; they must only stay inside the one argument.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/store?id=1&x=2", true)]
    [InlineData("http://example.org/privacy", true)]
    [InlineData("https://example.org/a b;rm -rf ~", true)]
    [InlineData("https://example.org/\"&calc.exe&\"", true)]
    [InlineData("HTTPS://EXAMPLE.ORG/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("file://C:/Windows/System32/calc.exe", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.org", false)]
    [InlineData("example.org/store", false)]
    [InlineData("/usr/bin/xcalc", false)]
    [InlineData("C:\\Windows\\System32\\calc.exe", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void Only_web_addresses_are_opened_and_always_as_one_argument_without_a_shell(string url, bool opened)
    {
        foreach (var os in Enum.GetValues<DesktopOs>())
        {
            // Null means the address was refused, and Started has by then checked that nothing ran
            // and one error was logged.
            if (Started(os, opener => opener.Open(url), opened) is not { } info) continue;
            if (os == DesktopOs.Windows)
            {
                // The shell's handler for the address itself, escaped so nothing in it splits it up.
                Assert.True(info.UseShellExecute);
                // AbsoluteUri escapes what could split the address: "a b;rm -rf ~" becomes
                // "a%20b;rm%20-rf%20~", and a double quote becomes %22.
                Assert.Equal(new Uri(url).AbsoluteUri, info.FileName);
                Assert.Empty(info.ArgumentList);
                Assert.DoesNotContain(' ', info.FileName);
                Assert.DoesNotContain('"', info.FileName);
                continue;
            }
            // Here the address is expected as it was typed, unescaped, since an argument list
            // keeps it whole.
            OneArgument(info, os, url);
        }
    }

    /// <summary>What the opener started on <paramref name="os"/>: one program, or nothing and one log line when it was not to open.</summary>
    private static ProcessStartInfo? Started(DesktopOs os, Func<DesktopUrlOpener, bool> open, bool opened)
    {
        var log = new MemoryLog();
        var started = new List<ProcessStartInfo>();
        Assert.Equal(opened, open(new DesktopUrlOpener(log, info => { started.Add(info); return null; }, os)));
        if (!opened)
        {
            Assert.Empty(started);
            Assert.Single(log.Errors);
            return null;
        }
        var one = Assert.Single(started);
        // Process.Start throws when both Arguments and ArgumentList are filled, so the argument
        // may only be in the list.
        Assert.Equal("", one.Arguments);
        Assert.Empty(log.Errors);
        return one;
    }

    private static void OneArgument(ProcessStartInfo info, DesktopOs os, string argument)
    {
        Assert.Equal(os == DesktopOs.MacOS ? "/usr/bin/open" : "xdg-open", info.FileName);
        // Without the shell the program is run directly, and nothing in the argument is read as a
        // command.
        Assert.False(info.UseShellExecute);
        Assert.Equal([argument], info.ArgumentList);
    }

    /// <summary>
    /// A link is refused even when it leads to a folder that exists, and a name with spaces and a
    /// comma has to come through in one piece.
    /// </summary>
    [Theory]
    [InlineData("album", false)] // not a full path: it would be read against whatever folder the game runs in
    [InlineData("missing", false)]
    [InlineData("a file", false)]
    [InlineData("a link", false)] // it could lead to a program that the file browser would start
    [InlineData("the folder", true)]
    [InlineData("a folder, with a comma", true)]
    public void Only_a_folder_that_exists_is_opened_by_its_full_path_as_one_argument(string what, bool opened)
    {
        var root = Directory.CreateTempSubdirectory("sk-open-").FullName;
        try
        {
            // Each arm makes what its row needs and gives the path to open. "album" stays
            // relative, "missing" is never created, and the link's own path is used, not that of
            // its target.
            var path = what switch
            {
                "album" => "album",
                "missing" => Path.Combine(root, "missing"),
                "a file" => Path.Combine(root, "album.png"),
                "a link" => Directory.CreateSymbolicLink(Path.Combine(root, "album"), Directory.CreateDirectory(Path.Combine(root, "elsewhere")).FullName).FullName,
                _ => Directory.CreateDirectory(Path.Combine(root, what)).FullName,
            };
            // The arm above only names the file; it has to exist, or this row would repeat
            // "missing".
            if (what == "a file") File.WriteAllText(path, "");
            foreach (var os in Enum.GetValues<DesktopOs>())
            {
                if (Started(os, opener => opener.OpenFolder(path), opened) is not { } info) continue;
                if (os == DesktopOs.Windows)
                {
                    // The folder itself to the shell, which opens it in Explorer; never Explorer's own command line.
                    Assert.True(info.UseShellExecute);
                    Assert.Equal(path, info.FileName);
                    continue;
                }
                OneArgument(info, os, path);
            }
        }
        finally
        {
            // Runs after a failed assertion too, so no row leaves its folder behind.
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void A_browser_that_will_not_start_is_logged_not_thrown()
    {
        foreach (var os in Enum.GetValues<DesktopOs>())
        {
            var log = new MemoryLog();
            // Win32Exception is what Process.Start throws when a program cannot be run. The opener
            // has to turn it into false and one logged line that keeps the system's message.
            Assert.False(new DesktopUrlOpener(log, _ => throw new Win32Exception(2, "No such file or directory"), os).Open("https://example.org/"));
            Assert.Contains("No such file", Assert.Single(log.Errors));
        }
    }

    // Each row a machine: its desktop, its environment (NAME=VALUE;...) and its home folder.
    [Theory]
    [InlineData(DesktopOs.Linux, "XDG_DATA_HOME=/xdg/data;XDG_CACHE_HOME=/xdg/cache", "/home/kid", "/xdg/data/snowy-kitchen", "/xdg/cache/snowy-kitchen")]
    [InlineData(DesktopOs.Linux, "XDG_DATA_HOME=/xdg/data/;XDG_CACHE_HOME=", "/home/kid", "/xdg/data/snowy-kitchen", "/home/kid/.cache/snowy-kitchen")]
    [InlineData(DesktopOs.Linux, "", "/home/kid", "/home/kid/.local/share/snowy-kitchen", "/home/kid/.cache/snowy-kitchen")]
    [InlineData(DesktopOs.Linux, "XDG_DATA_HOME=relative/dir;XDG_CACHE_HOME=relative/dir", "/home/kid", "/home/kid/.local/share/snowy-kitchen", "/home/kid/.cache/snowy-kitchen")]
    [InlineData(DesktopOs.Linux, "APPDATA=/appdata", "/home/kid", "/home/kid/.local/share/snowy-kitchen", "/home/kid/.cache/snowy-kitchen")]
    [InlineData(DesktopOs.Windows, @"APPDATA=C:\Users\Kid\AppData\Roaming;LOCALAPPDATA=C:\Users\Kid\AppData\Local", @"C:\Users\Kid",
        @"C:\Users\Kid\AppData\Roaming\Snowy Kitchen", @"C:\Users\Kid\AppData\Local\Snowy Kitchen\cache")]
    [InlineData(DesktopOs.Windows, @"APPDATA=\\server\kid\Roaming;LOCALAPPDATA=D:/Local", @"C:\Users\Kid",
        @"\\server\kid\Roaming\Snowy Kitchen", @"D:/Local\Snowy Kitchen\cache")]
    [InlineData(DesktopOs.Windows, @"XDG_DATA_HOME=/xdg;APPDATA=Roaming;LOCALAPPDATA=C:", @"C:\Users\Kid",
        @"C:\Users\Kid\AppData\Roaming\Snowy Kitchen", @"C:\Users\Kid\AppData\Local\Snowy Kitchen\cache")]
    [InlineData(DesktopOs.MacOS, "XDG_DATA_HOME=/xdg/data;XDG_CACHE_HOME=/xdg/cache", "/Users/kid",
        "/Users/kid/Library/Application Support/Snowy Kitchen", "/Users/kid/Library/Caches/Snowy Kitchen")]
    public void Each_desktop_keeps_the_data_and_the_cache_where_it_keeps_an_applications_files(DesktopOs os, string environment, string home, string data, string cache)
    {
        // Cut at the first equals sign only. "XDG_CACHE_HOME=" gives a variable that is set but
        // empty, while one not listed is looked up as null; both must lead to the default folder.
        var variables = environment.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(v => v.Split('=', 2)).ToDictionary(v => v[0], v => v[1]);
        var machine = new Machine(os, name => variables.GetValueOrDefault(name), home);
        // Null means no folder on the command line. A variable counts only if it holds a full
        // path: "relative/dir", "Roaming" and a bare "C:" all fall back to a folder under home.
        Assert.Equal(data, DataFolder.Resolve(null, machine));
        Assert.Equal(cache, DataFolder.ResolveCache(null, machine));

        // The command line's folder wins on every desktop, with the cache inside it.
        Assert.Equal("/tmp/given", DataFolder.Resolve("/tmp/given", machine));
        // The trailing slash must not be doubled, and a forward slash joins the cache on Windows
        // as well.
        Assert.Equal("/tmp/given/cache", DataFolder.ResolveCache("/tmp/given/", machine));
    }

    [Fact]
    public void Offline_on_the_command_line_wins_over_the_machine()
    {
        var asked = 0;
        // The probe would answer true, so a count of 0 shows that it is not even called.
        var status = new SystemNetworkStatus(forcedOffline: true, () => { asked++; return true; });
        Assert.False(status.IsOnline);
        Assert.Equal(0, asked);
    }

    /// <summary>
    /// The first question must be asked whatever the clock reads, so "not asked yet" cannot rest on
    /// a special time such as 0. The last start lies close to the top of the range, where the clock
    /// may wrap.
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
        // One millisecond short of the refresh time. The sum may pass long.MaxValue and wrap to a
        // negative number, so the age of an answer has to be a wrapping difference, not a
        // comparison of two times.
        now = unchecked(now + SystemNetworkStatus.RefreshMs - 1);
        Assert.True(status.IsOnline); // kept: the game asks every frame
        Assert.Equal(1, asked);

        // The answer is now exactly RefreshMs old, which is already old enough to ask again.
        now = unchecked(now + 1);
        Assert.False(status.IsOnline);
        machineOnline = true;
        now = unchecked(now + SystemNetworkStatus.RefreshMs);
        Assert.True(status.IsOnline);
        // Asked at the start, after one refresh time and after two; the second wait counts from
        // the second question.
        Assert.Equal(3, asked);
    }

    [Fact]
    public void Without_a_test_probe_the_machine_itself_is_asked()
    {
        var status = new SystemNetworkStatus(forcedOffline: false);
        // This tells only that some network interface is up, not that the internet can be reached.
        Assert.Equal(System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable(), status.IsOnline);
    }
}
