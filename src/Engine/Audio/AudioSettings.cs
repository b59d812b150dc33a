namespace SnowyKitchen.Engine;

/// <summary>Clip lengths (told by the desktop, which has the files), the global mute and the two volumes.</summary>
public sealed class AudioSettings
{
    private readonly Dictionary<string, float> lengths = new();
    private float musicVolume = 1f;
    private float effectsVolume = 1f;

    public bool Muted { get; set; }

    /// <summary>How loud the music plays, from 0 (off) to 1 (full), over each music source's own volume.</summary>
    public float MusicVolume
    {
        get => musicVolume;
        set => musicVolume = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f);
    }

    /// <summary>How loud everything else plays (effects, spoken lines), from 0 (off) to 1 (full).</summary>
    public float EffectsVolume
    {
        get => effectsVolume;
        set => effectsVolume = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f);
    }

    /// <summary>Length used for a clip nobody has measured (headless runs).</summary>
    public float DefaultLength { get; set; } = 1f;

    public void SetLength(string clip, float seconds) => lengths[clip] = seconds;

    public float LengthOf(string clip) => lengths.TryGetValue(clip, out var s) ? s : DefaultLength;

    /// <summary>The volume a source is heard at: its own, times its kind's.</summary>
    public float VolumeOf(AudioSource source) =>
        Math.Clamp(source.Volume, 0f, 1f) * (source.Music ? musicVolume : effectsVolume);
}
