using static SnowyKitchen.Game.Scenes.SceneKit;

namespace SnowyKitchen.Game.Scenes;

/// <summary>The stove on the back of the counter: its knob is a button (off until offered) and the flame waits to be lit.</summary>
public static class KitchenStove
{
    /// <summary>
    /// <paramref name="sprite"/> and <paramref name="knob"/> (the knob's place, from the stove's
    /// middle) for a stove whose dial is drawn elsewhere than in the middle of its front.
    /// </summary>
    public static (Button Knob, ParticleSystem Flame) Build(World w, float x, Action onPress, float knobSize = 80,
        string sprite = "stove", Vector2? knob = null)
    {
        Prop(w, "Stove", sprite, x, -0.30f, -8);
        var fire = Prop(w, "stoveFire", null, x, 0.36f, 0);
        var flame = fire.AddComponent(new ParticleSystem
        {
            Texture = "flame", StartColor = Color.White, Rate = 30, Speed = 0.5f, Direction = 90, Spread = 10, Upright = true,
            Lifetime = 0.45f, StartSize = 0.45f, EndSize = 0.15f, EndAlpha = 0f, EmitRadius = 0.3f, SortingOrder = 1,
        });
        var canvas = WorldCanvas(w, "StoveCanvas");
        var at = knob ?? new Vector2(0, -0.18f);
        var button = ImageButton(w, canvas, "StoveBtn", "stove_button", (x + at.X) * 100f, (-0.30f + at.Y) * 100f, knobSize, onPress);
        button.Interactable = false;
        return (button, flame);
    }
}
