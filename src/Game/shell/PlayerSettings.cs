namespace SnowyKitchen.Game.Shell;

/// <summary>
/// The settings a grown-up changes (in the corner, or with M and F11): the music and effects
/// volumes, all sound on or off, and full screen. They are kept in the preferences and read
/// into every new game; the keys and the corner change them through here, so both always agree
/// and both are kept.
/// </summary>
public static class PlayerSettings
{
    public const string MusicKey = "MusicVolume";
    public const string EffectsKey = "EffectsVolume";
    public const string SoundOffKey = "SoundOff";
    public const string FullScreenKey = "FullScreen";

    /// <summary>A volume is set in fifths: 0 is off, 5 is full. It is kept in per cent.</summary>
    public const int Levels = 5;
    private const int Full = 100;

    /// <summary>Puts the kept settings into a new game.</summary>
    public static void Apply(World world)
    {
        world.Audio.MusicVolume = Percent(world, MusicKey) / (float)Full;
        world.Audio.EffectsVolume = Percent(world, EffectsKey) / (float)Full;
        world.Audio.Muted = Flag(world, SoundOffKey);
        world.Display.FullScreen = Flag(world, FullScreenKey);
    }

    public static int MusicLevel(World world) => Level(world.Audio.MusicVolume);
    public static int EffectsLevel(World world) => Level(world.Audio.EffectsVolume);

    public static void SetMusicLevel(World world, int level) => SetVolume(world, MusicKey, "music", level, v => world.Audio.MusicVolume = v);

    public static void SetEffectsLevel(World world, int level) => SetVolume(world, EffectsKey, "effects", level, v => world.Audio.EffectsVolume = v);

    private static void SetVolume(World world, string key, string what, int level, Action<float> apply)
    {
        level = Math.Clamp(level, 0, Levels);
        apply(level / (float)Levels);
        var percent = level * Full / Levels;
        Keep(world, key, percent, $"{what} volume {percent}%");
        if (level > 0) SetSound(world, true); // a grown-up turning a volume up wants to hear it
    }

    public static void SetSound(World world, bool on)
    {
        if (world.Audio.Muted != on) return;
        world.Audio.Muted = !on;
        Keep(world, SoundOffKey, on ? 0 : 1, on ? "sound on" : "sound off");
    }

    public static void ToggleSound(World world) => SetSound(world, world.Audio.Muted);

    public static void SetFullScreen(World world, bool on)
    {
        if (world.Display.FullScreen == on) return;
        world.Display.FullScreen = on;
        Keep(world, FullScreenKey, on ? 1 : 0, on ? "full screen" : "in a window");
    }

    public static void ToggleFullScreen(World world) => SetFullScreen(world, !world.Display.FullScreen);

    private static int Level(float volume) => (int)MathF.Round(volume * Levels, MidpointRounding.AwayFromZero);

    private static void Keep(World world, string key, int value, string said)
    {
        world.Services.Preferences.SetInt(key, value);
        world.Log.Info("settings: " + said);
    }

    private static int Percent(World world, string key)
    {
        var preferences = world.Services.Preferences;
        if (!preferences.HasKey(key)) return Full;
        var value = preferences.GetInt(key);
        if (value is >= 0 and <= Full) return value;
        world.Log.Error($"preference {key} is {value}, not a volume from 0 to {Full}; full volume is used");
        return Full;
    }

    private static bool Flag(World world, string key)
    {
        var value = world.Services.Preferences.GetInt(key);
        if (value is 0 or 1) return value == 1;
        world.Log.Error($"preference {key} is {value}, not 0 or 1; it is taken as 0");
        return false;
    }
}
