using System.Numerics;

namespace SnowyKitchen.Engine;

/// <summary>
/// One running game: the objects of the loaded scene plus those kept across loads. Nothing here
/// reads a clock; <see cref="Step"/> is given the frame's duration. The class is written in four
/// files: this one (the objects and what a frame can ask about), the frame loop
/// (<c>World.Frame.cs</c>), the component lifecycle (<c>World.Lifecycle.cs</c>) and scene loading
/// (<c>World.Scenes.cs</c>).
/// </summary>
public sealed partial class World
{
    private readonly List<GameObject> objects = new(256);
    private readonly Dictionary<string, List<GameObject>> byName = new();
    private readonly ContactTracker contacts;
    private readonly PointerRouter pointer;
    private int nextObjectId;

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
    public DisplaySettings Display { get; } = new();

    /// <summary>The overlays above the game, newest on top.</summary>
    public ModalStack Modals { get; } = new();

    /// <summary>While an overlay is up, presses go only to its canvas; the scene behind gets no pointer or key input.</summary>
    public Canvas? ModalCanvas => Modals.Top;

    /// <summary>
    /// Game time stands still whatever the time scale while an overlay that pauses is up (a
    /// full-screen advert, the grown-up check). Real-time tweens and waits still run, so an
    /// overlay can count down.
    /// </summary>
    public bool Paused => Modals.Pauses;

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
    public (GameObject? Target, Button? Button) ProbePointer(Vector3 worldPoint) => pointer.Probe(worldPoint, ModalCanvas);

    /// <summary>Whether a press on this object would reach an enabled component that handles the pointer.</summary>
    public static bool ReactsToPointer(GameObject go)
    {
        foreach (var c in go.ComponentList)
            if (!c.IsDestroyed && c.Enabled && (c.Handlers & Handlers.Pointer) != 0) return true;
        return false;
    }

    /// <summary>
    /// A component that throws is logged and skipped, and the frame goes on: a child's game must
    /// not close because one step went wrong.
    /// </summary>
    internal void ReportException(Exception e, Component? where)
    {
        if (e is System.Reflection.TargetInvocationException { InnerException: { } inner }) e = inner;
        var site = where == null ? "" : $" in {where.GetType().Name} on \"{where.GameObject?.Name}\"";
        Log.Error($"exception{site}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
    }

    /// <summary>
    /// How often something has happened to the world: objects and components made, started,
    /// switched on or off and destroyed, tweens and delayed calls started and ended, scenes
    /// loaded, presses and releases, answers from outside. A frame with none of these is a steady
    /// frame (a sequence that keeps running is steady); the benchmark holds steady frames to
    /// making no garbage. Nothing in the game decides anything by it.
    /// </summary>
    public long Changes { get; internal set; }

    /// <summary>Something from outside changed the game (an advert network or a download answered): this frame is not a steady one.</summary>
    public void Changed() => Changes++;

    /// <summary>Counts every change of any transform's pose, so a transform can tell when it last moved.</summary>
    internal long PoseClock;

    /// <summary>Bumped whenever a component is added, switched on or off or destroyed, or an object's active state changes: what the contact pass worked out about who takes part holds until then.</summary>
    internal long LiveVersion;

    /// <summary>The transforms moved since the last contact pass, each once; the pass empties it.</summary>
    internal readonly List<Transform> Moved = new(256);

    /// <summary>Counts contact passes, so a transform knows whether it is in <see cref="Moved"/> already.</summary>
    internal long MovedPass;

    public GameObject CreateObject(string name, Transform? parent = null)
    {
        Changes++;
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

    /// <summary>As <see cref="Find"/>, for an object that the scene data must hold: a missing one is a scene-data error.</summary>
    public GameObject FindRequired(string name) =>
        Find(name) ?? throw new InvalidOperationException($"scene object \"{name}\" is missing");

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
}
