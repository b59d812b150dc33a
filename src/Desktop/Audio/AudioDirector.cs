using SnowyKitchen.Engine;

namespace SnowyKitchen.Desktop;

/// <summary>
/// Follows the engine's audio sources after each step and plays what they say: a new
/// <see cref="AudioSource.PlayGeneration"/> (re)starts the clip, IsPlaying going false, the
/// source's destruction or the global mute stops it. When sound comes back on, looping sources
/// that still play (the music) start again; one-shots that were cut stay cut. While the player is
/// away from the window every sound holds and goes on from there.
/// </summary>
public sealed class AudioDirector(IAudioOutput output)
{
    private readonly Dictionary<AudioSource, AudioVoice> voices = new();
    private readonly List<AudioSource> gone = new();
    private bool paused;

    public int ActiveVoices
    {
        get
        {
            var n = 0;
            foreach (var v in voices.Values)
                if (v.Handle >= 0) n++;
            return n;
        }
    }

    public void Update(World world)
    {
        // Away from the window every voice holds where it is, and nothing is started or ended
        // (a held one-shot does not count as playing, and must not be taken for finished).
        if (world.Away != paused)
        {
            paused = world.Away;
            foreach (var v in voices.Values)
            {
                if (v.Handle < 0) continue;
                if (paused) output.Pause(v.Handle);
                else output.Resume(v.Handle);
            }
        }
        if (paused) return;

        var settings = world.Audio;
        var sources = world.AudioSources;
        for (var i = 0; i < sources.Count; i++)
        {
            var src = sources[i];
            if (src.IsDestroyed) continue;
            Follow(src, settings);
        }

        // Destroyed sources leave the world's list at the end of the step that destroyed them.
        gone.Clear();
        foreach (var (src, v) in voices)
            if (src.IsDestroyed)
            {
                if (v.Handle >= 0) output.Stop(v.Handle);
                gone.Add(src);
            }
        foreach (var src in gone) voices.Remove(src);

        output.Update();
    }

    private void Follow(AudioSource src, AudioSettings settings)
    {
        var muted = settings.Muted;
        var volume = settings.VolumeOf(src);
        var known = voices.TryGetValue(src, out var v);
        if (!known) v = new AudioVoice { Generation = int.MinValue, Handle = -1 };
        var wants = src.IsPlaying && src.Clip != null;

        if (!wants || muted)
        {
            Stop(ref v);
            // A one-shot that the mute cut is done with; only a loop may come back.
            if (!wants || !src.Loop) v.Generation = src.PlayGeneration;
        }
        else if (v.Generation != src.PlayGeneration || (v.Handle < 0 && src.Loop && !v.Failed))
        {
            Stop(ref v);
            v.Generation = src.PlayGeneration;
            v.Loop = src.Loop;
            v.Volume = volume;
            v.Handle = output.Start(src.Clip!, src.Loop, volume);
            v.Failed = v.Handle < 0;
        }
        else if (v.Handle >= 0)
        {
            if (v.Volume != volume)
            {
                v.Volume = volume;
                output.SetVolume(v.Handle, volume);
            }
            if (!v.Loop && !output.IsPlaying(v.Handle))
            {
                // Finished on its own; the handle goes back to the output.
                output.Stop(v.Handle);
                v.Handle = -1;
            }
        }
        voices[src] = v;
    }

    private void Stop(ref AudioVoice v)
    {
        if (v.Handle < 0) return;
        output.Stop(v.Handle);
        v.Handle = -1;
    }

    /// <summary>Silences everything (the window is closing).</summary>
    public void StopAll()
    {
        foreach (var v in voices.Values)
            if (v.Handle >= 0) output.Stop(v.Handle);
        voices.Clear();
    }
}
