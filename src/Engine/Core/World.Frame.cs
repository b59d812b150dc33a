namespace SnowyKitchen.Engine;

/// <summary>
/// The frame loop. A frame runs: pending starts, pointer routing, updates, delayed calls and
/// timed sequences, tweens, trigger contacts, particles, animators and audio, then removal of
/// destroyed things, then the scene load requested last during the frame.
/// </summary>
public sealed partial class World
{
    private readonly List<Component> behaviours = new(256);
    private readonly List<Component> pendingStart = new(64);
    private readonly List<Component> startBuffer = new(64);
    private readonly List<Component> updateBuffer = new(256);
    private bool needsCleanup;

    public float TimeScale { get; set; } = 1f;
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Game time since the world began (scaled).</summary>
    public float Time { get; private set; }
    public float UnscaledTime { get; private set; }
    public long FrameCount { get; private set; }

    /// <summary>
    /// The player has left the game's window (it lost the focus or was minimised). While away no
    /// frame happens: game time and real time (an advert's countdown, the gate's shake) stand,
    /// tweens, delayed calls, particles and sounds wait where they are.
    /// Everything goes on from the same point when the player comes back.
    /// </summary>
    public bool Away { get; set; }

    /// <summary>Raised as a frame begins, with its step, after the input it is given (a session record listens).</summary>
    public event Action<World, float>? Stepping;

    /// <summary>Escape released this frame, unless an overlay holds the input.</summary>
    public bool EscapeReleased => Input.EscapeReleased && ModalCanvas == null;

    public void Step(float dt)
    {
        // Input given while away waits for the first frame back, so no release is ever lost.
        if (Away) return;
        Stepping?.Invoke(this, dt);
        UnscaledDeltaTime = dt;
        DeltaTime = Paused ? 0f : dt * TimeScale;
        Time += DeltaTime;
        UnscaledTime += dt;
        FrameCount++;

        RunPendingStarts();
        pointer.Route(Input, ModalCanvas);

        updateBuffer.Clear();
        updateBuffer.AddRange(behaviours);
        foreach (var c in updateBuffer)
        {
            if (!c.Started || !c.EnabledCalled || c.IsDestroyed) continue;
            try { c.Update(); }
            catch (Exception e) { ReportException(e, c); }
        }

        Scheduler.Tick(DeltaTime, dt);
        Tweens.Tick(DeltaTime, dt);
        contacts.Advance(DeltaTime);

        foreach (var ps in Particles)
            if (!ps.IsDestroyed && ps.GameObject.ActiveInHierarchy) ps.Simulate(DeltaTime);
        foreach (var an in Animators) an.Advance(DeltaTime);
        foreach (var au in AudioSources)
            if (!au.IsDestroyed) au.Advance(dt);

        Input.EndFrame();
        if (needsCleanup) Cleanup();
        ApplyPendingLoad();
    }

    private void RunPendingStarts()
    {
        // Starts may attach components (which then start next frame).
        startBuffer.Clear();
        startBuffer.AddRange(pendingStart);
        pendingStart.Clear();
        foreach (var c in startBuffer)
        {
            // Deactivated before its first frame: it is queued again when it is next enabled.
            if (c.Started || c.IsDestroyed || !c.EnabledCalled) continue;
            c.Started = true;
            Changes++;
            try { c.Start(); }
            catch (Exception e) { ReportException(e, c); }
        }
    }

    private void Cleanup()
    {
        needsCleanup = false;
        objects.RemoveAll(static go => go.IsDestroyed);
        foreach (var go in objects) go.RemoveDestroyedComponents();
        behaviours.RemoveAll(static c => c.IsDestroyed);
        foreach (var bc in Colliders) if (bc.IsDestroyed) contacts.Forget(bc);
        Renderers.RemoveAll(static c => c.IsDestroyed);
        Colliders.RemoveAll(static c => c.IsDestroyed);
        Particles.RemoveAll(static c => c.IsDestroyed);
        Animators.RemoveAll(static c => c.IsDestroyed);
        AudioSources.RemoveAll(static c => c.IsDestroyed);
        Canvases.RemoveAll(static c => c.IsDestroyed);
        Modals.RemoveDestroyed();
        Scheduler.RemoveDead();
    }
}
