using System.Collections;
using System.Numerics;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Game;

/// <summary>
/// Second half of the roast: the sauce cooks on the stove while the child sauces the turkey,
/// roasts it, garnishes the plate, serves the turkey and pours the pan sauce over it.
/// </summary>
public sealed partial class GarlicRoast
{
    private static readonly WaitForSeconds CookingPass = new(0.1f);
    private static readonly string[] GreenNames = ["Green0", "Green1", "Green2", "Green3", "Green4", "Green5", "Green6"];

    public void CookerPlacement()
    {
        HintTo(6, 6);
        ScaleTo(Pan, 0.5f, 0.5f, 0.5f, 0.5f);
        Move(Pan, -1.73f, 0.53f, 1f).OnComplete(() =>
        {
            Order(Pan, 8);
            for (var i = 0; i <= 4; i++) Order(Child(Pan, i), 2 + i);
            StartCoroutine(changeColor(0f));
            turkeyCalling();
        });
    }

    /// <summary>One pass of the cooking: the cooked layer comes in by 0.005 while the raw layers go.</summary>
    private IEnumerator changeColor(float duration)
    {
        yield return CookingPass;
        var last = SpriteOf(FindRequired("LastLayer"));
        var a = last.Color.A;
        if (a < 1.0f)
        {
            last.Color = new Color(1, 1, 1, a + 0.005f);
            var pan = FindRequired("Pan");
            for (var i = 1; i <= 4; i++)
            {
                var layer = SpriteOf(Child(pan, i));
                layer.Color = new Color(1, 1, 1, layer.Color.A - 0.005f);
            }
            StartCoroutine(changeColor(0f));
            yield break;
        }
        StopAllCoroutines();
        Cheer();
    }

    public void turkeyCalling()
    {
        var sauce = FindRequired("Sauce");
        Move(TurkPlate, -3.44f, -2.15f, 1f).OnComplete(() =>
            Move(sauce, 2.39f, -1.38f, 0.5f).OnComplete(() =>
            {
                Hint(sauce, 1f);
                Attach<Drag5>(sauce);
            }));
    }

    public void PouringSauceOnTurkey()
    {
        var sauce = FindRequired("Sauce");
        Move(sauce, -2.78f, -0.12f, 0.5f).OnComplete(() =>
            Rotate(sauce, 0, 0, 86.25f, 0.5f).OnComplete(() =>
            {
                PlayParticles(Child(sauce, 2));
                Invoke(nameof(ChangeColorOfTurkey), 1f);
            }));
    }

    private void ChangeColorOfTurkey()
    {
        var sauce = FindRequired("Sauce");
        SpriteOf(Turkey).Sprite = Chick0;
        StopParticles(Child(sauce, 2));
        Rotate(sauce, 0, 0, 0, 0.5f).SetDelay(0.5f).OnComplete(() =>
        {
            Cheer();
            Move(sauce, 6.62f, 0.17f, 0.5f).OnComplete(() =>
            {
                OvenDoor.GetComponent<BoxCollider>()!.Enabled = true;
                Hint(OvenDoor, 1f, 0.5f);
            });
        });
    }

    public void OvenDoorOpenCall()
    {
        HintTo(6, 6);
        Rotate(OvenDoor, 0, -127f, 0, 0.5f).OnComplete(() =>
        {
            Attach<Drag5>(TurkPlate);
            Hint(TurkPlate, 1f);
        });
    }

    public void PlaceTurkeyInOven()
    {
        ScaleTo(TurkPlate, 0.4f, 0.2f, 0, 1f);
        Move(TurkPlate, 2.29f, 0.776f, 1f).OnComplete(() =>
        {
            Cheer();
            Order(TurkPlate, 2);
            Order(Child(TurkPlate, 0), 3);
            Rotate(OvenDoor, 0, 0, 0, 0.5f).OnComplete(() =>
            {
                OvenBTn.GetComponent<BoxCollider>()!.Enabled = true;
                Hint(OvenBTn, 1f);
            });
        });
    }

    public void StartOven()
    {
        HintTo(6, 6);
        Move(decorationplate, -0.13f, -2.15f, 0.5f).OnComplete(() =>
            Move(FindRequired("Plate3"), -3.51f, -2.26f, 0.5f).OnComplete(() =>
            {
                count = count + 1;
                var green = FindRequired(GreenName(count));
                Attach<Drag5>(green);
                Hint(green, 1f);
            }));
    }

    public void CAllingGreenToplace()
    {
        SpriteOf(Turkey).Sprite = Chick;
        var green = FindRequired(GreenName(count));
        Order(green, 2);
        LocalMove(green, Pos[count], 0.5f).OnComplete(() =>
        {
            count = count + 1;
            if (count == 6)
            {
                World.Log.Info("ccomplte" + count);
                Cheer();
                Move(FindRequired("Plate3"), -6.51f, -2.26f, 0.5f).OnComplete(() =>
                {
                    OvenDoor.GetComponent<BoxCollider>()!.Enabled = true;
                    Hint(OvenDoor, 1f, 0.5f);
                });
            }
            else
            {
                var next = FindRequired(GreenName(count));
                Hint(next, 1f);
                Attach<Drag5>(next);
            }
        });
    }

    private static string GreenName(int n) => n >= 0 && n < GreenNames.Length ? GreenNames[n] : "Green" + n;

    public void OvenDoorOpenCall2()
    {
        Rotate(OvenDoor, 0, -127f, 0, 0.5f).OnComplete(() =>
        {
            ScaleTo(TurkPlate, 1, 1, 0, 1f);
            Move(TurkPlate, 2.66f, -2.2f, 1f).OnComplete(() =>
            {
                Turkey.Transform.SetParent(null);
                Turkey.GetComponent<BoxCollider>()!.Enabled = true;
                Attach<Drag5>(Turkey);
                Hint(Turkey, 1f);
                AddWeightlessBody(Turkey);
            });
        });
    }

    public void TurkeyPlacement()
    {
        LocalMove(Turkey, new Vector3(0, 0.69f, 0), 0.5f).OnComplete(() =>
        {
            Cheer();
            Move(TurkPlate, 6.66f, -2.2f, 1f).OnComplete(() =>
            {
                ScaleTo(Pan, 1, 1, 0, 1f);
                Move(Pan, -3.066f, -2.46f, 1f).OnComplete(() =>
                {
                    Attach<PanDrag>(Pan);
                    Hint(Pan, 1f);
                    AddWeightlessBody(Pan);
                    Pan.GetComponent<Colider5>()!.Enabled = true;
                });
            });
        });
    }

    public void PouringFinalPaste()
    {
        Move(Pan, -1.84f, -0.05f, 0.5f).OnComplete(() =>
            Rotate(Pan, 0, 0, -34.01f, 0.5f).OnComplete(() =>
            {
                Order(Pan, 4);
                Order(Child(Pan, 0), 2);
                Order(Child(Pan, 6), 3);
                PlayParticles(Child(Pan, 5));
                Invoke(nameof(pouringdoneFinalPaste), 5f);
            }));
    }

    public void pouringdoneFinalPaste()
    {
        StopParticles(Child(Pan, 5));
        Rotate(Pan, 0, 0, 0, 0.5f);
        Move(Pan, -6.1f, -0.43f, 0.5f).OnComplete(() => DecoScene.SetActive(true));
    }
}
