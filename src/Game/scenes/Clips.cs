namespace SnowyKitchen.Game.Scenes;

/// <summary>The small looping animations that make the scenes feel alive, for the scene builders.</summary>
public static class Clips
{
    /// <summary>Breathing: the scale goes out to <paramref name="peak"/> and back (from <paramref name="rest"/>, 1 by default).</summary>
    public static Animator Pulse(string name, float seconds, Vector3 peak, Vector3? rest = null, bool enabled = true)
    {
        var r = rest ?? Vector3.One;
        return Of(new AnimationClip { Name = name, Length = seconds, Scale = [(0f, r), (seconds / 2, peak), (seconds, r)] }, enabled);
    }

    public static Animator Pulse(string name, float seconds, float scale, bool enabled = true) =>
        Pulse(name, seconds, new Vector3(scale, scale, 1), enabled: enabled);

    /// <summary>Rocking from side to side with a little lift, like a character dancing.</summary>
    public static Animator Sway(float lean, float seconds) => Of(new AnimationClip
    {
        Name = "sway",
        Length = seconds,
        Rotation = [(0f, 0f), (seconds / 4, lean * 40f), (seconds * 3 / 4, -lean * 40f), (seconds, 0f)],
        Offset = [(0f, Vector3.Zero), (seconds / 2, new Vector3(0, lean, 0)), (seconds, Vector3.Zero)],
    });

    /// <summary>A hop out by (<paramref name="dx"/>, <paramref name="dy"/>) and back, in the parent's units.</summary>
    public static Animator Nudge(string name, float seconds, float dx, float dy, bool enabled = true) =>
        Of(new AnimationClip { Name = name, Length = seconds, Offset = Out(seconds, new Vector3(dx, dy, 0)) }, enabled);

    /// <summary>An up-and-down bob; with <paramref name="squash"/>, squashing a little at the top.</summary>
    public static Animator Bob(string name, float seconds, float height, Vector3? squash = null) => Of(new AnimationClip
    {
        Name = name,
        Length = seconds,
        Offset = Out(seconds, new Vector3(0, height, 0)),
        Scale = squash is { } s ? [(0f, Vector3.One), (seconds / 2, s), (seconds, Vector3.One)] : [],
    });

    /// <summary>A fast jitter to both sides with a small tilt, like a machine running.</summary>
    public static Animator Shake(string name, float seconds, float dx, float dy, float degrees, bool enabled = false) => Of(new AnimationClip
    {
        Name = name,
        Length = seconds,
        Offset =
        [
            (0f, Vector3.Zero), (seconds / 4, new Vector3(dx, -dy, 0)), (seconds / 2, Vector3.Zero),
            (seconds * 3 / 4, new Vector3(-dx, dy, 0)), (seconds, Vector3.Zero),
        ],
        Rotation = [(0f, 0f), (seconds / 2, degrees), (seconds, 0f)],
    }, enabled);

    /// <summary>
    /// Circles that shrink to nothing over <paramref name="seconds"/>, once, flattened like a
    /// circle drawn on a surface seen from the side: a hand piping a swirl. Ends where it began.
    /// </summary>
    public static Animator Circles(string name, float seconds, float radius, int turns, bool enabled = true)
    {
        const int PerTurn = 8;
        var steps = turns * PerTurn;
        var keys = new (float, Vector3)[steps + 2];
        for (var k = 0; k <= steps; k++)
        {
            var angle = k * MathF.Tau / PerTurn;
            var r = radius * (1f - k / (float)steps);
            keys[k] = (k * seconds / steps, new Vector3(MathF.Cos(angle) * r - radius * (1f - k / (float)steps), MathF.Sin(angle) * r * 0.4f, 0));
        }
        keys[steps + 1] = (seconds + 0.01f, Vector3.Zero);
        return Of(new AnimationClip { Name = name, Length = seconds + 0.01f, Loop = false, Offset = keys }, enabled);
    }

    /// <summary>A twinkle of something precious, off until it is earned.</summary>
    public static Animator Sparkle(string name = "unlocked") => Pulse(name, 1.4f, 1.1f, enabled: false);

    private static (float, Vector3)[] Out(float seconds, Vector3 to) => [(0f, Vector3.Zero), (seconds / 2, to), (seconds, Vector3.Zero)];

    private static Animator Of(AnimationClip clip, bool enabled = true)
    {
        var a = new Animator();
        a.Clips.Add(clip);
        a.Enabled = enabled;
        return a;
    }
}
