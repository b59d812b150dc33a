/*
 * Runs the stages from the pan reaching the stove to the final decoration scene. Drops arrive
 * through the Drag5 and Colider5 tables, taps through OvenBtn and OvenDoorOpening, and each stage
 * ends by offering the object whose drop or tap calls the next one. The sauce's colour change runs
 * as a coroutine beside the turkey stages and ends by itself. The greens share count, which picks
 * both the object's name and its entry in Pos, so the two must stay in step.
 */
using System.Collections;
using SnowyKitchen.Game.Mechanics.Steps;
using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Recipes.GarlicRoast;

/// <summary>
/// Second half of the roast: the sauce cooks on the stove while the child sauces the turkey,
/// roasts it, garnishes the plate, serves the turkey and pours the pan sauce over it.
/// </summary>
public sealed partial class GarlicRoast
{
    /// <summary>
    /// With the 0.005 step in changeColor, a layer starting at alpha 0 needs about 200 passes, so
    /// the cooking takes 20 seconds or slightly more.
    /// </summary>
    private static readonly WaitForSeconds CookingPass = new(0.1f);
    private static readonly string[] GreenNames = ["Green0", "Green1", "Green2", "Green3", "Green4", "Green5", "Green6"];

    /// <summary>
    /// Called by the Pan row's Drop in Drag5 once the pan is let go inside the stove zone.
    /// </summary>
    public void CookerPlacement() => Run(
        Park,
        // The pan's own middle (right of its handle) over the flame.
        Together(ScaleTo(Pan, StoveFlame.OnTheHob, StoveFlame.OnTheHob, 0.5f, 0.5f), Move(Pan, -1.82f, 0.47f, 1f)),
        Then(() =>
        {
            // The pan gets 8 and its children 0 to 4 get 2 to 6, replacing the raised orders of
            // the drag while keeping the layers' stacking.
            Order(Pan, 8);
            for (var i = 0; i <= 4; i++) Order(Child(Pan, i), 2 + i);
            // The coroutine gives control back at its first wait, so turkeyCalling starts at once
            // and the child can work while the sauce cooks.
            StartCoroutine(changeColor(0f));
            turkeyCalling();
        }));

    /// <summary>The cooking, pass by pass: each brings the cooked layer in by 0.005 while the raw layers go.</summary>
    private IEnumerator changeColor(float duration)
    {
        while (true)
        {
            yield return CookingPass;
            var last = SpriteOf(FindRequired("LastLayer"));
            var a = last.Color.A;
            if (a < 1.0f)
            {
                last.Color = new Color(1, 1, 1, a + 0.005f);
                var pan = FindRequired("Pan");
                // Children 1 to 4 are the layers added by the yogurt mixture, oil, water and
                // spices. They lose what LastLayer gains, so a layer at 1 fades out about when
                // LastLayer, from 0, is full.
                for (var i = 1; i <= 4; i++)
                {
                    var layer = SpriteOf(Child(pan, i));
                    layer.Color = new Color(1, 1, 1, layer.Color.A - 0.005f);
                }
                continue;
            }
            break;
        }
        StopAllCoroutines();
        CheerNow();
    }

    public void turkeyCalling() => Run(
        Move(TurkPlate, -3.44f, -2.15f, 1f),
        Move("Sauce", 2.39f, -1.38f, 0.5f),
        Offer<Drag5>("Sauce"));

    /// <summary>
    /// Called by Colider5 when the sauce touches the tray. The stream runs for a second before
    /// ChangeColorOfTurkey swaps the sprite and stops it.
    /// </summary>
    public void PouringSauceOnTurkey() => Run(
        Move("Sauce", -2.78f, -0.12f, 0.5f),
        Rotate("Sauce", 0, 0, 86.25f, 0.5f),
        Then(() =>
        {
            Pour.StreamOnto(Child(FindRequired("Sauce"), 2).GetComponent<ParticleSystem>(), Turkey, 0.2f);
            Invoke(nameof(ChangeColorOfTurkey), 1f);
        }));

    private void ChangeColorOfTurkey()
    {
        SpriteOf(Turkey).Sprite = Chick0;
        StopParticles(Child(FindRequired("Sauce"), 2));
        Run(
            Rotate("Sauce", 0, 0, 0, 0.5f).After(0.5f),
            Cheer,
            MoveTo("Sauce", OffRight, 0.5f),
            OfferTap(OvenDoor, 1f, 0.5f));
    }

    public void OvenDoorOpenCall() => Run(
        Park,
        Rotate(OvenDoor, 0, -127f, 0, 0.5f),
        Offer<Drag5>(TurkPlate));

    public void PlaceTurkeyInOven() => Run(
        Together(ScaleTo(TurkPlate, 0.4f, 0.2f, 0, 1f), Move(TurkPlate, 2.29f, 0.776f, 1f)),
        Cheer,
        Then(() =>
        {
            Order(TurkPlate, 2);
            Order(Child(TurkPlate, 0), 3);
        }),
        Rotate(OvenDoor, 0, 0, 0, 0.5f),
        OfferTap(OvenBTn, 1f));

    /// <summary>
    /// OvenBtn disables its own collider before calling this, so a second tap cannot start the
    /// greens again.
    /// </summary>
    public void StartOven() => Run(
        Park,
        Move(decorationplate, -0.13f, -2.15f, 0.5f),
        Move("Plate3", -3.51f, -2.26f, 0.5f),
        Then(OfferNextGreen));

    /// <summary>
    /// Moves the green named by count, not the one reported by the trigger; they agree because
    /// greens are offered one at a time. The move is local because Colider5's rule has made the
    /// green a child of the plate.
    /// </summary>
    public void CAllingGreenToplace()
    {
        SpriteOf(Turkey).Sprite = Chick;
        var green = GreenName(count);
        Order(FindRequired(green), 2);
        Run(LocalMove(green, Pos[count], 0.5f), Then(GreenPlaced));
    }

    private void GreenPlaced()
    {
        // With count starting at 0, OfferNextGreen first makes it 1, so Green1 to Green5 are
        // placed. After Green5, count + 1 is 6 and the stage ends with the oven door offered. Pos
        // therefore needs an entry at index 5.
        if (count + 1 != 6)
        {
            OfferNextGreen();
            return;
        }
        count = count + 1;
        World.Log.Info("ccomplte" + count);
        Run(
            Cheer,
            Move("Plate3", -6.51f, -2.26f, 0.5f),
            OfferTap(OvenDoor, 1f, 0.5f));
    }

    private void OfferNextGreen()
    {
        count = count + 1;
        Run(Offer<Drag5>(GreenName(count)));
    }

    /// <summary>
    /// Names 0 to 6 come from the array without building a string; other numbers fall back to
    /// joining, so 7 gives "Green7".
    /// </summary>
    private static string GreenName(int n) => n >= 0 && n < GreenNames.Length ? GreenNames[n] : "Green" + n;

    /// <summary>
    /// Reached by the second tap on the door. The tray returns to full size, undoing the shrink of
    /// PlaceTurkeyInOven, and the turkey is unparented so that it can be dragged without the tray.
    /// </summary>
    public void OvenDoorOpenCall2() => Run(
        Rotate(OvenDoor, 0, -127f, 0, 0.5f),
        Together(ScaleTo(TurkPlate, 1, 1, 0, 1f), Move(TurkPlate, 2.66f, -2.2f, 1f)),
        Offer<Drag5>(Turkey) with { Unparent = true, Body = true },
        Then(() => Turkey.GetComponent<BoxCollider>()!.Enabled = true));

    /// <summary>
    /// The pan is offered with PanDrag this time: its Drag5 row leads to the stove, while Colider5
    /// pairs PanDrag with the plate and calls PouringFinalPaste.
    /// </summary>
    public void TurkeyPlacement() => Run(
        LocalMove(Turkey, new Vector3(0, 0.69f, 0), 0.5f),
        Cheer,
        // The empty tray goes, and the oven is shut behind it.
        Together(Move(TurkPlate, 6.66f, -2.2f, 1f), Rotate(OvenDoor, 0, 0, 0, 0.5f)),
        // The sauce comes off the stove, whose flame goes out.
        Then(() => StoveFlame.PutOut(StoveBtn, stoveFire)),
        Together(ScaleTo(Pan, 1, 1, 0, 1f), Move(Pan, -3.066f, -2.46f, 1f)),
        Offer<PanDrag>(Pan) with { Body = true, Trigger = true });

    public void PouringFinalPaste() => Run(
        Move(Pan, -1.84f, -0.05f, 0.5f),
        Rotate(Pan, 0, 0, -34.01f, 0.5f),
        Then(() =>
        {
            Order(Pan, 4);
            Order(Child(Pan, 0), 2);
            Order(Child(Pan, 6), 3);
            Pour.StreamOnto(Child(Pan, 5).GetComponent<ParticleSystem>(), Turkey, 0.2f);
            // Lets the stream run for five seconds before the pan is tilted back and sent away.
            Invoke(nameof(pouringdoneFinalPaste), 5f);
        }));

    public void pouringdoneFinalPaste()
    {
        StopParticles(Child(Pan, 5));
        Run(
            Together(Rotate(Pan, 0, 0, 0, 0.5f), Move(Pan, -7.2f, -0.43f, 0.5f)),
            Then(() => DecoScene.SetActive(true)));
    }
}
