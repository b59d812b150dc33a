/*
 * Gives the director integer handles and maps each to one raylib voice. A handle is an index into
 * the voices list; a stopped voice keeps its place and is reused, so a handle holds from Start
 * until Stop. Start sends loops and long clips to a stream of their own, and everything else to an
 * alias from a small pool per clip. Stop must follow each successful Start, even when the clip has
 * ended by itself, because only Stop gives the alias or stream back. Update has to run each frame
 * while a stream plays.
 */
using Raylib_cs;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Desktop;

/// <summary>
/// Plays clips from the sound folder through raylib. Short clips are loaded once as sounds and
/// played through aliases so several can sound at once; loops (the music) and long clips are
/// streamed. Owns the audio device: <see cref="Open"/> starts it, <see cref="Dispose"/> closes it.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>
    /// In seconds. LoadShortClips and Start test the same limit: a clip of exactly 10 s is a sound,
    /// one of 10.1 s a stream.
    /// </summary>
    private const float StreamLongerThan = 10f;
    /// <summary>
    /// Counted per clip, so eight of one clip do not keep another clip from starting.
    /// </summary>
    private const int MaxOverlap = 8;

    private readonly AssetFolder assets;
    private readonly AudioSettings lengths;
    private readonly ILog log;
    /// <summary>
    /// Only the aliases are played, never these sounds themselves. A clip has a key here exactly
    /// when it has one in the alias pools, which is why FreeAlias looks its pool up without a
    /// check.
    /// </summary>
    private readonly Dictionary<string, Sound> sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<RaylibSoundAlias>> aliases = new(StringComparer.Ordinal);
    /// <summary>
    /// A clip that failed once stays here for the life of the output, so its file is not tried
    /// again and its error is logged once.
    /// </summary>
    private readonly HashSet<string> unplayable = new(StringComparer.Ordinal);
    private readonly List<RaylibVoice> voices = new(32);

    private RaylibAudioOutput(AssetFolder assets, AudioSettings lengths, ILog log)
    {
        this.assets = assets;
        this.lengths = lengths;
        this.log = log;
    }

    /// <summary>The output, or null (said once in the log) when the machine has no sound device.</summary>
    public static RaylibAudioOutput? Open(AssetFolder assets, AudioSettings lengths, ILog log)
    {
        if (!MayHaveSound())
        {
            log.Info("no audio device: the game runs silently");
            return null;
        }
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Info("no audio device: the game runs silently");
            return null;
        }
        var output = new RaylibAudioOutput(assets, lengths, log);
        // Loading now keeps the file reading and decoding of short clips out of the frame that
        // first plays them.
        output.LoadShortClips();
        return output;
    }

    // Probing a machine with neither a sound card nor a sound server fills the console with the
    // sound library's complaints (a virtual display has neither); when that is plain, skip it.
    private static bool MayHaveSound()
    {
        // A named sound server counts as sound even without a card, so this comes before the card
        // check.
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime) && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
            return true;
        if (!OperatingSystem.IsLinux()) return true;
        const string cards = "/proc/asound/cards";
        try
        {
            // A missing list means no sound card, just as the "no soundcards" text does.
            return File.Exists(cards) && !File.ReadAllText(cards).Contains("no soundcards", StringComparison.OrdinalIgnoreCase);
        }
        catch (IOException)
        {
            // An unreadable list proves nothing, so let the device be tried; Open still checks
            // whether it came up.
            return true;
        }
    }

    private void LoadShortClips()
    {
        if (!Directory.Exists(assets.Sounds)) return;
        foreach (var path in Directory.GetFiles(assets.Sounds, "*.ogg"))
        {
            var clip = Path.GetFileNameWithoutExtension(path);
            // Relies on the clip lengths being known already. Longer clips are left out here and
            // read by StartStream on each start.
            if (lengths.LengthOf(clip) <= StreamLongerThan) LoadSound(clip);
        }
    }

    private bool LoadSound(string clip)
    {
        if (sounds.ContainsKey(clip)) return true;
        if (unplayable.Contains(clip)) return false;
        var path = assets.SoundPath(clip);
        // An empty Sound is not valid, so a missing file and one raylib cannot decode take the
        // same way out below.
        var sound = File.Exists(path) ? Raylib.LoadSound(path) : default;
        if (!Raylib.IsSoundValid(sound))
        {
            Unplayable(clip, path);
            return false;
        }
        sounds.Add(clip, sound);
        aliases.Add(clip, new List<RaylibSoundAlias>(2));
        return true;
    }

    private void Unplayable(string clip, string path)
    {
        unplayable.Add(clip);
        log.Error($"sound \"{clip}\" cannot be played: {path} is missing or unreadable");
    }

    public int Start(string clip, bool loop, float volume)
    {
        if (unplayable.Contains(clip)) return -1;
        // A looping clip is streamed however short it is, even if it was also loaded as a sound.
        if (loop || lengths.LengthOf(clip) > StreamLongerThan) return StartStream(clip, loop, volume);
        if (!LoadSound(clip)) return -1;

        var alias = FreeAlias(clip);
        // The clip is not marked unplayable, so a later start can succeed once an alias is free.
        if (alias == null) return -1; // that many of one clip at once is noise anyway
        alias.Taken = true;
        // A reused alias still has the volume of its last voice, so set it before the sound
        // starts.
        Raylib.SetSoundVolume(alias.Sound, volume);
        Raylib.PlaySound(alias.Sound);
        var slot = FreeSlot(out var handle);
        slot.IsStream = false;
        slot.Alias = alias;
        return handle;
    }

    private int StartStream(string clip, bool loop, float volume)
    {
        var path = assets.SoundPath(clip);
        var music = File.Exists(path) ? Raylib.LoadMusicStream(path) : default;
        if (!Raylib.IsMusicValid(music))
        {
            Unplayable(clip, path);
            return -1;
        }
        // The struct is copied into the slot below, so set this first. Raylib loads streams as
        // looping; a long one-shot left that way would never report its end.
        music.Looping = loop;
        Raylib.SetMusicVolume(music, volume);
        Raylib.PlayMusicStream(music);
        var slot = FreeSlot(out var handle);
        slot.IsStream = true;
        slot.Stream = music;
        return handle;
    }

    private RaylibSoundAlias? FreeAlias(string clip)
    {
        var pool = aliases[clip];
        foreach (var a in pool)
            if (!a.Taken) return a;
        if (pool.Count >= MaxOverlap) return null;
        // Made only when all the clip's aliases are taken, and kept for reuse. It shares the
        // sound's samples, so the sound must outlive it.
        var alias = new RaylibSoundAlias(Raylib.LoadSoundAlias(sounds[clip]));
        pool.Add(alias);
        return alias;
    }

    /// <summary>
    /// Takes the lowest free index: after Stop(1) among voices 0 to 2, the next start gets handle 1
    /// and the list does not grow. The caller must still fill in the alias or the stream.
    /// </summary>
    private RaylibVoice FreeSlot(out int handle)
    {
        for (var i = 0; i < voices.Count; i++)
        {
            if (voices[i].InUse) continue;
            voices[i].InUse = true;
            handle = i;
            return voices[i];
        }
        var v = new RaylibVoice { InUse = true };
        voices.Add(v);
        handle = voices.Count - 1;
        return v;
    }

    public void Stop(int voice)
    {
        // Stopping a free slot does nothing, but a slot may since belong to another clip, so
        // callers must forget a handle once they stop it.
        if (voice < 0 || voice >= voices.Count || !voices[voice].InUse) return;
        var v = voices[voice];
        if (v.IsStream)
        {
            Raylib.StopMusicStream(v.Stream);
            Raylib.UnloadMusicStream(v.Stream);
            v.Stream = default;
        }
        else if (v.Alias != null)
        {
            Raylib.StopSound(v.Alias.Sound);
            // The alias stays loaded and only returns to its pool, while a stream is unloaded
            // because each start loads its own.
            v.Alias.Taken = false;
            v.Alias = null;
        }
        v.InUse = false;
    }

    public void SetVolume(int voice, float volume)
    {
        if (voice < 0 || voice >= voices.Count || !voices[voice].InUse) return;
        var v = voices[voice];
        if (v.IsStream) Raylib.SetMusicVolume(v.Stream, volume);
        else if (v.Alias != null) Raylib.SetSoundVolume(v.Alias.Sound, volume);
    }

    public bool IsPlaying(int voice)
    {
        if (voice < 0 || voice >= voices.Count || !voices[voice].InUse) return false;
        var v = voices[voice];
        // Also false for a paused voice, so this tells that a clip has finished only while nothing
        // is held.
        return v.IsStream ? Raylib.IsMusicStreamPlaying(v.Stream) : v.Alias != null && Raylib.IsSoundPlaying(v.Alias.Sound);
    }

    public void Pause(int voice)
    {
        if (voice < 0 || voice >= voices.Count || !voices[voice].InUse) return;
        var v = voices[voice];
        if (v.IsStream) Raylib.PauseMusicStream(v.Stream);
        else if (v.Alias != null) Raylib.PauseSound(v.Alias.Sound);
    }

    public void Resume(int voice)
    {
        if (voice < 0 || voice >= voices.Count || !voices[voice].InUse) return;
        var v = voices[voice];
        if (v.IsStream) Raylib.ResumeMusicStream(v.Stream);
        else if (v.Alias != null) Raylib.ResumeSound(v.Alias.Sound);
    }

    public void Update()
    {
        // Raylib decodes a stream piece by piece in this call; without it the buffers run dry.
        foreach (var v in voices)
            if (v.InUse && v.IsStream) Raylib.UpdateMusicStream(v.Stream);
    }

    public void Dispose()
    {
        // The order matters: stopping unloads the streams while their slots still exist, aliases
        // go before the sounds whose samples they share, and the device closes last.
        for (var i = 0; i < voices.Count; i++) Stop(i);
        voices.Clear();
        foreach (var pool in aliases.Values)
            foreach (var a in pool) Raylib.UnloadSoundAlias(a.Sound);
        aliases.Clear();
        foreach (var s in sounds.Values) Raylib.UnloadSound(s);
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
