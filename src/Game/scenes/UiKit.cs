namespace SnowyKitchen.Game.Scenes;

/// <summary>Shorthands for the user-interface objects of the scene builders, placed in their canvas's units.</summary>
public static class UiKit
{
    /// <summary>A picture; one that takes no presses lets them through to what is behind it.</summary>
    public static UiImage Image(World w, GameObject parent, string name, string? sprite, float x, float y, float width, float height,
        bool takesPresses = true)
    {
        var go = w.CreateObject(name, parent.Transform);
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        return go.AddComponent(new UiImage { Sprite = sprite, Size = new Vector2(width, height), RaycastTarget = takesPresses });
    }

    /// <summary>A picture that takes no presses.</summary>
    public static UiImage Picture(World w, GameObject parent, string name, string sprite, float x, float y, float width, float height) =>
        Image(w, parent, name, sprite, x, y, width, height, takesPresses: false);

    /// <summary>A line of text; light text on a dark or busy ground gets an outline.</summary>
    public static UiText Label(World w, GameObject parent, string name, string text, float x, float y, float size, float width,
        Color color, float outline = 0f)
    {
        var go = w.CreateObject(name, parent.Transform);
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        return go.AddComponent(new UiText { Text = text, FontSize = size, Size = new Vector2(width, size * 1.4f), Color = color, Outline = outline });
    }

    /// <summary>A soft cream card behind a column of buttons (drawn as a rounded rectangle).</summary>
    public static GameObject Card(World w, GameObject canvas, string name, float x, float y, float width, float height)
    {
        var go = w.CreateObject(name, canvas.Transform);
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        go.AddComponent(new UiImage { Sprite = null, Color = Palette.Card, Size = new Vector2(width, height) });
        return go;
    }
}
