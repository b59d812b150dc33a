using System.Collections;

namespace SnowyKitchen.Game.Shell;

/// <summary>Makes a character's picture blink: shown and hidden for random spells of up to a second.</summary>
public sealed class BlinkEffect : Component
{
    public float time;

    protected override void Start() => StartCoroutine(Blink());

    private IEnumerator Blink()
    {
        var mesh = GetComponent<SpriteRenderer>()!;
        var random = World.Services.Random;
        // One wait for every spell, so blinking for as long as the menu is open makes no garbage.
        var spell = new WaitForSeconds(0f);
        while (true)
        {
            mesh.Color = new Color(1, 1, 1, 0);
            time = random.Range(0f, 1f);
            spell.Seconds = time;
            yield return spell;
            mesh.Color = new Color(1, 1, 1, 1);
            time = random.Range(0f, 1f);
            spell.Seconds = time;
            yield return spell;
        }
    }
}
