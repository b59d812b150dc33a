/*
 * Runs the rolling and cutting scene as a chain of stages driven by the shared counter in
 * PouringUsingBowl. Start clears the counter and arms the dough; Update polls it and, at set
 * totals, calls the method that brings in and arms the next stations. Those stations report back
 * only through the counter, so the totals in Update must match the number of placements each stage
 * asks for.
 */
using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Recipes.Gingerbread;

/// <summary>
/// Gingerbread, rolling and cutting: the dough onto the board, the rolling pin, four cutter moulds
/// pressed into the sheet, then the four cut shapes, each with its mould, onto the baking tray.
/// </summary>
public sealed class SantaGingerProcess2 : RecipeController
{
    public bool chek1 = true;
    public bool chek2 = true;
    public bool chek3 = true;
    public bool chek4 = true;
    public GameObject NExtBtn = null!;

    /// <summary>
    /// Names cut1 to cut4 and Mold1 to Mold4; the totals 6 and 10 in Update count the same four, so
    /// they must change together.
    /// </summary>
    private const int Shapes = 4;

    protected override void Start()
    {
        SetCameraAspect();
        // The counter is static and the mixing scene ends with it at 8: left alone, two placements
        // here would reach 10 and offer the Next button.
        PouringUsingBowl.conter = 0;
        Run(
            Move("Bowl", -3.27f, -1.95f, 0.5f),
            Then(() => Station<IndividualObject>(Child(FindRequired("Bowl"), 1)).PlacementInBowl()));
    }

    protected override void Update()
    {
        var conter = PouringUsingBowl.conter;
        // Totals are cumulative: dough 1, pin 2, four moulds 6, four shapes 10. The flag keeps a
        // stage from restarting each frame while the total stands.
        if (conter == 1 && chek1)
        {
            chek1 = false;
            CallingRollingPin();
        }
        if (conter == 2 && chek2)
        {
            chek2 = false;
            CallingMolds();
        }
        if (conter == 6 && chek3)
        {
            chek3 = false;
            World.Log.Info("placed");
            CallingTrayToReturnBack();
        }
        if (conter == 10 && chek4)
        {
            chek4 = false;
            Run(Then(() => NExtBtn.SetActive(true)), OfferButton(NExtBtn));
            World.Log.Info("Secondly placed");
        }
    }

    public void CallingRollingPin()
    {
        var board = FindRequired("CutterBoard");
        RemovePhysics(board);
        var dough = FindRequired("Dough");
        // The placement switched the dough's own box off; the pin can only roll what it can touch.
        dough.GetComponent<BoxCollider>()!.Enabled = true;
        // Zero gravity keeps the dough from falling once it has a body.
        dough.AddComponent(new Rigidbody2D { GravityScale = 0f });
        Station<RollerPinForDough>(FindRequired("RollerPin")).PlacementInBowl();
    }

    public void CallingMolds() => Run(
        Move("Tray", -3.28f, -1.95f, 0.5f),
        Then(() =>
        {
            FindRequired("DoughStraight").GetComponent<BoxCollider>()!.Enabled = true;
            var tray = FindRequired("Tray").Transform;
            for (var k = 0; k < tray.ChildCount; k++)
                tray.GetChild(k).GameObject.GetComponent<MoldPlacement>()?.PlacementInBowl();
        }));

    /// <summary>
    /// The second tray takes the first one's place, and the shapes are armed only after it has
    /// arrived.
    /// </summary>
    public void CallingTrayToReturnBack() => Run(
        Move("Tray", -6.28f, -1.95f, 0.5f),
        Move("Tray2", -3.28f, -1.95f, 0.5f),
        Then(LiftTheShapes));

    private void LiftTheShapes()
    {
        SpriteOf(FindRequired("DoughCut")).Color = Color.White;
        RemovePhysics(FindRequired("Dough"));
        for (var i = 1; i <= Shapes; i++)
        {
            var cut = FindRequired("cut" + i);
            var mold = FindRequired("Mold" + i);
            cut.Transform.SetParent(null);
            // As a child of its shape, the mould travels with it to the tray.
            mold.Transform.SetParent(cut.Transform);
            cut.GetComponent<BoxCollider>()!.Enabled = true;
            var station = Station<MoldPlacement>(cut);
            station.Enabled = true;
            var moldBox = mold.GetComponent<BoxCollider>();
            if (moldBox != null) World.Destroy(moldBox);
            station.PlacementInBowl();
        }
        // Only now that the moulds have left it for their shapes.
        FindRequired("DoughStraight").SetActive(false);
    }

    public void NExtBtnCAlling() => World.LoadScene(SceneNames.GingerBakingIndex);

    private void RemovePhysics(GameObject go)
    {
        var body = go.GetComponent<Rigidbody2D>();
        if (body != null) World.Destroy(body);
        var box = go.GetComponent<BoxCollider>();
        if (box != null) World.Destroy(box);
    }

    /// <summary>
    /// A missing station stops here with the object's name in the error, not later as a null
    /// reference.
    /// </summary>
    private static T Station<T>(GameObject go) where T : class =>
        go.GetComponent<T>() ?? throw new InvalidOperationException($"\"{go.Name}\" has no {typeof(T).Name}");
}
