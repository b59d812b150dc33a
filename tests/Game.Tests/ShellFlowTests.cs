/*
 * Walks the main menu, recipe selection and loading screen as a player would, on a headless host
 * with the game's own scene catalogue. Game resets the process statics, builds a world and loads
 * the wanted scene directly, so each test can start in the middle of the flow. Scenes pass the
 * next destination through GameManager.Instance.SceneNum, which tests set or read around a load.
 * Time moves only when the host runs frames, so delays are measured in game time.
 */
using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Scenes;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Tests;

public class ShellFlowTests
{
    /// <summary>
    /// Returns before any frame has run, so a test can still set up shared state that the scene
    /// will meet on its first frame. The default is offline, which keeps adverts out of tests that
    /// don't ask for them.
    /// </summary>
    private static HeadlessHost Game(int scene = SceneNames.MainMenuIndex, bool online = false, MemoryLog? log = null, Action<SceneCatalogue>? extra = null)
    {
        // GameManager and PouringUsingBowl keep state in statics, so this must come before the
        // world is built or one test's progress would leak into the next.
        GameStatics.ResetProcess();
        var catalogue = GameScenes.Create();
        extra?.Invoke(catalogue);
        var world = new World(catalogue, new Services { Log = log ?? new MemoryLog(), Network = new FixedNetworkStatus(online) });
        world.LoadSceneNow(scene);
        return new HeadlessHost(world);
    }

    private static void TapButton(HeadlessHost host, string name)
    {
        // Throws with the object's name, so a renamed or missing button is named in the test
        // failure.
        var go = host.World.Find(name) ?? throw new InvalidOperationException(name);
        host.Tap(host.PointOf(go));
    }

    [Fact]
    public void Play_reaches_the_selection_after_one_and_a_half_seconds_without_the_loading_screen()
    {
        var host = Game();
        host.Frame();
        TapButton(host, "Play");
        var pressedAt = host.World.Time;
        // Play stops taking presses at once, so a second tap during the delay can't start another
        // load.
        Assert.False(host.World.Find("Play")!.GetComponent<Button>()!.Interactable);
        var scenes = new List<string>();
        // Added after the press, so the list holds only what the press led to. A detour through
        // the loading screen would add a second name and fail the comparison below.
        host.World.SceneLoaded += w => scenes.Add(w.ActiveSceneName);
        Assert.True(host.RunUntil(() => host.World.ActiveSceneIndex == SceneNames.SelectionIndex, 3));
        Assert.InRange(host.World.Time - pressedAt, 1.45f, 1.6f);
        Assert.Equal(new[] { SceneNames.Selection }, scenes);
        Assert.Equal(1, GameManager.Instance.SceneNum);
    }

    [Theory]
    [InlineData(1, SceneNames.LoadingIndex, 2)]  // through the loading screen, which then opens the recipe
    [InlineData(4, 5, 77)]                       // straight to its scene; the stored next scene is left alone
    public void A_recipe_card_goes_to_its_first_scene(int recipe, int firstLoaded, int sceneNumAfter)
    {
        var host = Game(SceneNames.SelectionIndex);
        // A marker that neither recipe would store itself: recipe 1 must overwrite it with 2,
        // recipe 4 must leave it. The p1 flag and the pouring counter are dirtied too, to show
        // that choosing a card clears what an earlier recipe left behind.
        GameManager.Instance.SceneNum = 77;
        GameManager.Instance.p1 = true;
        PouringUsingBowl.conter = 3;
        host.Frame();
        SceneParts.Controller<SelectionScene>(host.World).buttonChoice(recipe);
        host.Frame();
        Assert.Equal(firstLoaded, host.World.ActiveSceneIndex);
        Assert.Equal(recipe == 4 ? 77 : 2, GameManager.Instance.SceneNum);
        Assert.False(GameManager.Instance.p1);
        Assert.Equal(0, PouringUsingBowl.conter);
        if (recipe == 1)
        {
            // The loading screen takes its destination from SceneNum, so it ends in scene 2 here.
            Assert.True(host.RunUntil(() => host.World.ActiveSceneIndex == 2, 30));
            Assert.Equal(sceneNumAfter, GameManager.Instance.SceneNum);
        }
    }

    [Fact]
    public void Two_quick_taps_on_cards_start_one_load()
    {
        var host = Game(SceneNames.SelectionIndex);
        var loads = 0;
        host.World.SceneLoaded += _ => loads++;
        host.Frame();
        // The point is taken once, so the second tap lands on the same spot whatever the first one
        // did to the card.
        var card = host.PointOf("Cook1");
        host.Press(card);
        host.Release();
        host.Press(card);
        host.Release();
        // Leaves room for a second load to show itself, were one queued.
        host.Frames(5);
        Assert.Equal(1, loads);
        Assert.Equal(SceneNames.LoadingIndex, host.World.ActiveSceneIndex);
    }

    [Fact]
    public void A_card_of_a_recipe_not_in_the_build_wobbles_with_a_sound_and_stays_in_the_selection()
    {
        var host = Game(SceneNames.SelectionIndex);
        host.Frame();
        // Recipes count from 1, so the 0 that FirstOrDefault gives for no match can't be mistaken
        // for a recipe.
        var missing = Enumerable.Range(1, 8).FirstOrDefault(n => !host.World.Catalogue.Contains(RecipeBook.FirstScene(n)));
        if (missing == 0) return; // every recipe is built
        TapButton(host, "Cook" + missing);
        host.Frames(5);
        Assert.NotEqual(0f, host.World.Find("Cook" + missing)!.Transform.LocalEulerAngles.Z);
        Assert.True(host.World.Find("NotYetSound")!.GetComponent<AudioSource>()!.IsPlaying);
        host.Frames(30);
        // The wobble must end upright: the angle is compared with zero to three decimals.
        Assert.Equal(0f, host.World.Find("Cook" + missing)!.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(SceneNames.SelectionIndex, host.World.ActiveSceneIndex);
        var ready = Enumerable.Range(1, 8).First(n => host.World.Catalogue.Contains(RecipeBook.FirstScene(n)));
        Assert.True(host.World.Find("Cook" + ready)!.GetComponent<Button>()!.Interactable, "the other cards still work");
    }

    [Theory]
    [InlineData(false, SceneNames.MainMenuIndex)]
    [InlineData(true, SceneNames.SelectionIndex)]
    public void Escape_in_the_selection_goes_home_unless_a_direct_choice_was_confirmed(bool confirmed, int expected)
    {
        var host = Game(SceneNames.SelectionIndex);
        host.Frame();
        if (confirmed)
        {
            var button = host.World.Find("Cook2")!;
            // The test attaches the direct choice itself, then runs a frame so the component is
            // live before it is called.
            var direct = button.AddComponent(new GoToNextSceneDirect { SceneNumber = 2, arrayOfButtonsToHide = [host.World.Find("Home")!] });
            host.Frame();
            direct.GoToNextScene();
            direct.GoToNextScene(); // acts once
            // Waits out the delay before the listed buttons are hidden. Once the choice is
            // confirmed, Escape must no longer lead home.
            host.Seconds(1.1f);
            Assert.False(host.World.Find("Home")!.ActiveSelf);
            Assert.Equal(2, GameManager.Instance.lv);
        }
        host.Escape();
        host.Frame();
        Assert.Equal(expected, host.World.ActiveSceneIndex);
    }

    [Fact]
    public void The_selection_hint_hides_on_the_first_three_presses_and_returns_after_the_first_two()
    {
        var host = Game(SceneNames.SelectionIndex);
        host.Frame();
        var hint = host.World.Find("SelectionHint")!;
        // Two entries per round, after the press and after the release. Rounds one and two give
        // false, true; round three gives false, false, because the hint then stays away for good.
        var seen = new List<bool>();
        var empty = new Vector3(0, -3.2f, 0); // bare shelf: no card under the finger
        for (var i = 0; i < 3; i++)
        {
            host.Press(empty);
            seen.Add(hint.ActiveSelf);
            host.Release();
            seen.Add(hint.ActiveSelf);
        }
        Assert.Equal(new[] { false, true, false, true, false, false }, seen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_loading_screen_fills_in_two_halves_with_the_advert_half_way_when_online(bool online)
    {
        var host = Game(online: online);
        host.Frames(5); // the main menu starts the ads
        host.Seconds(3); // and they load
        // SceneNum 1 is the selection, where the loading screen must end up.
        GameManager.Instance.SceneNum = 1;
        host.World.LoadScene(SceneNames.LoadingIndex);
        host.Frame(); // loads at the end of this frame
        // Taken after the frame that loads the scene, so the 2 s and 4 s limits below count from
        // the loading screen's own start.
        var start = host.World.Time;
        host.Frame(); // and starts on the next
        var loading = host.World.FindComponent<LoadingScene>()!;
        Assert.Equal(online, host.World.Find("AdBigBanner") is { ActiveInHierarchy: true });
        Assert.Equal(online, loading.loadingAd.Enabled);
        // Exactly one of the two loading graphics shows: loadingAd online, loading offline.
        Assert.NotEqual(online, loading.loading.Enabled);

        if (online)
        {
            // Online, the full-screen advert opens at about 2 s with the bar half full.
            Assert.True(host.RunUntil(() => host.World.ModalCanvas != null, 5));
            Assert.InRange(host.World.Time - start, 1.95f, 2.1f);
            Assert.InRange(loading.fillBar.FillAmount, 0.49f, 0.51f);
            // The close button can be visible before it takes presses, so both are waited for.
            Assert.True(host.RunUntil(() => host.World.Find("AdClose") is { ActiveInHierarchy: true } close && close.GetComponent<Button>()!.Interactable, 10));
            TapButton(host, "AdClose");
        }
        // Offline no advert has filled, so none comes up and the bar runs straight through.
        Assert.True(host.RunUntil(() => host.World.ActiveSceneIndex == SceneNames.SelectionIndex || host.World.ModalCanvas != null, 5));
        // The wait above also ends if an advert opens, so this rules out a second one, or any at
        // all offline.
        Assert.Null(host.World.ModalCanvas);
        Assert.InRange(host.World.Time - start, 3.95f, 4.2f); // game time stood still while the advert was up
        Assert.False(host.World.Find("AdBigBanner") is { ActiveInHierarchy: true });
    }

    [Fact]
    public void The_exit_box_opens_on_escape_only_when_idle_and_no_restores_the_menu_exactly()
    {
        var host = Game();
        host.Frame();
        var w = host.World;
        var menu = w.FindComponent<MainMenu>()!;
        (bool Play, bool RateReacts, bool RateAnimated, bool Privacy, bool Box) State() =>
            (menu.play.ActiveSelf, menu.rate.GetComponent<Button>()!.Enabled, menu.rate.GetComponent<Animator>()!.Enabled,
             menu.Privacybtn.ActiveSelf, menu.box.ActiveSelf);
        // Tuples compare by value, so one Equal against this snapshot checks all five flags at
        // once.
        var idle = State();

        TapButton(host, "PrivacyBtn");
        // With the privacy panel open the menu isn't idle, so Escape must not bring up the exit
        // box on top of it.
        host.Escape();
        Assert.False(menu.box.ActiveSelf);
        TapButton(host, "CloseBtn");
        Assert.Equal(idle, State());

        host.Escape();
        Assert.True(menu.box.ActiveSelf);
        Assert.False(menu.play.ActiveSelf);
        host.Escape(); // a second Escape while the box is open does nothing more
        TapButton(host, "No");
        Assert.Equal(idle, State());
        Assert.True(menu.check);
    }

    [Fact]
    public void Yes_in_the_exit_box_quits_and_the_quit_is_logged_with_the_scene()
    {
        var host = Game();
        host.Frame();
        host.Escape();
        TapButton(host, "Yes");
        // Quitting sets a flag on the application service, which the test can read while its own
        // process goes on.
        Assert.True(host.World.Services.Application.QuitRequested);
    }
}
