/*
 * Covers the panel on the selection scene that asks for a rating: on which starts it appears, how
 * it freezes the game, and when the game counts as rated. Selection builds the host, Start begins
 * the scene and reports whether the panel is up, and FifthStart uses both to reach the first start
 * that shows it. The countdown sits in the static RateUsScript.iterationCounter and carries on
 * across scene loads, so the number of starts before a check matters. The "rate" button leads
 * through the parental gate, which the tests answer with GateKeys.
 */
using SnowyKitchen.Game.Autoplay;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Tests;

public sealed class RateUsTests
{
    private static HeadlessHost Selection(bool online = true, int rated = 0)
    {
        var preferences = new MemoryPreferences();
        // Zero leaves the key unset, as in a game that was never rated.
        if (rated != 0) preferences.SetInt(RateUsScript.RatedKey, rated);
        var services = new Services { Network = new FixedNetworkStatus(online), Preferences = preferences };
        return new HeadlessHost(GameHost.CreateWorld(services, SceneNames.SelectionIndex));
    }

    /// <summary>The selection starts again (as after a recipe); true when the panel came up.</summary>
    private static bool Start(HeadlessHost host, bool again)
    {
        // The first start uses the scene CreateWorld has already loaded; loading it again would
        // use up a second count.
        if (again) host.World.LoadSceneNow(SceneNames.SelectionIndex);
        host.Frame();
        host.Seconds(0.6f); // the dimming takes half a second
        return host.World.Find("RateUsPopUp")!.ActiveSelf;
    }

    private static void Press(HeadlessHost host, string button) => host.Tap(host.PointOf(host.World.Find(button)!));

    [Theory]
    // online, "IsWeRated" already stored, the starts (1 to 13) on which the panel comes up
    [InlineData(true, 0, "5 9 13")]
    [InlineData(true, 1, "")]
    [InlineData(true, 7, "")]
    [InlineData(false, 0, "")]
    public void The_panel_comes_up_on_the_fifth_start_and_every_fourth_after_unless_rated_or_offline(bool online, int rated, string expected)
    {
        var host = Selection(online, rated);
        var shownOn = new List<int>();
        var counters = new List<int>();
        for (var start = 1; start <= 13; start++)
        {
            var shown = Start(host, again: start > 1);
            // The count runs 4, 3, 2, 1 and back to 4. The panel belongs to the step from 1 to 4,
            // so it comes on starts 5, 9 and 13.
            counters.Add(RateUsScript.iterationCounter);
            if (!shown) continue;
            shownOn.Add(start);
            // Closes the panel so that it does not stay up into the next start.
            Press(host, "later");
        }
        Assert.Equal(expected, string.Join(' ', shownOn));
        // The count goes on the same whether or not the panel may come up.
        Assert.Equal([4, 3, 2, 1, 4, 3, 2, 1, 4, 3, 2, 1, 4], counters);
    }

    /// <summary>
    /// Each of the four earlier starts is checked to be free of the panel, so a shifted count fails
    /// here and not in the test that uses the host.
    /// </summary>
    private static HeadlessHost FifthStart()
    {
        var host = Selection();
        for (var start = 1; start <= 4; start++) Assert.False(Start(host, again: start > 1));
        Assert.True(Start(host, again: true));
        return host;
    }

    [Theory]
    [InlineData("rate")]
    [InlineData("later")]
    public void While_the_panel_is_up_game_time_stands_still_and_either_button_gives_it_back(string button)
    {
        var host = FifthStart();
        var w = host.World;
        var dim = w.Find("RateUsDim")!.GetComponent<UiImage>()!;
        Assert.Equal(0f, w.TimeScale);
        // Reaches half opacity although the time scale is 0, so the dimming cannot depend on
        // scaled game time.
        Assert.Equal(0.5f, dim.Color.A, 3);
        var time = w.Time;
        host.Seconds(1);
        Assert.Equal(time, w.Time);

        // Nothing behind the panel reacts: not Escape, not the home button, not a recipe card.
        host.Escape();
        Press(host, "Home");
        Press(host, "Cook1");
        host.Frame();
        Assert.Equal(SceneNames.SelectionIndex, w.ActiveSceneIndex);
        // A press that got through could leave a load waiting while the old scene is still active,
        // so that is checked as well.
        Assert.False(w.HasPendingLoad);

        Press(host, button); // pressed while time stands still
        Assert.Equal(1f, w.TimeScale);
        Assert.False(w.Find("RateUsPopUp")!.ActiveSelf);
        host.Seconds(0.6f);
        Assert.Equal(0f, dim.Color.A, 3);
        // A fully transparent image would still catch taps if it stayed a raycast target, and the
        // recipe cards behind it would seem dead.
        Assert.False(dim.RaycastTarget);

        var opened = ((RecordingUrlOpener)w.Services.Urls).Opened;
        Assert.Empty(opened); // rating asks a grown-up first
        Assert.Equal(button == "rate", w.Find(ParentalGate.ObjectName) != null);
        if (button == "rate")
        {
            GateKeys.Pass(host);
            Assert.Equal([StoreListing.Url], opened);
        }
        Assert.Null(w.ModalCanvas);
        Press(host, "Cook1"); // and the selection works again
        host.Frame();
        Assert.Equal(SceneNames.LoadingIndex, w.ActiveSceneIndex);
    }

    /// <summary>
    /// The ways the check can end. NoBrowser gives the right answer, but the store page fails to
    /// open.
    /// </summary>
    public enum GateEnd { Passed, ClosedWithX, Escape, ThreeWrong, NoBrowser }

    [Theory]
    // how the grown-up check after "rate" ends, and whether the game then counts itself rated
    [InlineData(GateEnd.Passed, true)]
    [InlineData(GateEnd.ClosedWithX, false)]
    [InlineData(GateEnd.Escape, false)]
    [InlineData(GateEnd.ThreeWrong, false)]
    [InlineData(GateEnd.NoBrowser, false)]
    public void Rating_is_stored_only_once_the_store_page_was_opened(GateEnd end, bool rated)
    {
        var host = FifthStart();
        var w = host.World;
        var opener = (RecordingUrlOpener)w.Services.Urls;
        opener.Works = end != GateEnd.NoBrowser;
        Press(host, "rate");
        // Pressing the button alone stores nothing; the answer and the opened page are still to
        // come.
        Assert.Equal(0, w.Services.Preferences.GetInt(RateUsScript.RatedKey));
        switch (end)
        {
            case GateEnd.Passed:
            // Both cases pass the check in the same way; they differ only in opener.Works, set
            // above.
            case GateEnd.NoBrowser:
                GateKeys.Pass(host);
                break;
            case GateEnd.ClosedWithX:
                host.Tap("GateClose");
                break;
            case GateEnd.Escape:
                host.Escape();
                break;
            case GateEnd.ThreeWrong:
                // As many wrong answers as the gate allows, after which it must have closed
                // itself.
                for (var i = 0; i < ParentalGate.Tries; i++) GateKeys.Enter(host, GateKeys.WrongAnswer(host));
                break;
        }
        host.Frame();
        Assert.Null(GateKeys.Gate(host));
        Assert.Equal(rated ? 1 : 0, w.Services.Preferences.GetInt(RateUsScript.RatedKey));
        // A failed opening is not recorded in Opened, so NoBrowser expects an empty list like the
        // cases that never passed.
        Assert.Equal(rated ? [StoreListing.Url] : new string[0], opener.Opened);

        // Not rated: the question comes again four counting starts later.
        for (var start = 1; start <= 3; start++) Assert.False(Start(host, again: true));
        // The fifth start left the count at 4, so the next three give 3, 2 and 1, and this one
        // returns to 4: the panel shows unless the game was rated.
        Assert.Equal(!rated, Start(host, again: true));
    }

    [Fact]
    public void Leaving_the_scene_while_the_panel_is_up_does_not_leave_the_next_scene_frozen()
    {
        var host = FifthStart();
        // Loaded with the panel still up and neither button pressed, so leaving the scene itself
        // has to restore the time scale and release the modal canvas.
        host.World.LoadSceneNow(SceneNames.MainMenuIndex);
        Assert.Equal(1f, host.World.TimeScale);
        Assert.Null(host.World.ModalCanvas);
        host.Frame();
        host.Tap(host.PointOf(host.World.Find("Play")!));
        Assert.True(host.RunUntil(() => host.World.ActiveSceneIndex == SceneNames.SelectionIndex, 3));
    }

    [Fact]
    public void The_autoplayer_answers_later_and_plays_the_recipe_without_meeting_the_gate()
    {
        var log = new MemoryLog();
        var services = new Services { Log = log, Network = new FixedNetworkStatus(true) };
        var result = AutoplayRun.RunHeadless(() =>
        {
            var world = GameHost.CreateWorld(services);
            // Set after CreateWorld and inside the factory, so that it holds for the world the
            // autoplayer really plays.
            RateUsScript.iterationCounter = 1; // the coming selection start is one that asks
            return world;
        }, 1);
        Assert.True(result.Completed, result.Line);
        Assert.Equal(1, GameManager.Instance.lv);
        // Only "rate" leads to the gate, so the missing log line, the unset key and the empty list
        // of opened pages show that the autoplayer did not choose it.
        Assert.DoesNotContain("parental gate shown", log.Lines);
        Assert.Equal(0, services.Preferences.GetInt(RateUsScript.RatedKey));
        Assert.Empty(((RecordingUrlOpener)services.Urls).Opened);
    }
}
