/*
 * Drives the grown-ups' corner of the main menu by taps and checks both what changes at once and
 * what is still there in the next game. MainMenu builds new services and a new world on the test's
 * one data folder, so a second call in the same test stands for quitting and starting again. Open
 * goes on from there through the parental gate into the corner. Tests that need existing settings,
 * preferences or pictures write those files before they call MainMenu. The log and the URL
 * recorder are shared by the games of one test, so a check on them covers all of its runs.
 */
using System.Diagnostics;
using SnowyKitchen.Game.Shell;
using SnowyKitchen.Game.Tests.Ads;

namespace SnowyKitchen.Game.Tests;

public sealed class GrownUpsCornerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no folder, log or list of
    /// opened addresses is carried from one case to the next.
    /// </summary>
    private readonly TempFolder data = new();
    private readonly MemoryLog log = new();
    private readonly RecordingUrlOpener urls = new();

    public void Dispose() => data.Dispose();

    private string SettingsPath => data.File(ParentalGateSetting.FileName);

    /// <summary>A fresh game process on the data folder, at the main menu.</summary>
    private HeadlessHost MainMenu(Action<PreferenceSaveStep>? beforeSaveStep = null)
    {
        // The preferences object is new on each call, so what a second game knows can only have
        // come from prefs.json. The optional callback is told of the steps of a save, which lets a
        // test count saves.
        var services = new Services { Log = log, DataDirectory = data.Path, Urls = urls, Preferences = new JsonFilePreferences(data.File("prefs.json"), log, beforeSaveStep) };
        var host = new HeadlessHost(GameHost.CreateWorld(services));
        host.Frame();
        return host;
    }

    private static GrownUpsCorner Corner(HeadlessHost host) => host.World.Find("GrownUps")!.GetComponent<GrownUpsCorner>()!;

    private static HeadlessHost Open(HeadlessHost host)
    {
        host.Tap("GrownUpsBtn");
        GateKeys.Pass(host);
        // Checked here so that a gate that failed to open shows up at once, and not as a puzzling
        // failure in the test that called this.
        Assert.True(Corner(host).IsOpen);
        return host;
    }

    private static string SwitchOf(HeadlessHost host, string name) => host.World.Find(name + "Switch")!.GetComponent<UiImage>()!.Sprite!;

    private static float FillOf(HeadlessHost host, string name) => host.World.Find(name + "Level")!.GetComponent<UiImage>()!.FillAmount;

    [Theory]
    [InlineData(null)]
    [InlineData("""{"parentalGate": false}""")] // the switch is about links; the corner always asks
    public void The_corner_opens_only_past_the_gate(string? settings)
    {
        // Written before the game is built, so the setting is in place from its first frame.
        if (settings != null) File.WriteAllText(SettingsPath, settings);
        var host = MainMenu();
        host.Tap("GrownUpsBtn");
        Assert.NotNull(GateKeys.Gate(host));
        Assert.False(Corner(host).IsOpen);

        host.Tap("GateClose");
        Assert.False(Corner(host).IsOpen);

        host.Tap("GrownUpsBtn");
        // A wrong answer leaves the gate up: the right one is entered next without tapping the
        // button again.
        GateKeys.Enter(host, GateKeys.WrongAnswer(host));
        Assert.False(Corner(host).IsOpen);
        GateKeys.Pass(host);
        Assert.True(Corner(host).IsOpen);
        Assert.Same(Corner(host).Panel, host.World.ModalCanvas); // the menu behind takes no presses
    }

    [Fact]
    public void The_settings_apply_at_once_and_are_kept_for_the_next_game()
    {
        var host = Open(MainMenu());
        var w = host.World;
        // The steps are fifths of full volume: step 3 gives 3/5 = 0.6, and step 5, used further
        // down, gives 1.
        host.Tap("MusicStep3");
        host.Tap("EffectsOff");
        host.Tap("FullScreenSwitch");
        host.Tap("GateSwitch");
        // Sound goes off last on purpose. Turning a volume up brings the sound back, so a volume
        // step after this tap could undo the mute.
        host.Tap("SoundSwitch");
        Assert.Equal(0.6f, w.Audio.MusicVolume, 3);
        Assert.Equal(0f, w.Audio.EffectsVolume);
        Assert.True(w.Display.FullScreen);
        Assert.True(w.Audio.Muted);
        Assert.False(ParentalGateSetting.IsOn(w.Services));
        host.Tap("CornerClose");
        Assert.False(Corner(host).IsOpen);
        Assert.Null(w.ModalCanvas);

        var next = Open(MainMenu());
        Assert.Equal(0.6f, next.World.Audio.MusicVolume, 3);
        Assert.Equal(0f, next.World.Audio.EffectsVolume);
        Assert.True(next.World.Display.FullScreen);
        Assert.True(next.World.Audio.Muted);
        // The bars show the stored volumes even while everything is muted, so 0.6 and 0 are
        // expected here and not two empty bars.
        Assert.Equal((0.6f, 0f), (FillOf(next, "Music"), FillOf(next, "Effects")));
        Assert.Equal([GrownUpsCorner.OffSprite, GrownUpsCorner.OnSprite, GrownUpsCorner.OffSprite],
            new[] { SwitchOf(next, "Sound"), SwitchOf(next, "FullScreen"), SwitchOf(next, "Gate") });

        // Turning a volume up while all sound is off turns the sound on: a grown-up wants to hear it.
        next.Tap("EffectsStep5");
        Assert.False(next.World.Audio.Muted);
        Assert.Equal(1f, next.World.Audio.EffectsVolume);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void The_keys_and_the_corner_agree()
    {
        var host = Open(MainMenu());
        // These calls bypass the corner while it is open. The frame that follows gives its
        // switches the chance to catch up with the new state.
        PlayerSettings.ToggleSound(host.World);      // M
        PlayerSettings.ToggleFullScreen(host.World); // F11
        host.Frame();
        Assert.Equal(GrownUpsCorner.OffSprite, SwitchOf(host, "Sound"));
        Assert.Equal(GrownUpsCorner.OnSprite, SwitchOf(host, "FullScreen"));

        // The corner is not opened in this second game, so the kept settings have to be applied by
        // the start of the game itself.
        var next = MainMenu();
        Assert.True(next.World.Audio.Muted);          // what the keys changed is kept like the rest
        Assert.True(next.World.Display.FullScreen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Forgetting_asks_again_first(bool yes)
    {
        // Three of these are the child's rewards and go with a yes; IsWeRated and MusicVolume are
        // there to show that the rest is left alone.
        File.WriteAllText(data.File("prefs.json"), """{"Sticker1": 3, "Sticker6": 1, "GoldPlateVideo": 1, "IsWeRated": 1, "MusicVolume": 40}""");
        var saves = 0;
        // A save is counted once, at its Replace step. Counting starts before the corner is
        // opened, so the expected 0 for a no also means that opening and asking write nothing.
        var host = Open(MainMenu(step => saves += step == PreferenceSaveStep.Replace ? 1 : 0));
        host.Tap("CornerForget");
        Assert.True(host.World.Find("CornerConfirm")!.ActiveSelf);
        host.Tap(yes ? "ConfirmYes" : "ConfirmNo");
        Assert.Equal(yes ? 1 : 0, saves); // one save: cut short, it forgets all or nothing
        Assert.False(host.World.Find("CornerConfirm")!.ActiveSelf);
        Assert.Equal(yes, host.World.Find("CornerNote")!.ActiveSelf);

        // Read back from the file by a fresh object, so the check is on what was stored and not on
        // what the running game remembers.
        var prefs = new JsonFilePreferences(data.File("prefs.json"), log);
        var left = yes ? 0 : 1;
        // A yes gives 0, 0, 0 and a no leaves 3, 1, 1 as they were.
        Assert.Equal([yes ? 0 : 3, left, left], new[] { prefs.GetInt("Sticker1"), prefs.GetInt("Sticker6"), prefs.GetInt("GoldPlateVideo") });
        Assert.Equal((1, 40), (prefs.GetInt("IsWeRated"), prefs.GetInt("MusicVolume"))); // nothing else goes
    }

    [Fact]
    public void Escape_steps_back_out_of_the_question_then_the_corner_and_never_opens_the_exit_box()
    {
        var host = Open(MainMenu());
        host.Tap("CornerForget");
        // Each press is used up by the topmost layer alone: the first takes away the question, the
        // second the corner, and only the third reaches the menu.
        host.Escape();
        Assert.False(host.World.Find("CornerConfirm")!.ActiveSelf);
        Assert.True(Corner(host).IsOpen);
        host.Escape();
        Assert.False(Corner(host).IsOpen);
        Assert.False(host.World.Find("ExitBox")!.ActiveSelf);
        host.Escape();
        Assert.True(host.World.Find("ExitBox")!.ActiveSelf); // the menu has its Escape back
    }

    [Theory]
    // what settings.json holds before the switch is turned off, and what the file keeps besides
    [InlineData("""{"parentalGate": true, "note": "for grandma"}""", "note", 0)]
    [InlineData("not json at all", null, 1)]
    public void The_gate_switch_keeps_the_rest_of_the_settings_file_and_a_damaged_one_aside(string before, string? kept, int errors)
    {
        File.WriteAllText(SettingsPath, before);
        var host = Open(MainMenu());
        // Taken after the corner is open, so that only errors logged by the switch itself are
        // counted.
        var errorsBefore = log.Errors.Count;
        host.Tap("GateSwitch");
        Assert.False(ParentalGateSetting.IsOn(host.World.Services));
        var text = File.ReadAllText(SettingsPath);
        if (kept != null) Assert.Contains(kept, text);
        Assert.Equal(errors, log.Errors.Count - errorsBefore);
        // A file that can't be read as JSON is kept under a new name beside the fresh one, with
        // one error logged; a readable file leaves no such copy.
        Assert.Equal(errors, Directory.GetFiles(data.Path, ParentalGateSetting.FileName + ".damaged-*").Length);
        // The temporary file must be gone once the save is over.
        Assert.False(File.Exists(SettingsPath + ".tmp"));
    }

    [Fact]
    public async Task A_settings_file_that_is_a_fifo_leaves_the_gate_on_without_waiting_for_a_writer()
    {
        // Needs the mkfifo command. Opening a FIFO for reading normally blocks until someone opens
        // it for writing, and here nobody ever does.
        Process.Start("mkfifo", SettingsPath)!.WaitForExit();
        var services = new Services { Log = log, DataDirectory = data.Path };
        // Asked on another thread, so that a read that blocks fails the test after five seconds
        // and does not hang the whole run.
        var asked = Task.Run(() => ParentalGateSetting.IsOn(services));
        Assert.Same(asked, await Task.WhenAny(asked, Task.Delay(TimeSpan.FromSeconds(5))));
        // Settings that can't be read count as the gate being on, the stricter of the two answers.
        Assert.True(await asked);
        Assert.Single(log.Errors);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Emptying_the_album_is_a_question_of_its_own_after_the_forget_question(bool forget, bool empty)
    {
        File.WriteAllText(data.File("prefs.json"), """{"Sticker4": 2}""");
        var album = new AlbumFolder(data.File(AlbumFolder.FolderName), log);
        album.Add(TestPictures.Png, 4, new DateTime(2027, 1, 2, 12, 0, 0));
        album.Add(TestPictures.Png, 5, new DateTime(2027, 1, 3, 12, 0, 0));
        // A file the game did not put there. It is not in the count of 2 that the question shows,
        // and it has to survive the emptying.
        File.WriteAllText(Path.Combine(album.Path, "grandma.png"), "kept by a grown-up");
        var host = Open(MainMenu());

        host.Tap("CornerForget");
        host.Tap(forget ? "ConfirmYes" : "ConfirmNo");
        // The album question follows a no as well as a yes, so pictures can be emptied while the
        // stickers stay, and the other way round.
        Assert.True(host.World.Find("CornerAlbumConfirm")!.ActiveSelf);
        Assert.Equal("Its 2 pictures go for good.", host.World.Find("AlbumConfirmCount")!.GetComponent<UiText>()!.Text);
        host.Tap(empty ? "AlbumConfirmYes" : "AlbumConfirmNo");
        Assert.False(host.World.Find("CornerAlbumConfirm")!.ActiveSelf);

        Assert.Equal(empty ? 0 : 2, album.Pages().Count);
        Assert.True(File.Exists(Path.Combine(album.Path, "grandma.png")));
        Assert.Equal(forget ? 0 : 2, new JsonFilePreferences(data.File("prefs.json"), log).GetInt("Sticker4"));
        // One note serves both questions: it appears if either of them was answered with yes.
        Assert.Equal(forget || empty, host.World.Find("CornerNote")!.ActiveSelf);
    }

    [Fact]
    public void The_album_folder_opens_through_the_opener_made_if_need_be_and_the_play_time_is_kept()
    {
        var host = Open(MainMenu());
        host.Tap("CornerAlbum");
        var folder = data.File(AlbumFolder.FolderName);
        // The opener only records what it is given, so the test can see that exactly one folder
        // was asked for.
        Assert.Equal([folder], urls.Opened);
        Assert.True(Directory.Exists(folder));

        // With nothing stored, the choice for 0 minutes is the lit one; choosing 30 must light
        // that button and put this one out.
        Assert.Equal(GrownUpsCorner.ChoiceLitSprite, host.World.Find("PlayTime0")!.GetComponent<UiImage>()!.Sprite);
        host.Tap("PlayTime30");
        Assert.Equal(30, PlayTime.Of(host.World)!.Minutes);
        Assert.Equal(GrownUpsCorner.ChoiceLitSprite, host.World.Find("PlayTime30")!.GetComponent<UiImage>()!.Sprite);
        Assert.Equal(GrownUpsCorner.ChoiceSprite, host.World.Find("PlayTime0")!.GetComponent<UiImage>()!.Sprite);
        // Another game on the same folder, read without opening the corner, so the 30 minutes must
        // have been stored when the button was tapped.
        Assert.Equal(30, PlayTime.Of(MainMenu().World)!.Minutes);
        Assert.Empty(log.Errors);
    }
}
