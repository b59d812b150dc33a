namespace SnowyKitchen.Game.Shell;

/// <summary>Keeps the background-music object alive across scenes; a later copy removes itself.</summary>
public sealed class BgSoundController : Component
{
    internal static BgSoundController? instance;

    public static BgSoundController? Instance => instance;

    protected override void Awake()
    {
        PersistentCopy.KeepFirst(ref instance, this);
    }
}
