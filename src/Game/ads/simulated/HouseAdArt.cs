using SnowyKitchen.Game.Scenes;

namespace SnowyKitchen.Game.Ads.Simulated;

/// <summary>
/// Builds the house ads: drawn like every other picture of the game (cards, strip, present,
/// badge and skip button from <c>tools/house_ad_sprites.py</c>), with the words as text over them.
/// Only a dimming is a plain shape.
/// </summary>
public static class HouseAdArt
{
    public const string FullScreenCard = "ad_card";
    public const string BigBannerCard = "ad_card_small";

    /// <summary>Every sprite a house ad may show: built when an ad comes, not with a scene, so a host makes them ready beforehand.</summary>
    public static readonly string[] SpriteNames = [FullScreenCard, BigBannerCard, "ad_strip", "ad_gift", "ad_badge", "ad_badge_test", "ad_btn_skip", "ui_btn_close"];

    public static GameObject Picture(World w, string name, Transform parent, Vector3 at, Vector2 size, string sprite, bool blocksPresses = true)
    {
        var go = w.CreateObject(name, parent);
        go.Transform.LocalPosition = at;
        go.AddComponent(new UiImage { Sprite = sprite, Size = size, RaycastTarget = blocksPresses });
        return go;
    }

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
    public static GameObject Gift(World w, Transform parent, Vector3 at, float side) =>
        Picture(w, "AdGift", parent, at, new Vector2(side, side), "ad_gift", blocksPresses: false);

    /// <summary>A card (<see cref="FullScreenCard"/> or <see cref="BigBannerCard"/>) with the game's name, one message and the present, laid out for its size.</summary>
    public static GameObject Card(World w, string name, Transform parent, Vector3 at, Vector2 size, string sprite, string message, bool test)
    {
        var card = Picture(w, name, parent, at, size, sprite);
        var t = card.Transform;
        var scale = size.Y / 400f;
        Label(w, "AdTitle", t, new Vector3(0, size.Y * 0.33f, 0), new Vector2(size.X, size.Y * 0.2f), HouseAds.Title, 60f * scale, Palette.Red, 3f * scale);
        // The longest message fits a narrow card's width inside its trim.
        var messageScale = MathF.Min(scale, size.X / 560f);
        Label(w, "AdMessage", t, new Vector3(0, size.Y * 0.1f, 0), new Vector2(size.X * 0.9f, size.Y * 0.18f), message, 42f * messageScale, Palette.Green);
        Gift(w, t, new Vector3(0, -size.Y * 0.22f, 0), size.Y * 0.32f);
        Badge(w, t, new Vector3(-size.X / 2f + 50f * scale, size.Y / 2f - 24f * scale, 0), scale, test);
        return card;
    }

    /// <summary>A banner strip: one message on a band of colour, with the ad badge at its left end.</summary>
    public static GameObject Strip(World w, string name, Transform parent, Vector3 at, Vector2 size, string message, bool test)
    {
        var strip = Picture(w, name, parent, at, size, "ad_strip");
        var scale = size.Y / 50f;
        Label(w, "AdMessage", strip.Transform, new Vector3(12f * scale, 0, 0), new Vector2(size.X - 60f * scale, size.Y), message, 24f * scale, Palette.Red);
        Badge(w, strip.Transform, new Vector3(-size.X / 2f + 26f * scale, 0, 0), scale * 0.8f, test);
        return strip;
    }

    private static void Badge(World w, Transform parent, Vector3 at, float scale, bool test)
    {
        var size = new Vector2((test ? 96f : 44f) * scale, 30f * scale);
        var badge = Picture(w, "AdBadge", parent, at, size, test ? "ad_badge_test" : "ad_badge", blocksPresses: false);
        Label(w, "AdBadgeText", badge.Transform, Vector3.Zero, size, test ? "Test ad" : "Ad", 20f * scale, Palette.Green);
    }
}
