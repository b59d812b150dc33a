namespace SnowyKitchen.Engine;

/// <summary>
/// The component lifecycle as <see cref="Component"/> describes it: waking, enabling, disabling
/// and destroying, for single components and whole trees. Every call into game code is guarded:
/// a handler that throws is logged, and the walk goes on, so no tree is ever left half destroyed
/// or half asleep.
/// </summary>
public sealed partial class World
{
    private int nextColliderSlot;
    private bool building;

    public void Destroy(GameObject go)
    {
        if (go.IsDestroyed) return;
        Changes++;
        LiveVersion++;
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
        Changes++;
        LiveVersion++;
        DestroyComponent(c, c.GameObject.ActiveInHierarchy);
        needsCleanup = true;
    }

    private void DestroyComponent(Component c, bool active)
    {
        if (c.IsDestroyed) return;
        c.IsDestroyed = true;
        if (active) Disable(c);
        if (c.Awoken)
        {
            try { c.OnDestroy(); }
            catch (Exception e) { ReportException(e, c); }
        }
        Scheduler.StopAll(c);
    }

    private void Disable(Component c)
    {
        if (!c.EnabledCalled) return;
        c.EnabledCalled = false;
        try { c.OnDisable(); }
        catch (Exception e) { ReportException(e, c); }
    }

    internal void OnComponentAdded(Component c)
    {
        Changes++;
        // Its handlers are looked up now (by reflection, the first time of a type), not in some later steady frame.
        _ = c.Handlers;
        LiveVersion++;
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
        Changes++;
        LiveVersion++;
        if (!c.GameObject.ActiveInHierarchy || building) return;
        if (c.Enabled) Wake(c);
        else Disable(c);
    }

    internal void OnHierarchyActiveChanged(GameObject go, bool nowActive)
    {
        Changes++;
        LiveVersion++;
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
            if (!c.IsDestroyed) Disable(c);
        for (var i = 0; i < go.Transform.ChildCount; i++) SleepTree(go.Transform.GetChild(i).GameObject, false);
    }

    internal void OnReparented(GameObject go, bool wasActive)
    {
        var nowActive = go.ActiveInHierarchy;
        if (wasActive != nowActive) OnHierarchyActiveChanged(go, nowActive);
    }
}
