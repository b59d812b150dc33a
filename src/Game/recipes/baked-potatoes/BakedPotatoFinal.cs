using System.Collections;
using SnowyKitchen.Game.Mechanics.Steps;
using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Recipes.BakedPotatoes;

/// <summary>
/// The last baked-potato scene: the pan is carried onto the serving plate and poured while the
/// finished dish fades in, then the serving table opens.
/// </summary>
public sealed class BakedPotatoFinal : RecipeController
{
    private static readonly WaitForSeconds FadeTick = new(0.1f);

    public GameObject pan = null!;
    public GameObject DecoScene = null!;
    public GameObject Indication = null!;

    protected override void Start()
    {
        SetCameraAspect();
        // The glove sits on the pan itself.
        Run(Move(pan, -3.3f, -2.12f, 1f), Offer<Drag6>(pan, 0f));
    }

    public void panPouringIncooker() => Run(
        Move(pan, -1.27f, 0.1f, 1f),
        Rotate(pan, 0, 0, -60.04f, 0.5f),
        Then(() =>
        {
            pan.GetComponent<Animator>()!.Enabled = true;
            Pour.StreamOnto(Stream(), FindRequired("plate"), 0.15f);
            StartCoroutine(changeColor());
        }));

    /// <summary>The fade, tick by tick: the dish comes in by 0.05 until it is whole, then the pan leaves.</summary>
    private IEnumerator changeColor()
    {
        while (true)
        {
            yield return FadeTick;
            var dish = SpriteOf(FindRequired("ReadySalad"));
            var a = dish.Color.A;
            if (a < 1f)
            {
                dish.Color = new Color(1, 1, 1, a + 0.05f);
                continue;
            }
            break;
        }
        CheerNow();
        pan.GetComponent<Animator>()!.Enabled = false;
        Stream()?.Stop();
        Child(pan, 3).SetActive(false);
        Run(
            Together(Rotate(pan, 0, 0, 0, 0.5f), Move(pan, 7.91f, 0.32f, 1f)),
            Then(() => DecoScene.SetActive(true)));
    }

    private ParticleSystem? Stream() => Child(pan, 2).GetComponent<ParticleSystem>();
}
