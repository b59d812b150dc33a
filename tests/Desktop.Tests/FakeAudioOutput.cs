/*
 * Stands in for a real audio device by logging each request as text in Calls and keeping the
 * sounding voices in Playing, keyed by the number Start returned. Time does not pass here: a voice
 * stays until Stop or Finish removes it.
 */
namespace SnowyKitchen.Desktop.Tests;

/// <summary>Records what the director asks for; a voice plays until stopped or <see cref="Finish"/>ed.</summary>
public sealed class FakeAudioOutput : IAudioOutput
{
    public List<string> Calls { get; } = new();
    public Dictionary<int, (string Clip, bool Loop, float Volume)> Playing { get; } = new();
    public HashSet<string> Missing { get; } = new();
    private int next;

    /// <summary>
    /// Logs before checking Missing, so a refused start is recorded too; it returns -1, while real
    /// voices count up from 1.
    /// </summary>
    public int Start(string clip, bool loop, float volume)
    {
        Calls.Add($"start {clip}{(loop ? " loop" : "")} {volume:0.##}");
        if (Missing.Contains(clip)) return -1;
        Playing[++next] = (clip, loop, volume);
        return next;
    }

    /// <summary>
    /// An unknown or already ended voice is ignored and leaves no log line.
    /// </summary>
    public void Stop(int voice)
    {
        if (Playing.Remove(voice, out var v)) Calls.Add($"stop {v.Clip}");
    }

    public void SetVolume(int voice, float volume)
    {
        // Unlike Stop, this throws for a voice that is not in Playing.
        var v = Playing[voice];
        Playing[voice] = v with { Volume = volume };
        Calls.Add($"volume {v.Clip} {volume:0.##}");
    }

    /// <summary>
    /// A paused voice reports false although it stays in Playing.
    /// </summary>
    public bool IsPlaying(int voice) => Playing.ContainsKey(voice) && !Held.Contains(voice);

    public HashSet<int> Held { get; } = new();

    public void Pause(int voice)
    {
        Held.Add(voice);
        Calls.Add($"pause {Playing[voice].Clip}");
    }

    public void Resume(int voice)
    {
        Held.Remove(voice);
        Calls.Add($"resume {Playing[voice].Clip}");
    }

    public void Update()
    {
    }

    /// <summary>The clip's sound ran out by itself.</summary>
    public void Finish(string clip)
    {
        foreach (var (id, v) in Playing)
            if (v.Clip == clip)
            {
                // Returns straight after the removal, so one voice ends even if several share the
                // clip.
                Playing.Remove(id);
                return;
            }
    }
}
