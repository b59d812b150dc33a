namespace SnowyKitchen.Game.Autoplay;

/// <summary>
/// Random play, the way a small child plays: taps, drags of every length, long holds, Escape and a resize of the window now and then,
/// anywhere (on things, beside them, past the edge of the picture), in short bursts between
/// which the autoplayer plays on. Seeded, so that a run that gets stuck can be repeated exactly.
/// </summary>
public sealed class Monkey
{
    private readonly Random random;
    private readonly List<(Vector3 At, bool Held, bool Escape)> plan = new(128);
    private readonly List<BoxCollider> targets = new(64);
    private int step;
    private int burstLeft;

    public Monkey(int seed, int gestures)
    {
        Seed = seed;
        GesturesLeft = gestures;
        random = new Random(seed);
    }

    private (int Width, int Height)? pendingResize;

    public int Seed { get; }

    /// <summary>A window size the monkey asked for since the last call, once.</summary>
    public (int Width, int Height)? TakeResize()
    {
        var r = pendingResize;
        pendingResize = null;
        return r;
    }
    public int GesturesLeft { get; private set; }
    public int GesturesMade { get; private set; }
    public bool Done => GesturesLeft == 0 && step >= plan.Count;

    /// <summary>Whether the monkey has the pointer this frame; a burst is a few gestures, more while many are left.</summary>
    public bool Playing => step < plan.Count || burstLeft > 0;

    /// <summary>Seconds of game time the autoplayer gets before the next burst.</summary>
    public float NextPause() => 0.5f + (float)random.NextDouble() * 6f;

    public void StartBurst() => burstLeft = Math.Min(GesturesLeft, 1 + random.Next(6) + GesturesLeft / 8);

    /// <summary>This frame's pointer and Escape, planning the next gesture when the last one is over.</summary>
    public (Vector3 At, bool Held, bool Escape) Tick(World world)
    {
        if (step >= plan.Count)
        {
            plan.Clear();
            step = 0;
            if (burstLeft > 0 && GesturesLeft > 0)
            {
                Plan(world);
                burstLeft--;
                GesturesLeft--;
                GesturesMade++;
            }
            else
            {
                burstLeft = 0;
                return (Vector3.Zero, false, false);
            }
        }
        return plan[step++];
    }

    private void Plan(World world)
    {
        var roll = random.Next(100);
        var from = Somewhere(world);
        if (roll < 30)
        {
            // A quick tap, held for a single frame.
            plan.Add((from, true, false));
            plan.Add((from, false, false));
        }
        else if (roll < 65)
        {
            var to = random.Next(100) < 40 ? OnSomething(world) ?? Anywhere() : Anywhere();
            var frames = 1 + random.Next(random.Next(100) < 30 ? 6 : 90);
            plan.Add((from, true, false));
            for (var i = 1; i <= frames; i++) plan.Add((Vector3.Lerp(from, to, i / (float)frames), true, false));
            plan.Add((to, false, false));
        }
        else if (roll < 75)
        {
            var frames = 20 + random.Next(100);
            for (var i = 0; i < frames; i++) plan.Add((from, true, false));
            plan.Add((from, false, false));
        }
        else if (roll < 85)
        {
            plan.Add((from, false, true));
        }
        else
        {
            // Hands off for a moment, so the next tap may land mid-animation; now and then the
            // window is resized meanwhile (a window host applies it, headless there is none).
            if (random.Next(10) == 0) pendingResize = (600 + random.Next(1000), 400 + random.Next(700));
            var frames = 5 + random.Next(60);
            for (var i = 0; i < frames; i++) plan.Add((from, false, false));
        }
    }

    private Vector3 Somewhere(World world) => random.Next(100) < 50 ? OnSomething(world) ?? Anywhere() : Anywhere();

    /// <summary>A point anywhere on the window and past it: the view is about 10.2 x 6.8, the bars and beyond are outside.</summary>
    private Vector3 Anywhere() => new(((float)random.NextDouble() * 2f - 1f) * 7.5f, ((float)random.NextDouble() * 2f - 1f) * 4.8f, 0);

    /// <summary>The middle of something that takes presses now, on screen or not.</summary>
    private Vector3? OnSomething(World world)
    {
        targets.Clear();
        foreach (var c in world.Colliders)
            if (c.Enabled && !c.IsDestroyed && c.GameObject.ActiveInHierarchy) targets.Add(c);
        if (targets.Count == 0) return null;
        var (min, max) = targets[random.Next(targets.Count)].WorldBounds;
        return new Vector3((min.X + max.X) / 2f, (min.Y + max.Y) / 2f, 0);
    }
}
