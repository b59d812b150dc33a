namespace SnowyKitchen.Game.Mechanics;

/// <summary>The stove's knob and flame while a recipe cooks (the scene builds them).</summary>
public static class StoveFlame
{
    /// <summary>
    /// How big a pan or a pot stands on the stove: a little smaller than on the counter, which is
    /// nearer, but never so small that the child's cooking seems to shrink away as it goes on.
    /// </summary>
    public const float OnTheHob = 0.8f;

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
