using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Recipes.StrawberryCake;
using static SnowyKitchen.Game.Scenes.SceneKit;
using static SnowyKitchen.Game.Scenes.StrawberryCakeKit;

namespace SnowyKitchen.Game.Scenes;

/// <summary>
/// Scene 17, icing: six cupcakes on the board on the left, the piping cone coming in on the
/// right; after the icing, the tray of strawberries rises from below on the right.
/// </summary>
public static class StrawberyCake4SceneBuilder
{
    private static readonly Vector3 BoardAt = new(-2.0f, -2.1f, 0);
    // The front row sits between the back row's cupcakes, so no cupcake stands just below another's top.
    private static readonly Vector3[] Cupcakes =
    [
        new(-3.3f, -1.05f, 0), new(-2.0f, -1.05f, 0), new(-0.7f, -1.05f, 0),
        new(-2.65f, -1.85f, 0), new(-1.35f, -1.85f, 0), new(-0.05f, -1.85f, 0),
    ];
    private static readonly string[] Icing = ["sc_cupcake_baked", "sc_cupcake_icing_1", "sc_cupcake_icing_2", "sc_cupcake_icing_3", "sc_cupcake_iced"];
    /// <summary>
    /// The cone stays twelve seconds on each cupcake: the icing rises and the cone circles under
    /// the child's eyes for all but the last half second of them, rather than a cone standing
    /// still over a cupcake iced long before.
    /// </summary>
    private const float IcingSeconds = 11.5f;
    private const int IcingTurns = 8;
    /// <summary>Where the strawberry sits on the icing, and where the cone's nozzle pipes from, in the cupcake's units.</summary>
    private static readonly Vector3 Peak = new(0, 0.55f, 0);
    private static readonly Vector3 Nozzle = new(0, 0.28f, 0);
    private static readonly Vector3[] OnBerryTray =
    [
        new(-0.95f, 0.35f, 0), new(0f, 0.35f, 0), new(0.95f, 0.35f, 0),
        new(-0.95f, -0.3f, 0), new(0f, -0.3f, 0), new(0.95f, -0.3f, 0),
    ];

    public static void Build(World w)
    {
        var bg = Prop(w, SceneParts.Background, Kitchen, 0, 0, -100);
        var icing = new StrawberyCake4();

        var board = Prop(w, "CakeBoard", "sc_cake_board", BoardAt.X, BoardAt.Y, 1);
        var tops = new GameObject[Cupcakes.Length];
        for (var i = 0; i < Cupcakes.Length; i++)
        {
            var at = Cupcakes[i];
            var cupcake = Prop(w, "icE" + (i + 1), "sc_cupcake_baked", at.X, at.Y, RowOrder(i, 10, 20));
            cupcake.Tag = TaggedTargetPlacement.TargetTag;
            // Child 0 is where the cone pipes from; child 1 where the strawberry goes once the icing is done.
            Prop(w, "Nozzle" + (i + 1), null, Nozzle.X, Nozzle.Y, 0, cupcake);
            tops[i] = Prop(w, "Top" + (i + 1), null, Peak.X, Peak.Y, 0, cupcake);
            Box(tops[i], 0.7f, 0.55f, enabled: false);
            Body(tops[i]);
            Box(cupcake, 0.95f, 0.72f, 0, -0.3f, enabled: false);
            Body(cupcake);
            var swirl = cupcake.AddComponent(new Animator());
            swirl.Clips.Add(new AnimationClip
            {
                Name = "icing", Length = IcingSeconds, Loop = false, Frames = Icing, FramesPerSecond = Icing.Length / IcingSeconds,
                Scale = [(0f, Vector3.One), (IcingSeconds - 0.3f, Vector3.One), (IcingSeconds - 0.15f, new Vector3(1.08f, 1.08f, 1)), (IcingSeconds, Vector3.One)],
            });
            swirl.Enabled = false;
        }

        // The piping cone: its nozzle is at the bottom of its picture; it circles while it pipes.
        var icer = Prop(w, "icer", "sc_icer", 6.46f, -1.63f, 60, scale: 1.15f);
        Box(icer, 0.8f, 1.3f, enabled: false);
        icer.AddComponent(new ConePlacing
        {
            PositionToMoveObjectInitialy = new Vector3(0.05f, 0.8f, 0),
            LiftWhilePiping = new Vector3(0, 0.42f, 0),
            PipingSeconds = IcingSeconds,
        });
        icer.AddComponent(Clips.Circles("pipe", IcingSeconds - 0.4f, 0.12f, IcingTurns, enabled: false));

        var tray = Prop(w, "Tray2", "sc_berry_tray", 3.1f, -5.22f, 2);
        for (var i = 0; i < OnBerryTray.Length; i++)
        {
            var at = OnBerryTray[i];
            var berry = Prop(w, "Strawberry" + (i + 1), "sc_strawberry", at.X, at.Y, RowOrder(i, 30, 31), tray);
            Box(berry, 0.7f, 0.6f, enabled: false);
            icing.AfterIcing.Add(berry.AddComponent(new RePlacingCake
            {
                SecondObject = tops[i],
                PlaceOpenOnlyWhileHeld = true,
                PositionToMoveObjectInitialy = Vector3.Zero,
                RESCale = new Vector3(0.8f, 0.8f, 1),
            }));
        }

        Common(w);
        icing.nextbtn = NextButton(w, icing.nextBtnCalling);
        bg.AddComponent(icing);
    }
}
