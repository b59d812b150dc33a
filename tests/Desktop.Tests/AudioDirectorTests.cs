/*
 * Checks how AudioDirector turns the state of a world's audio sources into start, stop, volume,
 * pause and resume calls on an output. The constructor builds a one-scene world with a looping
 * music source and two sources sharing the chop clip, and wires the director to a FakeAudioOutput.
 * Each test changes sources or world settings, calls Frame so that the world steps and the
 * director then catches up, and reads the fake's Calls log or Playing table. Nothing reaches the
 * output between frames, so a change needs a Frame before its assertion.
 */
using SnowyKitchen.Engine;

namespace SnowyKitchen.Desktop.Tests;

public sealed class AudioDirectorTests
{
    private readonly FakeAudioOutput output = new();
    private readonly AudioDirector director;
    private World world = null!;
    /// <summary>
    /// The scene builder lambda assigns the three sources, so they hold null until LoadSceneNow has
    /// run it.
    /// </summary>
    private AudioSource music = null!;
    private AudioSource chop = null!;
    private AudioSource chop2 = null!;

    public AudioDirectorTests()
    {
        director = new AudioDirector(output);
        world = new World(new SceneCatalogue().Add(0, "kitchen", w =>
        {
            music = w.CreateObject("music").AddComponent(new AudioSource { Clip = "music", Loop = true, Volume = 0.35f, PlayOnAwake = true, Music = true });
            chop = w.CreateObject("knife").AddComponent(new AudioSource { Clip = "chop" });
            chop2 = w.CreateObject("knife2").AddComponent(new AudioSource { Clip = "chop", Volume = 2f });
        }), new Services());
        // Half a second is 30 steps of 1/60 s; the frame counts in the tests below are chosen
        // around that number.
        world.Audio.SetLength("chop", 0.5f);
        world.LoadSceneNow(0);
    }

    /// <summary>
    /// The world steps first, so the director sees the state that the step left behind.
    /// </summary>
    private void Frame(int n = 1)
    {
        for (var i = 0; i < n; i++)
        {
            world.Step(1f / 60f);
            director.Update(world);
        }
    }

    [Fact]
    public void Each_play_starts_the_clip_once_and_a_replay_restarts_it()
    {
        Frame(3);
        Assert.Equal(["start music loop 0.35"], output.Calls);

        chop.Play();
        // Two frames are far short of the clip's 30, so the second Play hits a sounding clip and
        // must give a stop followed by a new start.
        Frame(2);
        chop.Play();
        Frame();
        Assert.Equal(["start music loop 0.35", "start chop 1", "stop chop", "start chop 1"], output.Calls);
    }

    [Fact]
    public void The_same_clip_can_sound_twice_at_once()
    {
        chop.Play();
        chop2.Play();
        Frame();
        Assert.Equal(2, output.Playing.Values.Count(v => v.Clip == "chop"));
        Assert.Contains("start chop 1", output.Calls); // a volume above 1 is clamped
    }

    [Fact]
    public void Stopping_disabling_or_destroying_a_source_stops_its_sound()
    {
        chop.Play();
        chop2.Play();
        Frame();
        chop.Stop();
        Frame();
        Assert.Contains("stop chop", output.Calls);

        music.GameObject.SetActive(false);
        Frame();
        Assert.Contains("stop music", output.Calls);

        world.Destroy(chop2.GameObject);
        Frame();
        // Only a few frames have passed, so the second chop is gone because its object was
        // destroyed, not because its half second ran out.
        Assert.Empty(output.Playing);
    }

    [Fact]
    public void A_one_shot_ends_when_the_engine_says_so()
    {
        chop.Play();
        Frame(20);
        Assert.Single(output.Playing, v => v.Value.Clip == "chop");
        // The fake does not end a voice by itself, so the chop can leave Playing here only through
        // a Stop from the director.
        Frame(20); // past the 0.5 s the clip lasts
        Assert.DoesNotContain(output.Playing.Values, v => v.Clip == "chop");
    }

    [Fact]
    public void Mute_silences_everything_and_unmute_brings_back_only_the_music()
    {
        chop.Play();
        Frame();
        world.Audio.Muted = true;
        Frame();
        Assert.Empty(output.Playing);

        chop2.Play(); // played while muted: never heard
        Frame();
        Assert.Empty(output.Playing);

        world.Audio.Muted = false;
        Frame();
        Assert.Equal(["music"], output.Playing.Values.Select(v => v.Clip));
    }

    [Fact]
    public void Volume_changes_reach_the_playing_sound()
    {
        Frame();
        music.Volume = 0.8f;
        Frame();
        Assert.Contains("volume music 0.8", output.Calls);
        Assert.Equal(0.8f, output.Playing.Values.Single().Volume);
    }

    [Fact]
    public void The_music_and_effects_volumes_each_scale_their_own_sounds_at_once()
    {
        chop.Play();
        Frame();
        world.Audio.MusicVolume = 0.5f;
        world.Audio.EffectsVolume = 0.2f;
        Frame();
        // Source volume times group volume: 0.35 x 0.5 = 0.175 for the music, 1 x 0.2 = 0.2 for
        // the chop.
        Assert.Equal(0.175f, output.Playing.Values.Single(v => v.Clip == "music").Volume, 3);
        Assert.Equal(0.2f, output.Playing.Values.Single(v => v.Clip == "chop").Volume, 3);

        world.Audio.EffectsVolume = 0f;
        chop2.Play();
        Frame();
        Assert.Contains("start chop 0", output.Calls); // off is silent, and a later play starts silent too
    }

    [Fact]
    public void Away_from_the_window_every_sound_holds_and_goes_on_on_return()
    {
        chop.Play();
        Frame();
        world.Away = true;
        // 120 frames are two seconds, four times the chop's length, so a clock that ran on while
        // away would have dropped it.
        Frame(120); // a held one-shot is not taken for finished
        Assert.Equal(["start music loop 0.35", "start chop 1", "pause music", "pause chop"], output.Calls);
        Assert.Equal(2, output.Playing.Count);

        world.Away = false;
        Frame();
        // Skips the two starts and two pauses already checked above.
        Assert.Equal(["resume music", "resume chop"], output.Calls.Skip(4));
        Frame(40); // the rest of the chop's half second, counted from the return
        Assert.Equal(["music"], output.Playing.Values.Select(v => v.Clip));
    }

    [Fact]
    public void A_clip_that_cannot_play_is_not_retried_every_frame()
    {
        // The fake logs the request before refusing it, so a retry would show up as a second start
        // line.
        output.Missing.Add("music");
        Frame(10);
        Assert.Equal(["start music loop 0.35"], output.Calls);
    }
}
