using System.Numerics;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Game;

/// <summary>
/// Builds the house ads out of plain UI shapes: an image without a sprite is drawn as a
/// rounded rectangle of its colour, so no sprite file is needed (a missing one would stop the
/// desktop from starting).
/// </summary>
internal static class HouseAdArt
{
    public static GameObject Panel(World w, string name, Transform parent, Vector3 at, Vector2 size, Color color, bool blocksPresses = true)
    {
        var go = w.CreateObject(name, parent);
        go.Transform.LocalPosition = at;
        go.AddComponent(new UiImage { Size = size, Color = color, RaycastTarget = blocksPresses });
        return go;
    }

    public static UiText Label(World w, string name, Transform parent, Vector3 at, Vector2 size, string text, float fontSize, Color color, float outline = 0f)
    {
        var go = w.CreateObject(name, parent);
        go.Transform.LocalPosition = at;
        return go.AddComponent(new UiText { Text = text, FontSize = fontSize, Size = size, Color = color, Outline = outline });
    }

    /// <summary>A wrapped present: the picture every house ad carries.</summary>
    public static GameObject Gift(World w, Transform parent, Vector3 at, float side)
    {
        var box = Panel(w, "AdGift", parent, at, new Vector2(side, side * 0.8f), Palette.Red, blocksPresses: false);
        Panel(w, "AdGiftRibbon", box.Transform, Vector3.Zero, new Vector2(side * 0.2f, side * 0.8f), Palette.Gold, blocksPresses: false);
        Panel(w, "AdGiftBand", box.Transform, Vector3.Zero, new Vector2(side, side * 0.17f), Palette.Gold, blocksPresses: false);
        Panel(w, "AdGiftBow", box.Transform, new Vector3(0, side * 0.48f, 0), new Vector2(side * 0.45f, side * 0.2f), Palette.Gold, blocksPresses: false);
        return box;
    }

    /// <summary>A card with the game's name, one message and the present, laid out for its size.</summary>
    public static GameObject Card(World w, string name, Transform parent, Vector3 at, Vector2 size, Color color, string message, bool test)
    {
        var card = Panel(w, name, parent, at, size, color);
        var t = card.Transform;
        var scale = size.Y / 400f;
        Label(w, "AdTitle", t, new Vector3(0, size.Y * 0.33f, 0), new Vector2(size.X, size.Y * 0.2f), HouseAds.Title, 60f * scale, Palette.Red, 3f * scale);
        Label(w, "AdMessage", t, new Vector3(0, size.Y * 0.1f, 0), new Vector2(size.X * 0.95f, size.Y * 0.18f), message, 42f * scale, Palette.Green);
        Gift(w, t, new Vector3(0, -size.Y * 0.22f, 0), size.Y * 0.32f);
        Badge(w, t, new Vector3(-size.X / 2f + 50f * scale, size.Y / 2f - 24f * scale, 0), scale, test);
        return card;
    }

    /// <summary>A banner strip: one message on a band of colour, with the ad badge at its left end.</summary>
    public static GameObject Strip(World w, string name, Transform parent, Vector3 at, Vector2 size, string message, bool test)
    {
        var strip = Panel(w, name, parent, at, size, Palette.Gold);
        var scale = size.Y / 50f;
        Label(w, "AdMessage", strip.Transform, new Vector3(12f * scale, 0, 0), new Vector2(size.X - 60f * scale, size.Y), message, 24f * scale, Palette.Red);
        Badge(w, strip.Transform, new Vector3(-size.X / 2f + 26f * scale, 0, 0), scale * 0.8f, test);
        return strip;
    }

    private static void Badge(World w, Transform parent, Vector3 at, float scale, bool test)
    {
        var size = new Vector2((test ? 96f : 44f) * scale, 30f * scale);
        var badge = Panel(w, "AdBadge", parent, at, size, Palette.Snow, blocksPresses: false);
        Label(w, "AdBadgeText", badge.Transform, Vector3.Zero, size, test ? "Test ad" : "Ad", 20f * scale, Palette.Green);
    }
}
