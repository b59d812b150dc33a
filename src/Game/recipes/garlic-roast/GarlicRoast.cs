using System.Collections;
using System.Numerics;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Game;

/// <summary>
/// The lemon garlic roast, run as a chain of tweens: each step animates, then either calls the
/// next step or hands over to the child by making the next ingredient draggable and pointing at
/// it. This half mixes the yogurt and garlic sauce, fills the pan and lights the stove; the
/// cooking, the oven and the plating are in GarlicRoast.Cooking.cs.
/// </summary>
public sealed partial class GarlicRoast : RecipeController
{
    private static readonly WaitForSeconds BeaterPass = new(0.01f);

    public GameObject StoveBtn = null!;
    public GameObject Indication = null!;
    public ParticleSystem stoveFire = null!;
    public GameObject YogurtMixtureBowl = null!;
    public GameObject GarlicBowl = null!;
    public GameObject YogurtBowl = null!;
    public GameObject Beater = null!;
    public GameObject Pan = null!;
    public GameObject Oil = null!;
    public GameObject Jug = null!;
    public GameObject Spices1 = null!;
    public GameObject Spices2 = null!;
    public GameObject Turkey = null!;
    public GameObject OvenDoor = null!;
    public GameObject TurkPlate = null!;
    public GameObject OvenBTn = null!;
    public GameObject decorationplate = null!;
    [Sprite] public string Chick = "";
    [Sprite] public string Chick0 = "";
    public List<Vector3> Pos = new();
    public GameObject DecoScene = null!;
    public int count;

    protected override void Start()
    {
        CallingBowls();
        SetCameraAspect();
    }

    public void CallingBowls()
    {
        Move(YogurtMixtureBowl, 0f, -1.49f, 0.5f).OnComplete(() =>
        {
            Move(YogurtBowl, 3.09f, -1.75f, 0.5f);
            Move(GarlicBowl, -3.43f, -1.78f, 0.5f).OnComplete(() =>
            {
                Attach<Drag5>(YogurtBowl);
                Hint(YogurtBowl, 1f);
            });
        });
    }

    public void PouringYogurt()
    {
        Move(YogurtBowl, 0.54f, -0.17f, 0.5f).OnComplete(() =>
            Rotate(YogurtBowl, 0, 0, 63.1f, 0.5f).OnComplete(() =>
            {
                Order(YogurtBowl, 1);
                Order(Child(YogurtBowl, 0), 2);
                PlayParticles(Child(YogurtBowl, 1));
                ScaleTo(Child(YogurtBowl, 0), 0, 0, 0, 2f);
                ScaleTo(Child(YogurtMixtureBowl, 0), 1, 1, 1, 2f).OnComplete(() =>
                {
                    StopParticles(Child(YogurtBowl, 1));
                    Rotate(YogurtBowl, 0, 0, 0, 0.5f).SetDelay(0.5f).OnComplete(() =>
                    {
                        Cheer();
                        Move(YogurtBowl, 6.62f, 0.17f, 0.5f).OnComplete(() =>
                        {
                            Attach<Drag5>(GarlicBowl);
                            Hint(GarlicBowl, 1f);
                        });
                    });
                });
            }));
    }

    public void PouringGarlic()
    {
        Move(GarlicBowl, -1.23f, 0.01f, 0.5f).OnComplete(() =>
            Rotate(GarlicBowl, 0, 0, -68.11f, 0.5f).OnComplete(() =>
            {
                Order(GarlicBowl, 1);
                Order(Child(GarlicBowl, 0), 2);
                PlayParticles(Child(GarlicBowl, 2));
                ScaleTo(Child(GarlicBowl, 0), 0.7f, 0.7f, 0, 1f);
                ScaleTo(Child(YogurtMixtureBowl, 1), 1, 1, 1, 1f).OnComplete(() =>
                {
                    StopParticles(Child(GarlicBowl, 2));
                    Rotate(GarlicBowl, 0, 0, 0, 0.5f).SetDelay(0.5f).OnComplete(() =>
                    {
                        Cheer();
                        Move(GarlicBowl, -6.62f, 0.17f, 0.5f).OnComplete(() =>
                            Move(Beater, -3.43f, -1.78f, 0.5f).OnComplete(() =>
                            {
                                Hint(Beater, 1f);
                                Attach<Drag5>(Beater);
                            }));
                    });
                });
            }));
    }

    public void BeaterMachineWorking()
    {
        Move(Beater, -0.9f, 0f, 0.5f).OnComplete(() =>
        {
            Order(Beater, 3);
            Order(Child(Beater, 0), 2);
            Rotate(Beater, 0, 0, -29f, 0.5f).OnComplete(() =>
            {
                Beater.GetComponent<Animator>()!.Enabled = true;
                StartCoroutine(BeaterMachineStart(0f));
            });
        });
    }

    /// <summary>
    /// One pass of the beating: cross-fades the mixed sauce in and the yogurt out by 0.005, then
    /// starts the next pass. The test is "at most 1.0", so it ends on the first pass above 1.0.
    /// </summary>
    private IEnumerator BeaterMachineStart(float duration)
    {
        yield return BeaterPass;
        var sauce = SpriteOf(Child(YogurtMixtureBowl, 2));
        var a2 = sauce.Color.A;
        if (a2 <= 1.0f)
        {
            sauce.Color = new Color(1, 1, 1, a2 + 0.005f);
            var yogurt = SpriteOf(Child(YogurtMixtureBowl, 0));
            yogurt.Color = new Color(1, 1, 1, yogurt.Color.A - 0.005f);
            StartCoroutine(BeaterMachineStart(0f));
            yield break;
        }
        StopAllCoroutines();
        Beater.GetComponent<Animator>()!.Enabled = false;
        Cheer();
        StopSound("GrinderSound");
        Jump(Beater, new Vector3(-6.9f, 1, 0), 0.5f, 1, 0.5f).OnComplete(PanCalling);
    }

    public void PanCalling()
    {
        Move(YogurtMixtureBowl, 1.23f, -1.49f, 0.5f).OnComplete(() =>
            Move(Pan, -2.22f, -2.23f, 0.5f).OnComplete(() =>
            {
                Attach<Drag5>(YogurtMixtureBowl);
                Hint(YogurtMixtureBowl, 1f);
                AddWeightlessBody(YogurtMixtureBowl);
                YogurtMixtureBowl.GetComponent<Colider5>()!.Enabled = true;
            }));
    }

    public void YogurtMixtureBowlPlacing()
    {
        Move(YogurtMixtureBowl, -0.98f, 0.83f, 0.5f).OnComplete(() =>
            Rotate(YogurtMixtureBowl, 0, 0, 53.8f, 0.5f).OnComplete(() =>
            {
                PlayParticles(Child(YogurtMixtureBowl, 4));
                ScaleTo(Child(YogurtMixtureBowl, 2), 0, 0, 0, 2f);
                ScaleTo(Child(Pan, 1), 1, 1, 1, 2f).OnComplete(() =>
                {
                    StopParticles(Child(YogurtMixtureBowl, 4));
                    Rotate(YogurtMixtureBowl, 0, 0, 0, 0.5f).SetDelay(0.5f).OnComplete(() =>
                    {
                        Cheer();
                        Move(YogurtMixtureBowl, 6.62f, 0.17f, 0.5f).OnComplete(() =>
                            Move(Oil, 0f, -1.49f, 0.5f).OnComplete(() =>
                            {
                                Attach<Drag5>(Oil);
                                Hint(Oil, 1f);
                            }));
                    });
                });
            }));
    }

    public void PouringOil()
    {
        Move(Oil, -1.71f, -0.03f, 0.5f).OnComplete(() =>
            Rotate(Oil, 0, 0, 48.31f, 0.5f).OnComplete(() =>
            {
                Order(Oil, 1);
                Order(Child(Oil, 0), 2);
                PlayParticles(Child(Oil, 1));
                ScaleTo(Child(Oil, 0), 0, 0, 0, 1f);
                ScaleTo(Child(Pan, 2), 1, 1, 1, 1f).OnComplete(() =>
                {
                    StopParticles(Child(Oil, 1));
                    Rotate(Oil, 0, 0, 0, 0.5f).SetDelay(0.5f).OnComplete(() =>
                    {
                        Cheer();
                        Move(Oil, 6.62f, 0.17f, 0.5f).OnComplete(() =>
                            Move(Jug, 0f, -1.49f, 0.5f).OnComplete(() =>
                            {
                                Attach<Drag5>(Jug);
                                Hint(Jug, 1f);
                            }));
                    });
                });
            }));
    }

    public void PouringWater()
    {
        Move(Jug, -0.61f, -0.58f, 0.5f).OnComplete(() =>
            Rotate(Jug, 0, 0, 74.13f, 0.5f).OnComplete(() =>
            {
                Order(Jug, 1);
                Order(Child(Jug, 0), 2);
                PlayParticles(Child(Jug, 1));
                PlaySound("WaterPoring");
                ScaleTo(Child(Pan, 3), 1, 1, 1, 1f).OnComplete(() =>
                {
                    StopParticles(Child(Jug, 1));
                    StopSound("WaterPoring");
                    Rotate(Jug, 0, 0, 0, 0.5f).SetDelay(0.5f).OnComplete(() =>
                    {
                        Cheer();
                        Move(Jug, 6.62f, 0.17f, 0.5f).OnComplete(() =>
                            Move(Spices1, 0f, -1.49f, 0.5f).OnComplete(() =>
                            {
                                Attach<Drag5>(Spices1);
                                Hint(Spices1, 1f);
                            }));
                    });
                });
            }));
    }

    public void SpicePouring()
    {
        MoveTo(Spices1, Spices2.Transform.Position, 0.5f).OnComplete(() =>
        {
            Spices1.SetActive(false);
            Spices2.SetActive(true);
            PlaySound("SaltPoring");
            ScaleTo(Child(Pan, 4), 1, 1, 1, 1f).SetDelay(0.5f).OnComplete(() =>
            {
                Spices2.SetActive(false);
                Spices1.SetActive(true);
                Cheer();
                StopSound("SaltPoring");
                Move(Spices1, 6.62f, 0.17f, 0.5f).OnComplete(() =>
                {
                    StoveBtn.GetComponent<Button>()!.Interactable = true;
                    Hint(StoveBtn, 0.5f);
                });
            });
        });
    }

    public void StoveBtnCalling()
    {
        HintTo(6, 6);
        stoveFire.Play();
        StoveBtn.GetComponent<Button>()!.Interactable = false;
        Hint(Pan, 1f);
        Attach<Drag5>(Pan);
    }
}
