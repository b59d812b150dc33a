/*
 * Holds the components and own active flag of one scene node, while its Transform holds the parent
 * and child links. Changes that matter beyond the node are passed to the World, which runs the
 * lifecycle handlers and keeps the name index. Destroying a component only marks it, so lookups
 * skip marked entries until the World's cleanup drops them from the list.
 */
namespace SnowyKitchen.Engine;

/// <summary>
/// A named node of a scene: a transform, an active flag, a tag and any number of components.
/// Objects belong to one <see cref="World"/>; they are created through it.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = new(4);
    private string name;
    private bool activeSelf = true;

    internal GameObject(World world, string name, int id)
    {
        World = world;
        this.name = name;
        Id = id;
        Transform = new Transform(this);
    }

    public World World { get; }
    public Transform Transform { get; }

    /// <summary>Creation order; used as the stable tie-breaker when drawing and hit-testing.</summary>
    public int Id { get; }

    public string Tag { get; set; } = "Untagged";
    public bool IsDestroyed { get; internal set; }
    public bool KeepOnLoad { get; internal set; }

    public string Name
    {
        get => name;
        set
        {
            if (name == value) return;
            // DestroyTree removes the object from the name index under its current Name, so index
            // and field must change together.
            World.Rename(this, name, value);
            name = value;
        }
    }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            // The walk starts at this object's own flag, then climbs; one inactive ancestor is
            // enough for false.
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.GameObject.activeSelf) return false;
            return !IsDestroyed;
        }
    }

    internal List<Component> ComponentList => components;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        var nowActive = ActiveInHierarchy;
        // Under an inactive parent both readings are false, so only the flag changes and no
        // handler runs; WakeTree reads the flag once the parent is activated.
        if (wasActive != nowActive) World.OnHierarchyActiveChanged(this, nowActive);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        // On an active object Awake has already run when this returns, so values it needs must be
        // set through the other overload.
        var c = new T();
        return (T)AddComponent(c);
    }

    /// <summary>Attaches an already built component (scene builders set fields before attaching).</summary>
    public T AddComponent<T>(T c) where T : Component
    {
        if (c.GameObject != null) throw new InvalidOperationException("component already attached");
        c.Attach(this);
        components.Add(c);
        // Comes last because it may run Awake and OnEnable at once, and these can use GameObject
        // and look up this component.
        World.OnComponentAdded(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (!c.IsDestroyed && c is T t) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (!c.IsDestroyed && type.IsInstanceOfType(c)) return c;
        return null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (!c.IsDestroyed && c is T t) into.Add(t);
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Collects T on this object and every descendant, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> into) where T : class
    {
        // Appends without clearing the list, and includes inactive objects.
        GetComponents(into);
        foreach (var child in Transform.Children) child.GameObject.GetComponentsInChildren(into);
    }

    internal void RemoveDestroyedComponents() => components.RemoveAll(c => c.IsDestroyed);

    public override string ToString() => name;
}
