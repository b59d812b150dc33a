using System.Collections;
using System.Numerics;

namespace SnowyKitchen.Engine;

/// <summary>
/// Base of everything attached to a <see cref="GameObject"/>.
///
/// Lifecycle, in this order:
/// <list type="number">
/// <item><see cref="Awake"/> ("becomes live") runs once, the first time the component's object is
/// active in the hierarchy: for a scene being loaded, after every object of the scene has been
/// built and before any <see cref="Start"/>; for a component attached at run time to an active
/// object, at once inside AddComponent.</item>
/// <item><see cref="OnEnable"/> runs after Awake and on every later activation (object activated
/// or component enabled).</item>
/// <item><see cref="Start"/> ("scene starts") runs once, at the beginning of the first frame on
/// which the component is active and enabled, before its first <see cref="Update"/>.</item>
/// <item><see cref="Update"/> runs every frame while active and enabled.</item>
/// <item><see cref="OnDisable"/> runs when the object leaves the active hierarchy or the
/// component is disabled; its timed sequences stop then.</item>
/// <item><see cref="OnDestroy"/> runs once when the component or its object is destroyed (a
/// scene load destroys every object not kept on load). Its tweens, delayed calls and sequences
/// die with it.</item>
/// </list>
/// Disabled and destroyed components receive no update, pointer or trigger calls. A component
/// destroyed inside a handler receives nothing more, although the running handler finishes. A
/// handler that throws, whichever it is, is logged and the rest of the frame (or of the tree
/// being disabled or destroyed) goes on.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private Handlers handlers;

    public GameObject GameObject { get; private set; } = null!;
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;

    public bool IsDestroyed { get; internal set; }
    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledCalled { get; set; }

    /// <summary>Components that are not behaviours (renderers, colliders) ignore this flag's lifecycle meaning.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (GameObject != null && !IsDestroyed) World.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Active in the hierarchy, enabled, and not destroyed.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    public string Name => GameObject.Name;

    internal void Attach(GameObject go) => GameObject = go;

    /// <summary>The handlers this component's type overrides.</summary>
    internal Handlers Handlers => handlers != 0 ? handlers : handlers = HandlerInfo.Of(GetType());

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Pointer pressed on this object's collider (or UI rect).</summary>
    protected internal virtual void OnPointerDown() { }
    /// <summary>Every frame while the press that started on this object is held, moved or not.</summary>
    protected internal virtual void OnPointerDrag() { }
    /// <summary>The press that started on this object ended, wherever the pointer is.</summary>
    protected internal virtual void OnPointerUp() { }

    protected internal virtual void OnTriggerEnter(BoxCollider other) { }
    protected internal virtual void OnTriggerStay(BoxCollider other) { }
    protected internal virtual void OnTriggerExit(BoxCollider other) { }

    // ---- conveniences used everywhere by game code ----

    public GameObject? Find(string name) => World.Find(name);

    /// <summary>Looks up an object that the scene data must hold; a missing one is a scene-data error.</summary>
    public GameObject FindRequired(string name) => World.FindRequired(name);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public void Destroy(Component c) => World.Destroy(c);
    public void Destroy(GameObject go) => World.Destroy(go);

    /// <summary>Pointer position in world space (z = 0: the orthographic camera keeps x and y).</summary>
    public Vector3 PointerWorld => World.Input.PointerWorld;

    /// <summary>Calls this component's own method <paramref name="method"/> once after <paramref name="seconds"/> of game time.</summary>
    public void Invoke(string method, float seconds) => World.Scheduler.Invoke(this, method, seconds);

    public Coroutine StartCoroutine(IEnumerator routine) => World.Scheduler.Start(this, routine);

    /// <summary>Stops every timed sequence of this component; the pass that calls it runs to its end.</summary>
    public void StopAllCoroutines() => World.Scheduler.StopAll(this);
}
