using System.Numerics;

namespace SnowyKitchen.Engine;

/// <summary>
/// Routes the pointer: a press goes to the topmost screen UI element, then world UI, then the
/// topmost enabled collider whose object reacts to the pointer (by sorting order, ties to the
/// later object). The object that took the press owns the gesture: it gets a drag call every
/// frame while held and the release, even if its collider was disabled meanwhile.
/// </summary>
internal sealed class PointerRouter
{
    private readonly World world;
    private readonly List<Component> buffer = new(8);
    private GameObject? owner;
    private Button? pressedButton;
    private bool ownerPressedThisFrame;

    public PointerRouter(World world) => this.world = world;

    public GameObject? GestureOwner => owner;
    public Button? PressedButton => pressedButton;

    public void Route(InputState input, Canvas? modal = null)
    {
        ownerPressedThisFrame = false;
        var edges = input.Edges;
        // Every press and release since the last frame, in order: a tap shorter than a frame is a
        // press and its release here, and a quick let-go-and-press ends one gesture before the next.
        for (var i = 0; i < edges.Count; i++)
        {
            if (edges[i].Down) Press(edges[i].At, modal);
            else Release(edges[i].At);
        }
        if (input.PointerHeld && owner != null && !ownerPressedThisFrame) Send(owner, 1);
    }

    public void Cancel()
    {
        if (pressedButton != null) pressedButton.IsPressed = false;
        pressedButton = null;
        owner = null;
    }

    /// <summary>
    /// What a press at this point would reach, without pressing: an interactable button, an
    /// object whose components handle the pointer, or nothing (blocked or empty).
    /// </summary>
    public (GameObject? Target, Button? Button) Probe(Vector3 worldPoint, Canvas? modal)
    {
        // What lies past the edge of the picture (a menu slid away, the letterbox bars) is not
        // there for the player: a press out there reaches nothing.
        if (!world.Camera.IsInView(worldPoint)) return (null, null);
        var canvasPoint = world.Camera.WorldToCanvas(worldPoint);
        var hit = modal != null
            ? HitTree(modal.Transform, modal.WorldSpace ? worldPoint : canvasPoint)
            : HitUi(canvasPoint, worldSpace: false) ?? HitUi(worldPoint, worldSpace: true);
        if (hit != null)
        {
            var button = FindButton(hit);
            if (button != null) return (null, button.Interactable ? button : null);
            // A blocking image swallows the press unless it handles the pointer itself.
            return (HasPointerHandlers(hit) ? hit : null, null);
        }
        if (modal != null) return (null, null);
        return (HitCollider(worldPoint), null);
    }

    private void Press(Vector3 worldPoint, Canvas? modal)
    {
        world.Changed();
        Cancel();
        var (target, button) = Probe(worldPoint, modal);
        if (button != null)
        {
            pressedButton = button;
            button.IsPressed = true;
            return;
        }
        if (target == null) return;
        owner = target;
        ownerPressedThisFrame = true;
        Send(target, 0);
    }

    private void Release(Vector3 worldPoint)
    {
        world.Changed();
        if (pressedButton != null)
        {
            var b = pressedButton;
            pressedButton = null;
            b.IsPressed = false;
            var g = b.Graphic;
            var canvas = g?.Canvas;
            var p = canvas is { WorldSpace: true } ? worldPoint : world.Camera.WorldToCanvas(worldPoint);
            if (g != null && g.GameObject.ActiveInHierarchy && g.Contains(p))
            {
                try { b.Click(); }
                catch (Exception e) { world.ReportException(e, b); }
            }
        }
        if (owner != null)
        {
            var o = owner;
            owner = null;
            Send(o, 2);
        }
    }

    private void Send(GameObject go, int kind)
    {
        if (go.IsDestroyed) return;
        buffer.Clear();
        buffer.AddRange(go.ComponentList);
        foreach (var c in buffer)
        {
            if (c.IsDestroyed || !c.Enabled || (c.Handlers & Handlers.Pointer) == 0) continue;
            try
            {
                switch (kind)
                {
                    case 0: c.OnPointerDown(); break;
                    case 1: c.OnPointerDrag(); break;
                    default: c.OnPointerUp(); break;
                }
            }
            catch (Exception e) { world.ReportException(e, c); }
        }
    }

    private static Button? FindButton(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var b = t.GameObject.GetComponent<Button>();
            if (b != null && b.Enabled) return b;
            if (t.GameObject.GetComponent<Canvas>() != null) break;
        }
        return null;
    }

    private static bool HasPointerHandlers(GameObject go)
    {
        foreach (var c in go.ComponentList)
            if (!c.IsDestroyed && c.Enabled && (c.Handlers & Handlers.Pointer) != 0) return true;
        return false;
    }

    private GameObject? HitUi(Vector3 p, bool worldSpace)
    {
        Canvas? best = null;
        GameObject? bestHit = null;
        foreach (var canvas in world.Canvases)
        {
            if (canvas.WorldSpace != worldSpace || canvas.IsDestroyed || !canvas.GameObject.ActiveInHierarchy) continue;
            if (best != null && canvas.SortOrder < best.SortOrder) continue;
            var hit = HitTree(canvas.Transform, p);
            if (hit == null) continue;
            if (best == null || canvas.SortOrder > best.SortOrder || canvas.GameObject.Id > best.GameObject.Id)
            {
                best = canvas;
                bestHit = hit;
            }
        }
        return bestHit;
    }

    // Later children draw on top of earlier ones and of their parent: test them first.
    private static GameObject? HitTree(Transform t, Vector3 p)
    {
        if (!t.GameObject.ActiveSelf) return null;
        for (var i = t.ChildCount - 1; i >= 0; i--)
        {
            var hit = HitTree(t.GetChild(i), p);
            if (hit != null) return hit;
        }
        var g = t.GameObject.GetComponent<UiGraphic>();
        if (g != null && g.Enabled && g.RaycastTarget && g.Contains(p)) return t.GameObject;
        return null;
    }

    private GameObject? HitCollider(Vector3 p)
    {
        GameObject? best = null;
        var bestOrder = int.MinValue;
        foreach (var col in world.Colliders)
        {
            if (!col.Live || !col.Contains(p)) continue;
            var go = col.GameObject;
            if (!HasPointerHandlers(go)) continue;
            var order = TopSortingOrder(go);
            if (best == null || order > bestOrder || (order == bestOrder && go.Id > best.Id))
            {
                best = go;
                bestOrder = order;
            }
        }
        return best;
    }

    private static int TopSortingOrder(GameObject go)
    {
        var sr = go.GetComponent<SpriteRenderer>();
        if (sr != null) return sr.SortingOrder;
        var best = 0;
        var any = false;
        TopOrderBelow(go, ref best, ref any);
        return best;
    }

    // The highest sorting order of the renderers at and below an object, walked in place (a
    // list of them would grow, and make garbage, on every new shape of tree the glove looks at).
    private static void TopOrderBelow(GameObject go, ref int best, ref bool any)
    {
        foreach (var c in go.ComponentList)
        {
            if (c.IsDestroyed || c is not SpriteRenderer r) continue;
            if (!any || r.SortingOrder > best) best = r.SortingOrder;
            any = true;
        }
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++) TopOrderBelow(t.GetChild(i).GameObject, ref best, ref any);
    }
}
