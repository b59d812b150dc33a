namespace SnowyKitchen.Engine;

/// <summary>Clip lengths (told by the desktop, which has the files) and the global mute.</summary>
public sealed class AudioSettings
{
    private readonly Dictionary<string, float> lengths = new();

    public bool Muted { get; set; }

    /// <summary>Length used for a clip nobody has measured (headless runs).</summary>
    public float DefaultLength { get; set; } = 1f;

    public void SetLength(string clip, float seconds) => lengths[clip] = seconds;

    public float LengthOf(string clip) => lengths.TryGetValue(clip, out var s) ? s : DefaultLength;
}
