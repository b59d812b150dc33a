using static SnowyKitchen.Game.Scenes.SceneKit;

namespace SnowyKitchen.Game.Scenes;

/// <summary>
/// The dressing's things that the salads share, standing on the right of the counter: the cream
/// bowl that pours and the salt shaker with its shaking twin. Each salad makes them draggable its own way.
/// </summary>
public static class DressingKit
{
    /// <summary>The cream bowl "creambowl" with its cream and its pouring stream.</summary>
    public static GameObject CreamBowl(World w, float x)
    {
        var cream = Prop(w, "creambowl", "rc_cream_bowl", x, -2.32f, 1);
        Layer(w, cream, "cream-layer", "rc_cream_bowl_cream", 0, 0.315f, 2);
        CommonObjects.Stream(w, cream.Transform, new Vector3(-0.62f, 0.14f, 0), Palette.CreamHex, lifetime: 0.5f);
        return cream;
    }

    /// <summary>
    /// The salt shaker "Salt1", and "Salt2", its tilted twin that stands in for it over the bowl at
    /// <paramref name="pourAt"/>, hidden until then: it shakes, and grains fall from its holes ("Salt2/0/0").
    /// </summary>
    public static (GameObject Shaker, GameObject Pouring) SaltShaker(World w, float x, Vector2 pourAt)
    {
        var shaker = Prop(w, "Salt1", "rc_salt_shaker", x, -2.32f, 1);
        var pouring = Prop(w, "Salt2", "rc_salt_shaker_pouring", pourAt.X, pourAt.Y, 8);
        pouring.AddComponent(Clips.Nudge("shake", 0.3f, 0.05f, 0.08f, enabled: false));
        var holes = w.CreateObject("SaltHoles", pouring.Transform);
        holes.Transform.LocalPosition = new Vector3(-0.20f, -0.35f, 0);
        var grains = w.CreateObject("SaltGrains", holes.Transform);
        grains.AddComponent(CommonObjects.StreamEmitter(Palette.SnowHex, "speck", 0.08f, lifetime: 0.4f));
        pouring.SetActive(false);
        return (shaker, pouring);
    }
}
