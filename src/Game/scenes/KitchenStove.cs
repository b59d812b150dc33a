using System.Numerics;
using SnowyKitchen.Engine;
using static SnowyKitchen.Game.SceneKit;

namespace SnowyKitchen.Game;

/// <summary>The stove on the back of the counter: its knob is a button (off until offered) and the flame waits to be lit.</summary>
public static class KitchenStove
{
    /// <summary>
    /// How big a pan or a pot stands on the stove: a little smaller than on the counter, which is
    /// nearer, but never so small that the child's cooking seems to shrink away as it goes on.
    /// </summary>
    public const float OnTheHob = 0.8f;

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

    /// <summary>
    /// The knob turned on: the flame burns and the knob is no longer a button. It is switched off
    /// rather than made not interactable, which would draw it greyed, the look of a cold stove.
    /// </summary>
    public static void Light(GameObject knob, ParticleSystem? flame)
    {
        flame?.Play();
        var button = knob.GetComponent<Button>()!;
        button.Interactable = false;
        button.Enabled = false;
    }

    /// <summary>The flame out: the knob is greyed again, as before it was offered.</summary>
    public static void PutOut(GameObject knob, ParticleSystem flame)
    {
        flame.Stop();
        knob.GetComponent<Button>()!.Enabled = true;
    }
}
