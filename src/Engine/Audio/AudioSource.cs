namespace SnowyKitchen.Engine;

/// <summary>
/// A sound to play: a clip from assets/sounds (named without extension). The engine keeps the
/// state; the desktop layer makes the noise by watching <see cref="PlayGeneration"/>.
/// </summary>
public sealed class AudioSource : Component
{
    private float playedFor;

    public string? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1f;

    /// <summary>Music follows the music volume; every other sound the effects volume.</summary>
    public bool Music { get; set; }
    public bool PlayOnAwake { get; set; }
    public bool IsPlaying { get; private set; }

    /// <summary>Raised on every <see cref="Play"/>, so a player can tell a restart from a steady play.</summary>
    public int PlayGeneration { get; private set; }

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    public void Play()
    {
        IsPlaying = Clip != null;
        playedFor = 0f;
        PlayGeneration++;
    }

    public void Stop() => IsPlaying = false;

    internal void Advance(float unscaledDt)
    {
        if (!IsPlaying || Loop) return;
        playedFor += unscaledDt;
        if (playedFor >= World.Audio.LengthOf(Clip!)) IsPlaying = false;
    }

    protected internal override void OnDisable() => IsPlaying = false;
}
