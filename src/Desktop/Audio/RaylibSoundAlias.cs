using Raylib_cs;

namespace SnowyKitchen.Desktop;

/// <summary>A second voice on a loaded sound's samples, so one clip can overlap itself; taken while a voice owns it.</summary>
internal sealed class RaylibSoundAlias(Sound sound)
{
    public Sound Sound { get; } = sound;
    public bool Taken { get; set; }
}
