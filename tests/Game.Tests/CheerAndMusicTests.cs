/*
 * Runs small scenes frame by frame to check behaviour that outlasts a scene or an activation: the
 * cheer counter, the music object and the countdown that hides a badge. Fixtures.Host supplies the
 * scenes, and a test moves between them with LoadScene followed by a frame. Part of what is
 * asserted is process-wide state, such as BgSoundController.Instance.
 */
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Tests;

public class CheerAndMusicTests
{
    [Fact]
    public void Cheers_cycle_one_to_nine_and_back_to_one_across_scenes()
    {
        var host = Fixtures.Host(Fixtures.Basics, Fixtures.Basics);
        var played = new List<int>();
        for (var i = 0; i < 10; i++)
        {
            if (i == 5)
            {
                host.World.LoadScene(1); // the index is process-wide: a new scene goes on counting
                host.Frame();
            }
            host.World.Find("particles")!.GetComponent<sounding>()!.all_sound();
            for (var k = 1; k <= 9; k++)
            {
                var task = host.World.Find("task" + k)!.GetComponent<AudioSource>()!;
                var greet = host.World.Find("greet" + k)!.GetComponent<AudioSource>()!;
                var burst = host.World.Find("pr" + k)!.GetComponent<ParticleSystem>()!;
                if (task.IsPlaying && greet.IsPlaying && burst.IsEmitting | burst.AliveCount > 0 && task.PlayGeneration > 0)
                {
                    played.Add(k);
                    // Silenced and cleared at once, so the next round finds only the cheer it
                    // started itself; one left playing would be recorded again.
                    task.Stop();
                    greet.Stop();
                    burst.Clear();
                }
            }
        }
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 1 }, played);
    }

    [Fact]
    public void A_second_music_object_removes_itself_and_the_first_keeps_playing()
    {
        static void Menu(World w)
        {
            var music = w.CreateObject("BgSound");
            music.AddComponent(new AudioSource { Clip = "music", Loop = true, PlayOnAwake = true });
            music.AddComponent(new BgSoundController());
        }
        var host = Fixtures.Host(Menu, w => { });
        // Taken before the scene changes, because returning to scene 0 builds another BgSound,
        // which has to give way to this one.
        var first = BgSoundController.Instance;
        host.World.LoadScene(1);
        host.Frame();
        host.World.LoadScene(0);
        host.Frame();

        Assert.Same(first, BgSoundController.Instance);
        Assert.Single(host.World.Objects, o => o.Name == "BgSound");
        Assert.True(first!.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void Each_activation_of_a_disable_ad_ui_object_starts_a_new_countdown()
    {
        var host = Fixtures.Host(w =>
        {
            var badge = w.CreateObject("nointernet");
            badge.AddComponent(new DisableAdUi());
            badge.SetActive(false);
        });
        var badge = host.World.Find("nointernet")!;
        badge.SetActive(true);
        host.Seconds(0.5f);
        badge.SetActive(false); // hidden early: that countdown is gone
        badge.SetActive(true);
        // Now 1.1 seconds after the first activation but 0.6 after the second. A countdown
        // surviving from the first would already have hidden the badge, since the last check puts
        // its length at 1.0 at most.
        host.Seconds(0.6f);
        Assert.True(badge.ActiveSelf);
        host.Seconds(0.4f);
        Assert.False(badge.ActiveSelf);
    }
}
