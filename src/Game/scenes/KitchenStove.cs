using System.Numerics;
using SnowyKitchen.Engine;
using static SnowyKitchen.Game.SceneKit;

namespace SnowyKitchen.Game;

/// <summary>The stove on the back of the counter: its knob is a button (off until offered) and the flame waits to be lit.</summary>
public static class KitchenStove
{
    public static (Button Knob, ParticleSystem Flame) Build(World w, float x, Action onPress, float knobSize = 80)
    {
        Prop(w, "Stove", "stove", x, -0.30f, -8);
        var fire = Prop(w, "stoveFire", null, x, 0.36f, 0);
        var flame = fire.AddComponent(new ParticleSystem
        {
            Texture = "flame", StartColor = Color.White, Rate = 30, Speed = 0.5f, Direction = 90, Spread = 10, Upright = true,
            Lifetime = 0.45f, StartSize = 0.45f, EndSize = 0.15f, EndAlpha = 0f, EmitRadius = 0.3f, SortingOrder = 1,
        });
        var canvas = WorldCanvas(w, "StoveCanvas");
        var knob = ImageButton(w, canvas, "StoveBtn", "stove_button", x * 100f, -48, knobSize, onPress);
        knob.Interactable = false;
        return (knob, flame);
    }
}
