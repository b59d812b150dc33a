using System.Numerics;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Game;

/// <summary>
/// The red cabbage salad: the cabbage goes through the juicer, the vegetables through the cutting
/// station, vinegar, cream, salt and the juice into the yogurt bowl, the spoon stirs the dressing,
/// and the dressing goes over the salad before the serving table.
/// </summary>
public sealed class RedCabbage : RecipeController
{
    public GameObject Indication = null!;
    public GameObject Salt1 = null!;
    public GameObject Salt2 = null!;
    public bool chek;
    public GameObject MixingBowlPartcles = null!;
    public GameObject DecoScene = null!;

    private static readonly Vector3 Away = new(6.91f, 0.32f, 0);

    /// <summary>Hint pointer half a unit above the named object, where it is now.</summary>
    private void PointerOver(string name) => Hint(name, 0.5f);

    protected override void Start()
    {
        juicerPlacement();
        SetCameraAspect();
    }

    protected override void Update()
    {
        if (PouringUsingBowl.conter == 1 && !chek)
        {
            chek = true;
            BeaterMachineOut();
        }
    }

    // ---------------- juice ----------------

    public void juicerPlacement()
    {
        Move(FindRequired("Juicer"), -3.52f, -1.26f, 1f);
        Move(FindRequired("Cup"), 0f, -2.08f, 1f).OnComplete(() =>
        {
            PointerOver("Cup");
            Attach<Drag4>(FindRequired("Cup"));
        });
    }

    public void PlaceCupOnPosition()
    {
        Move(FindRequired("Cup"), -3.49f, -2.08f, 1f).OnComplete(() =>
            Move(FindRequired("CabageBowl"), -0.46f, -2.02f, 1f).OnComplete(() =>
            {
                Cheer();
                var cabbage = FindRequired("Cabage");
                cabbage.Transform.SetParent(null);
                PointerOver("Cabage");
                Attach<Drag4>(cabbage);
            }));
    }

    public void DropCabage()
    {
        var cabbage = FindRequired("Cabage");
        Move(FindRequired("CabageBowl"), -0.46f, -4.68f, 1f);
        Order(cabbage, 2);
        Move(cabbage, -3.25f, 0.56f, 1f).OnComplete(() =>
            Move(cabbage, -3.25f, 0.02f, 1f).OnComplete(() =>
            {
                Cheer();
                PointerOver("JuicerBtn");
                FindRequired("JuicerBtn").GetComponent<BoxCollider>()!.Enabled = true;
            }));
    }

    public void ExtractingJuice()
    {
        var cabbage = FindRequired("Cabage");
        PlaySound("GrinderSound");
        ScaleTo(cabbage, 0, 0, 0, 0.7f);
        Move(cabbage, -3.25f, -0.5f, 1f).OnComplete(() =>
        {
            var juice = Child(FindRequired("Cup"), 0);
            PlayParticles(FindRequired("JuiceParticle"));
            LocalMove(juice, new Vector3(-0.04f, 0.2888f, 1), 3f).SetDelay(1f);
            ScaleTo(juice, 0.749702f, 0.7492605f, 1, 3f).SetDelay(1f).OnComplete(() =>
            {
                StopParticles(FindRequired("JuiceParticle"));
                StopSound("GrinderSound");
                Cheer();
                Move(FindRequired("Cup"), -6f, -2.08f, 1f).SetDelay(1f).OnComplete(() =>
                {
                    Move(FindRequired("Juicer"), -6.52f, -1.26f, 1f);
                    CuttingOFVegies();
                });
            });
        });
    }

    public void CuttingOFVegies() => FindRequired("CuttingScene").GetComponent<cuttingVegies>()!.CallForCuttingVegies();

    // ---------------- salad ----------------

    public void bowlPlaceMent()
    {
        Move(FindRequired("CuttingBoard"), 2.73f, -3.94f, 1f);
        Move(FindRequired("Mixingbowl"), 2.64f, -4.71f, 1f).SetDelay(3f).OnComplete(() =>
            Move(FindRequired("YogurtMixingBowl"), -1.44f, -1.91f, 1f).OnComplete(() =>
                Move(FindRequired("VinegarCup"), 1.96f, -1.62f, 1f).OnComplete(() =>
                {
                    PointerOver("VinegarCup");
                    Attach<Drag>(FindRequired("VinegarCup"));
                })));
    }

    public void OilPouringInBowl() =>
        PourIntoDressing("VinegarCup", "VinegarCupLayer", () =>
        {
            var cream = FindRequired("creambowl");
            Move(cream, 2f, -2.32f, 1f).OnComplete(() =>
            {
                PointerOver("creambowl");
                Attach<Drag>(cream);
            });
        });

    /// <summary>
    /// The vinegar and the juice pour the same way: tip the cup over the yogurt bowl, grow its layer
    /// there, tip back, cheer, and leave a second later; then <paramref name="next"/>.
    /// </summary>
    private void PourIntoDressing(string cupName, string layerName, Action next)
    {
        var cup = FindRequired(cupName);
        Move(cup, -0.76f, -0.246f, 1f).OnComplete(() =>
        {
            Order(cup, 3);
            Order(Child(cup, 0), 4);
            Rotate(cup, 0, 0, 72.2f, 0.5f).OnComplete(() =>
            {
                PlayParticles(Child(cup, 1));
                PlaySound("WaterPoring");
                ScaleTo(Child(cup, 0), 0, 0, 0, 2f);
                ScaleTo(FindRequired(layerName), 1, 1, 1, 2f).OnComplete(() =>
                {
                    StopParticles(Child(cup, 1));
                    StopSound("WaterPoring");
                    Rotate(cup, 0, 0, 0, 0.5f);
                    Cheer();
                    MoveTo(cup, Away, 1f).SetDelay(1f).OnComplete(next);
                });
            });
        });
    }

    public void CreamBowlPouringInBowl()
    {
        var cream = FindRequired("creambowl");
        Move(cream, -0.65f, -0.6f, 1f).OnComplete(() =>
        {
            Order(cream, 1);
            Order(Child(cream, 0), 2);
            Rotate(cream, 0, 0, 57.99f, 0.5f).OnComplete(() =>
            {
                PlayParticles(Child(cream, 1));
                ScaleTo(FindRequired("cream-layer"), 0, 0, 0, 2f);
                ScaleTo(FindRequired("CreamLayer"), 1, 1, 0, 2f).OnComplete(() =>
                {
                    StopParticles(Child(cream, 1));
                    Rotate(cream, 0, 0, 0, 0.5f);
                    Cheer();
                    MoveTo(cream, Away, 1f).OnComplete(() =>
                        Move(Salt1, 2f, -2.32f, 1f).OnComplete(() =>
                        {
                            Hint(Salt1, 0.5f);
                            Attach<Drag>(Salt1);
                        }));
                });
            });
        });
    }

    public void SaltCalling()
    {
        MoveTo(Salt1, Salt2.Transform.Position, 0.5f).OnComplete(() =>
        {
            Salt2.SetActive(true);
            Salt1.SetActive(false);
            PlaySound("SaltPoring");
            var shake = Salt2.GetComponent<Animator>();
            if (shake != null) shake.Enabled = true;
            PlayParticles(Child(Child(Salt2, 0), 0));
            ScaleTo(FindRequired("SaltLayer"), 1, 1, 0, 2f).OnComplete(() =>
            {
                Salt2.SetActive(false);
                Salt1.SetActive(true);
                StopSound("SaltPoring");
                Cheer();
                MoveTo(Salt1, Away, 0.5f).OnComplete(() =>
                {
                    var juice = FindRequired("JuiceCup");
                    PointerOver("JuiceCup");
                    Move(juice, 1.96f, -1.62f, 1f).OnComplete(() =>
                    {
                        PointerOver("JuiceCup");
                        Attach<Drag>(juice);
                    });
                });
            });
        });
    }

    public void juciePowringInBowl() =>
        PourIntoDressing("JuiceCup", "JuiceLayer", () => FindRequired("beater").GetComponent<SpoonMixing>()!.PlacementInBowl());

    // ---------------- serving ----------------

    public void BeaterMachineOut()
    {
        Move(FindRequired("Mixingbowl"), 2.64f, -2.02f, 1f).OnComplete(() =>
        {
            PointerOver("YogurtMixingBowl");
            Attach<Drag4>(FindRequired("YogurtMixingBowl"));
        });
    }

    public void PouringOfMixing()
    {
        var bowl = FindRequired("YogurtMixingBowl");
        Move(bowl, 1.67f, 0.32f, 1f).OnComplete(() =>
        {
            Order(bowl, 3);
            MixingBowlPartcles.SetActive(true);
            Rotate(bowl, 0, 0, -100f, 0.5f).OnComplete(() =>
            {
                PlayParticles(MixingBowlPartcles);
                PlaySound("WaterPoring");
                ScaleTo(Child(bowl, 1), 0, 0, 0, 2f);
                var layer = FindRequired("MixingLayerInBowl");
                LocalMove(layer, new Vector3(0, 0.18f, 0), 2f);
                ScaleTo(layer, 0.83f, 0.58f, 1, 2f).OnComplete(() =>
                {
                    StopParticles(MixingBowlPartcles);
                    StopSound("WaterPoring");
                    Rotate(bowl, 0, 0, 0, 0.5f).SetDelay(1f);
                    Cheer();
                    Move(FindRequired("Mixingbowl"), -0.12f, -2.18f, 1f).SetDelay(1f).OnComplete(() =>
                        MoveTo(bowl, Away, 1f).SetDelay(1f).OnComplete(() => DecoScene.SetActive(true)));
                });
            });
        });
    }
}
