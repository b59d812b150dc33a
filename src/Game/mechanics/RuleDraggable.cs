namespace SnowyKitchen.Game.Mechanics;

/// <summary>
/// The drag core shared by the rule-based draggables. Attaching the component makes its object
/// draggable (the home position is taken then); removing it stops the drag, even mid-gesture.
/// What happens is chosen from the subclass's rule table by the object's name or tag; every
/// matching row runs, in table order.
/// </summary>
public abstract class RuleDraggable : Component, IDropCheck
{
    private Vector3 offset;
    private bool pickingUp;
    private readonly List<SpriteRenderer> renderers = new(4);

    public event Action? ActionDownEvent;
    public event Action? ActionMoveEvent;
    public event Action? ActionUpEvent;

    public GameObject? Cam;
    /// <summary>Home position: taken when the component becomes live and at every pick-up.</summary>
    public Vector3 pos;
    public int sort;

    protected abstract IReadOnlyList<DragRule> Rules { get; }

    protected override void Awake() => pos = Transform.Position;

    protected override void OnPointerDown()
    {
        pos = Transform.Position;
        offset = Transform.Position - PointerWorld;
        var rules = Rules;
        pickingUp = true;
        try
        {
            for (var i = 0; i < rules.Count; i++)
            {
                if (IsDestroyed) return;
                if (rules[i].Matches(GameObject)) rules[i].PickUp?.Invoke(this);
            }
        }
        finally { pickingUp = false; }
        ActionDownEvent?.Invoke();
    }

    protected override void OnPointerDrag()
    {
        Transform.Position = DragBounds.KeepInView(GameObject, PointerWorld + offset);
        var rules = Rules;
        for (var i = 0; i < rules.Count; i++)
        {
            var r = rules[i];
            if (!r.Matches(GameObject)) continue;
            r.Dragging?.Invoke(this);
            if (r.Zone is not { } zone) continue;
            if (!zone.Contains(Transform.Position)) continue;
            r.Drop?.Invoke(this);
            if (IsDestroyed) return; // the drop ended the gesture
        }
        ActionMoveEvent?.Invoke();
    }

    protected override void OnPointerUp()
    {
        var rules = Rules;
        for (var i = 0; i < rules.Count; i++)
        {
            if (IsDestroyed) return;
            if (rules[i].Matches(GameObject)) rules[i].Release?.Invoke(this);
        }
        if (IsDestroyed) return;
        // Still offered after the finger let go: the step is not done, so the glove must show this
        // thing again, whatever the row did with it, or a child who missed is left with nothing to try.
        if (!PointsAtMe()) HintAboveSelf(1f);
        ActionUpEvent?.Invoke();
    }

    public bool Offered => !IsDestroyed && Enabled;

    public bool CompletesAt(Vector3 position)
    {
        var rules = Rules;
        for (var i = 0; i < rules.Count; i++)
            if (rules[i].Zone is { } zone && rules[i].Matches(GameObject) && zone.Contains(position)) return true;
        return false;
    }

    private bool PointsAtMe()
    {
        var glove = World.Find(HintPointer.ObjectName);
        if (glove == null) return false;
        var g = glove.Transform.Position;
        var p = Transform.Position;
        return World.Camera.IsInView(g) && MathF.Abs(g.X - p.X) < 0.6f && MathF.Abs(g.Y - p.Y) < 1.6f;
    }

    // ---- the actions the rule tables are written in ----

    public void Play(string audioObject) => FindRequired(audioObject).GetComponent<AudioSource>()!.Play();

    public void PlayClick() => SceneParts.PlayClick(World);

    public void StopSound(string audioObject) => FindRequired(audioObject).GetComponent<AudioSource>()!.Stop();

    /// <summary>
    /// Hint pointer 1.0 (or <paramref name="dy"/>) above the named object. At a pick-up it shows
    /// where the finger goes for the thing, held as it is, to reach that place.
    /// </summary>
    public void HintAbove(string target, float dy = 1f)
    {
        var p = FindRequired(target).Transform.Position;
        if (pickingUp) HintPointer.ForCarry(World, new Vector3(p.X, p.Y + dy, 0), offset);
        else HintPointer.Above(World, target, dy);
    }

    public void HintTo(float x, float y)
    {
        if (pickingUp) HintPointer.ForCarry(World, new Vector3(x, y, 0), offset);
        else HintPointer.To(World, x, y);
    }

    public void HintAboveSelf(float dy = 0.5f) => HintPointer.Above(World, GameObject, dy);

    public void ReturnHome() => Transform.Position = pos;

    /// <summary>Sets the object's own sorting order and, for each (child, order) pair, that child's.</summary>
    public void Sorting(int own, params (int Child, int Order)[] children)
    {
        GetComponent<SpriteRenderer>()!.SortingOrder = own;
        foreach (var (child, order) in children)
            Transform.GetChild(child).GameObject.GetComponent<SpriteRenderer>()!.SortingOrder = order;
    }

    /// <summary>The object's own sorting order and one child's; with no array to make, it can run every frame of a drag.</summary>
    public void Sorting(int own, (int Child, int Order) child)
    {
        GetComponent<SpriteRenderer>()!.SortingOrder = own;
        Transform.GetChild(child.Child).GameObject.GetComponent<SpriteRenderer>()!.SortingOrder = child.Order;
    }

    /// <summary>Sets only the children's sorting orders, leaving the object's own as it is.</summary>
    public void ChildSorting(params (int Child, int Order)[] children)
    {
        foreach (var (child, order) in children)
            Transform.GetChild(child).GameObject.GetComponent<SpriteRenderer>()!.SortingOrder = order;
    }

    /// <summary>Adds <paramref name="delta"/> to the sorting order of every renderer of the object and its descendants.</summary>
    public void ShiftAll(int delta) => SceneParts.ShiftOrders(GameObject, delta, renderers);

    /// <summary>The scene's controller.</summary>
    public T Controller<T>() where T : class => SceneParts.Controller<T>(World);

    public void RemoveSelf() => Destroy(this);
}
