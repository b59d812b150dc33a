using Raylib_cs;

namespace SnowyKitchen.Desktop;

/// <summary>One playing clip of the raylib output: a sound alias for one-shots, a stream for loops and long clips.</summary>
internal sealed class RaylibVoice
{
    public bool InUse;
    public bool IsStream;
    public Music Stream;
    public RaylibSoundAlias? Alias;
}
