/*
 * Puts the hint pointer, named sounds, completion cheer and pouring streams into a World as named
 * objects with their components attached. The scene builders call these methods while they
 * assemble a scene, and some then look the results up by name, so HintHand has to run before any
 * w.Find("Indication"). Cheers builds on Sound and on the Bursts table, while Stream hangs a
 * StreamEmitter under a container. Nothing is kept here between calls: each call makes new
 * objects, which belong to the World passed in.
 */
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Scenes;

/// <summary>
/// Scene data that every recipe scene repeats: the hint pointer, the click sound and the
/// completion cheer ("particles" with its nine task lines, greetings and bursts).
/// </summary>
public static class CommonObjects
{
    /// <summary>Drawn above everything else in the world.</summary>
    public const int HintOrder = SpriteRenderer.OverlayOrder;

    public static GameObject HintHand(World w)
    {
        // Builders fetch this object with w.Find("Indication"), so the name must stay in step with
        // them.
        var hand = w.CreateObject("Indication");
        hand.Transform.Position = new Vector3(6, 6, 0);
        hand.AddComponent(new SpriteRenderer { Sprite = "hint_hand", SortingOrder = HintOrder, Pivot = new Vector2(0.5f, 0.03f) });
        // The squash peaks with the bob: at 0.45 s the hand is 0.18 up, 4% wider and 3% shorter.
        hand.AddComponent(Clips.Bob("bob", 0.9f, 0.18f, squash: new Vector3(1.04f, 0.97f, 1)));
        return hand;
    }

    public static GameObject Sound(World w, string name, string clip, bool loop = false, float volume = 1f)
    {
        var go = w.CreateObject(name);
        go.AddComponent(new AudioSource { Clip = clip, Loop = loop, Volume = volume });
        return go;
    }

    /// <summary>Nine distinct bursts, spoken lines and greetings for the completion cheer.</summary>
    public static void Cheers(World w)
    {
        var particles = w.CreateObject("particles");
        particles.AddComponent(new sounding());
        // k is part of the object and clip names and also picks the burst, so Bursts needs at
        // least nine entries; k = 9 reads Bursts[8].
        for (var k = 1; k <= 9; k++)
        {
            Sound(w, "task" + k, "task" + k, volume: 0.9f);
            Sound(w, "greet" + k, "greet" + k, volume: 0.9f);
            // Only the bursts are children of "particles"; the task and greet sounds are created
            // without a parent.
            var burst = w.CreateObject("pr" + k, particles.Transform);
            burst.Transform.Position = new Vector3(0, 0.6f, 0);
            burst.AddComponent(Bursts[k - 1]());
        }
    }

    /// <summary>
    /// Factories rather than finished systems, so that each scene's cheer gets its own
    /// ParticleSystem components.
    /// </summary>
    private static readonly Func<ParticleSystem>[] Bursts =
    [
        () => Burst("star", Palette.GoldHex, Palette.CreamHex, 40, 5f, 0.35f),
        () => Burst("snowflake", Palette.SnowHex, Palette.SkyHex, 36, 4f, 0.4f, gravity: 1.5f, spin: 120f),
        () => Burst("heart", Palette.RedHex, Palette.PinkHex, 30, 4.5f, 0.4f),
        () => Burst("confetti", Palette.RedHex, Palette.GreenHex, 60, 6f, 0.25f, gravity: 6f, spin: 400f),
        () => Burst("sparkle", Palette.CreamHex, Palette.GoldHex, 45, 3.5f, 0.4f, gravity: 0f),
        () => Burst("star", Palette.GreenHex, Palette.GoldHex, 40, 5.5f, 0.3f, spin: 200f),
        () => Burst("circle_soft", Palette.SkyHex, Palette.SnowHex, 50, 4f, 0.3f, gravity: -1f),
        () => Burst("confetti", Palette.GoldHex, Palette.SkyHex, 60, 6f, 0.25f, gravity: 6f, spin: 400f),
        () => Burst("heart", Palette.PinkHex, Palette.GoldHex, 30, 5f, 0.35f, gravity: 2f),
    ];

    /// <summary>
    /// With Rate 0 the particles come from the burst count alone. Pieces shrink to 60% while fading
    /// out, so a size of 0.35 ends at 0.21.
    /// </summary>
    private static ParticleSystem Burst(string texture, string c1, string c2, int count, float speed, float size,
        float gravity = 4f, float spin = 60f) => new()
    {
        Texture = texture,
        StartColor = Color.Hex(c1),
        StartColor2 = Color.Hex(c2),
        Burst = count,
        Rate = 0,
        Speed = speed,
        SpeedJitter = 0.5f,
        Direction = 90,
        Spread = 360,
        Gravity = gravity,
        Lifetime = 1.2f,
        StartSize = size,
        EndSize = size * 0.6f,
        EndAlpha = 0f,
        SpinSpeed = spin,
        EmitRadius = 0.3f,
        SortingOrder = 9000,
    };

    /// <summary>A pouring stream: a child particle system at the lip of a container.</summary>
    public static GameObject Stream(World w, Transform parent, Vector3 localPos, string color, string texture = "drop", float size = 0.14f,
        float rate = 45f, float lifetime = 0.5f)
    {
        // Being a child, the stream moves with its container. Every stream starts out as
        // "Pouring"; a caller needing another name sets it on the returned object.
        var go = w.CreateObject("Pouring", parent);
        go.Transform.LocalPosition = localPos;
        go.AddComponent(StreamEmitter(color, texture, size, rate, lifetime));
        return go;
    }

    /// <summary>Drops falling from a lip, fading a little as they go.</summary>
    public static ParticleSystem StreamEmitter(string color, string texture = "drop", float size = 0.14f, float rate = 45f, float lifetime = 0.5f) => new()
    {
        Texture = texture,
        StartColor = Color.Hex(color),
        Rate = rate,
        Speed = 0.6f,
        SpeedJitter = 0.4f,
        Direction = 270,
        Spread = 25,
        Gravity = 9f,
        Lifetime = lifetime,
        StartSize = size,
        EndSize = size * 0.7f,
        EndAlpha = 0.6f,
        EmitRadius = 0.06f,
        SortingOrder = 60,
    };
}
