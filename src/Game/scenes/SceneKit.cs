namespace SnowyKitchen.Game.Scenes;

/// <summary>Shorthands that keep the scene builders to their data: names, sprites, places, orders, boxes.</summary>
public static class SceneKit
{
    /// <summary>An object with a sprite at a world position (or a local one under a parent).</summary>
    public static GameObject Prop(World w, string name, string? sprite, float x, float y, int order, GameObject? parent = null,
        float scale = 1f, Vector2? pivot = null)
    {
        var go = w.CreateObject(name, parent?.Transform);
        if (parent == null) go.Transform.Position = new Vector3(x, y, 0);
        else go.Transform.LocalPosition = new Vector3(x, y, 0);
        go.Transform.LocalScale = new Vector3(scale, scale, 1);
        if (sprite != null)
        {
            var sr = go.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = order });
            if (pivot is { } p) sr.Pivot = p;
        }
        return go;
    }

    /// <summary>A content layer inside a container; growing layers start at scale 0.</summary>
    public static GameObject Layer(World w, GameObject parent, string name, string sprite, float x, float y, int order,
        float scale = 1f, float alpha = 1f)
    {
        var go = Prop(w, name, sprite, x, y, order, parent, scale);
        if (scale == 0f) go.Transform.LocalScale = Vector3.Zero;
        go.GetComponent<SpriteRenderer>()!.Color = new Color(1, 1, 1, alpha);
        return go;
    }

    public static BoxCollider Box(GameObject go, float width, float height, float offsetX = 0f, float offsetY = 0f, bool enabled = true)
    {
        var box = go.AddComponent(new BoxCollider { Size = new Vector2(width, height), Offset = new Vector2(offsetX, offsetY) });
        box.Enabled = enabled;
        return box;
    }

    public static void Body(GameObject go) => go.AddComponent(new Rigidbody2D { GravityScale = 0f });

    /// <summary>A world-space canvas (scale 0.01, so its children are placed in hundredths of world units).</summary>
    public static GameObject WorldCanvas(World w, string name)
    {
        var go = w.CreateObject(name);
        go.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
        go.AddComponent(new Canvas { WorldSpace = true });
        return go;
    }

    /// <summary>A button with a picture, in its canvas's units.</summary>
    public static Button ImageButton(World w, GameObject canvas, string name, string sprite, float x, float y, float size, Action onClick)
    {
        var go = w.CreateObject(name, canvas.Transform);
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        go.AddComponent(new UiImage { Sprite = sprite, Size = new Vector2(size, size) });
        var button = go.AddComponent(new Button());
        button.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// The serving table's sprinkles laid on a flat dish (<paramref name="deco"/> as the serving
    /// table built it): lowered by <paramref name="lower"/> onto the food and flattened, so that
    /// they lie on it rather than hang in a cloud above it.
    /// </summary>
    public static void SprinklesOnFlatDish(GameObject deco, float lower, float flatten = 0.7f)
    {
        foreach (var child in deco.Transform.Children)
        {
            if (!child.GameObject.Name.StartsWith("InstSprinkles", StringComparison.Ordinal)) continue;
            var p = child.LocalPosition;
            child.LocalPosition = p with { Y = p.Y - lower };
            var s = child.LocalScale;
            child.LocalScale = s with { Y = s.Y * flatten };
        }
    }
}
