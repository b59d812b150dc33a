using System.Numerics;

namespace SnowyKitchen.Engine;

/// <summary>
/// One running game: the objects of the loaded scene plus those kept across loads, and the
/// frame loop that drives them. Nothing here reads a clock; <see cref="Step"/> is given the
/// frame's duration.
///
/// A frame runs: pending starts, pointer routing, updates, delayed calls and timed sequences,
/// tweens, trigger contacts, particles, animators and audio, then removal of destroyed things,
/// then the scene load requested last during the frame.
/// </summary>
public sealed class World
{
    private readonly List<GameObject> objects = new(256);
    private readonly Dictionary<string, List<GameObject>> byName = new();
    private readonly List<Component> behaviours = new(256);
    private readonly List<Component> pendingStart = new(64);
    private readonly List<Component> startBuffer = new(64);
    private readonly List<Component> updateBuffer = new(256);
    private readonly ContactTracker contacts;
    private readonly PointerRouter pointer;
    private int nextObjectId;
    private int nextColliderSlot;
    private bool building;
    private bool needsCleanup;
    private (int Index, string? Name)? pendingLoad;

    public World(SceneCatalogue catalogue, Services? services = null)
    {
        Catalogue = catalogue;
        Services = services ?? new Services();
        Scheduler = new Scheduler(this);
        Tweens = new TweenRunner(this);
        contacts = new ContactTracker(this);
        pointer = new PointerRouter(this);
    }

    public SceneCatalogue Catalogue { get; }
    public Services Services { get; }
    public ILog Log => Services.Log;
    public Scheduler Scheduler { get; }
    public TweenRunner Tweens { get; }
    public InputState Input { get; } = new();
    public Camera Camera { get; } = new();
    public AudioSettings Audio { get; } = new();

    public float TimeScale { get; set; } = 1f;
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Game time since the world began (scaled).</summary>
    public float Time { get; private set; }
    public float UnscaledTime { get; private set; }
    public long FrameCount { get; private set; }

    /// <summary>While set (a full-screen ad is up), the scene gets no pointer or key input.</summary>
    public bool InputBlocked { get; set; }

    /// <summary>
    /// While set, presses go only to this canvas (an overlay above the game); the scene behind
    /// it gets no pointer or key input.
    /// </summary>
    public Canvas? ModalCanvas { get; set; }

    /// <summary>
    /// Stops game time whatever the time scale (a full-screen ad is up). Real-time tweens and
    /// waits still run, so an overlay can count down.
    /// </summary>
    public bool Paused { get; set; }

    public string ActiveSceneName { get; private set; } = "";
    public int ActiveSceneIndex { get; private set; } = -1;
    public int ScenesLoaded { get; private set; }

    /// <summary>Raised after a scene's objects are built and live, before its first frame.</summary>
    public event Action<World>? SceneLoaded;

    public IReadOnlyList<GameObject> Objects => objects;
    public List<SpriteRenderer> Renderers { get; } = new(256);
    public List<BoxCollider> Colliders { get; } = new(64);
    public List<ParticleSystem> Particles { get; } = new(32);
    public List<Animator> Animators { get; } = new(8);
    public List<AudioSource> AudioSources { get; } = new(32);
    public List<Canvas> Canvases { get; } = new(4);

    /// <summary>The object that took the current press (it gets the drag calls and the release).</summary>
    public GameObject? GestureOwner => pointer.GestureOwner;

    /// <summary>The button held down by the current press, if the press landed on one.</summary>
    public Button? PressedButton => pointer.PressedButton;

    /// <summary>What a press at this world point would reach now (nothing is pressed).</summary>
    public (GameObject? Target, Button? Button) ProbePointer(Vector3 worldPoint) =>
        pointer.Probe(worldPoint, ModalCanvas is { IsDestroyed: false } modal && modal.GameObject.ActiveInHierarchy ? modal : null);

    /// <summary>Whether a press on this object would reach an enabled component that handles the pointer.</summary>
    public static bool ReactsToPointer(GameObject go)
    {
        foreach (var c in go.ComponentList)
            if (!c.IsDestroyed && c.Enabled && HandlerInfo.ReactsToPointer(c.GetType())) return true;
        return false;
    }

    /// <summary>How many exceptions game code has thrown inside the frame loop.</summary>
    public int ExceptionCount { get; private set; }

    /// <summary>
    /// A component that throws is logged and skipped, and the frame goes on: a child's game must
    /// not close because one step went wrong.
    /// </summary>
    internal void ReportException(Exception e, Component? where)
    {
        if (e is System.Reflection.TargetInvocationException { InnerException: { } inner }) e = inner;
        ExceptionCount++;
        var site = where == null ? "" : $" in {where.GetType().Name} on \"{where.GameObject?.Name}\"";
        Log.Error($"exception{site}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
    }

    // ---------------- objects ----------------

    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var go = new GameObject(this, name, nextObjectId++);
        objects.Add(go);
        Index(go, name);
        // A new child starts at its parent's origin, unscaled in the parent's space.
        if (parent != null) go.Transform.SetParent(parent, keepWorldPose: false);
        return go;
    }

    /// <summary>
    /// The object with this exact name. Inactive objects are found too (the game keeps panels
    /// and alternate poses inactive and still looks them up); an active one wins over an
    /// inactive namesake, and among equals the earliest created.
    /// </summary>
    public GameObject? Find(string name)
    {
        if (!byName.TryGetValue(name, out var list)) return null;
        GameObject? inactive = null;
        foreach (var go in list)
        {
            if (go.IsDestroyed) continue;
            if (go.ActiveInHierarchy) return go;
            inactive ??= go;
        }
        return inactive;
    }

    public T? FindComponent<T>() where T : class
    {
        foreach (var go in objects)
        {
            if (go.IsDestroyed) continue;
            var c = go.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    private void Index(GameObject go, string name)
    {
        if (!byName.TryGetValue(name, out var list)) byName[name] = list = new List<GameObject>(1);
        list.Add(go);
    }

    internal void Rename(GameObject go, string oldName, string newName)
    {
        if (byName.TryGetValue(oldName, out var list)) list.Remove(go);
        Index(go, newName);
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go.Transform;
        while (root.Parent != null) root = root.Parent;
        root.GameObject.KeepOnLoad = true;
    }

    public void Destroy(GameObject go)
    {
        if (go.IsDestroyed) return;
        var wasActive = go.ActiveInHierarchy;
        go.Transform.DetachForDestroy();
        DestroyTree(go, wasActive);
        needsCleanup = true;
    }

    private void DestroyTree(GameObject go, bool active)
    {
        var selfActive = active && go.ActiveSelf;
        for (var i = go.Transform.ChildCount - 1; i >= 0; i--)
            DestroyTree(go.Transform.GetChild(i).GameObject, selfActive);
        foreach (var c in go.ComponentList) DestroyComponent(c, selfActive);
        go.IsDestroyed = true;
        if (byName.TryGetValue(go.Name, out var list)) list.Remove(go);
        Scheduler.StopAllOf(go);
    }

    public void Destroy(Component c)
    {
        if (c.IsDestroyed) return;
        DestroyComponent(c, c.GameObject.ActiveInHierarchy);
        needsCleanup = true;
    }

    private void DestroyComponent(Component c, bool active)
    {
        if (c.IsDestroyed) return;
        c.IsDestroyed = true;
        if (c.EnabledCalled && active)
        {
            c.EnabledCalled = false;
            c.OnDisable();
        }
        if (c.Awoken) c.OnDestroy();
        Scheduler.StopAll(c);
    }

    // ---------------- lifecycle ----------------

    internal void OnComponentAdded(Component c)
    {
        Register(c);
        if (building || !c.GameObject.ActiveInHierarchy) return;
        Wake(c);
    }

    private void Register(Component c)
    {
        switch (c)
        {
            case SpriteRenderer sr: Renderers.Add(sr); break;
            case BoxCollider bc: bc.Slot = nextColliderSlot++; Colliders.Add(bc); break;
            case ParticleSystem ps: Particles.Add(ps); break;
            case Animator an: Animators.Add(an); break;
            case AudioSource au: AudioSources.Add(au); break;
            case Canvas cv: Canvases.Add(cv); break;
        }
        behaviours.Add(c);
    }

    private void Wake(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            try { c.Awake(); }
            catch (Exception e) { ReportException(e, c); }
        }
        if (c.IsDestroyed || !c.Enabled || c.EnabledCalled || !c.GameObject.ActiveInHierarchy) return;
        c.EnabledCalled = true;
        try { c.OnEnable(); }
        catch (Exception e) { ReportException(e, c); }
        if (!c.Started) pendingStart.Add(c);
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        if (!c.GameObject.ActiveInHierarchy || building) return;
        if (c.Enabled) Wake(c);
        else if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            c.OnDisable();
        }
    }

    internal void OnHierarchyActiveChanged(GameObject go, bool nowActive)
    {
        if (building) return;
        if (nowActive) WakeTree(go);
        else SleepTree(go);
    }

    private void WakeTree(GameObject go)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        // A snapshot: Awake may add components.
        var count = go.ComponentList.Count;
        for (var i = 0; i < count && i < go.ComponentList.Count; i++) Wake(go.ComponentList[i]);
        for (var i = 0; i < go.Transform.ChildCount; i++) WakeTree(go.Transform.GetChild(i).GameObject);
    }

    // The root of the change is always walked; below it, only children that were themselves active.
    private void SleepTree(GameObject go, bool root = true)
    {
        if (!root && !go.ActiveSelf) return;
        Scheduler.StopAllOf(go);
        foreach (var c in go.ComponentList.ToArray())
        {
            if (c.IsDestroyed || !c.EnabledCalled) continue;
            c.EnabledCalled = false;
            c.OnDisable();
        }
        for (var i = 0; i < go.Transform.ChildCount; i++) SleepTree(go.Transform.GetChild(i).GameObject, false);
    }

    internal void OnReparented(GameObject go, bool wasActive)
    {
        var nowActive = go.ActiveInHierarchy;
        if (wasActive != nowActive) OnHierarchyActiveChanged(go, nowActive);
    }

    // ---------------- scenes ----------------

    /// <summary>Asks for a scene by build index; applied at the end of the frame, the last request winning.</summary>
    public void LoadScene(int index) => pendingLoad = (index, null);

    public void LoadScene(string name) => pendingLoad = (-1, name);

    public bool HasPendingLoad => pendingLoad != null;

    /// <summary>Loads a scene at once (start-up and tests); game code uses <see cref="LoadScene(int)"/>.</summary>
    public void LoadSceneNow(int index)
    {
        pendingLoad = (index, null);
        ApplyPendingLoad();
    }

    private void ApplyPendingLoad()
    {
        if (pendingLoad is not { } req) return;
        pendingLoad = null;
        var def = req.Name != null ? Catalogue.Get(req.Name) : Catalogue.Get(req.Index);
        if (def == null)
        {
            Log.Error($"scene {(req.Name ?? req.Index.ToString())} is not in the build");
            return;
        }

        pointer.Cancel();
        foreach (var go in objects.ToArray())
            if (!go.IsDestroyed && go.Transform.Parent == null && !go.KeepOnLoad) Destroy(go);
        Cleanup();
        contacts.Clear();

        ActiveSceneName = def.Name;
        ActiveSceneIndex = def.Index;
        ScenesLoaded++;
        Camera.Aspect = 1.5f;
        Camera.Position = Vector3.Zero;
        Camera.OrthographicSize = Camera.DefaultOrthographicSize;

        var firstNew = objects.Count;
        building = true;
        try
        {
            def.Build(this);
        }
        finally
        {
            building = false;
        }
        // Every object of the scene becomes live before any of them starts.
        for (var i = firstNew; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go.Transform.Parent == null || go.Transform.Parent.GameObject.Id < firstNew)
                if (go.ActiveInHierarchy) WakeTree(go);
        }
        if (needsCleanup) Cleanup();
        SceneLoaded?.Invoke(this);
    }

    // ---------------- frame ----------------

    public void Step(float dt)
    {
        UnscaledDeltaTime = dt;
        DeltaTime = Paused ? 0f : dt * TimeScale;
        Time += DeltaTime;
        UnscaledTime += dt;
        FrameCount++;

        RunPendingStarts();
        if (!InputBlocked) pointer.Route(Input, ModalCanvas is { IsDestroyed: false } modal && modal.GameObject.ActiveInHierarchy ? modal : null);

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

    /// <summary>Escape released this frame, unless input is held back by an overlay.</summary>
    public bool EscapeReleased => Input.EscapeReleased && !InputBlocked && ModalCanvas == null;

    private void RunPendingStarts()
    {
        // Starts may attach components (which then start next frame).
        startBuffer.Clear();
        startBuffer.AddRange(pendingStart);
        pendingStart.Clear();
        foreach (var c in startBuffer)
        {
            if (c.Started || c.IsDestroyed) continue;
            if (!c.EnabledCalled)
            {
                continue; // deactivated before its first frame; it will be queued again on activation
            }
            c.Started = true;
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
        Scheduler.RemoveDead();
    }

    // ---------------- coordinates ----------------

    /// <summary>Maps a world point to screen-canvas units (1020 x 680 frame, centred, y up).</summary>
    public Vector3 WorldToCanvas(Vector3 world)
    {
        var k = Canvas.ReferenceHeight / Camera.ViewHeight;
        return new Vector3((world.X - Camera.Position.X) * k, (world.Y - Camera.Position.Y) * k, 0f);
    }

    public Vector3 CanvasToWorld(Vector3 canvas)
    {
        var k = Camera.ViewHeight / Canvas.ReferenceHeight;
        return new Vector3(Camera.Position.X + canvas.X * k, Camera.Position.Y + canvas.Y * k, 0f);
    }
}
