/*
 * Lays out the scene where the dough is mixed and hands each movable thing to the component that
 * plays its step. The bowl is built first, because the pouring stations, the egg, the butter and
 * the mixer all name it as their SecondObject. Things that name one another are created before
 * their components are added. The ingredients, the egg, the butter and the mixer start beyond the
 * counter's sides with their boxes off. The SantaGingerProcess1 that goes on the background is
 * made early, so that the Next button can call it, and attached last.
 */
using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Recipes.Gingerbread;
using static SnowyKitchen.Game.Scenes.SceneKit;

namespace SnowyKitchen.Game.Scenes;

/// <summary>
/// Scene 10, the gingerbread dough: the mixing bowl on the left of the counter, five ingredients
/// waiting on the right, then the egg, the butter and the electric mixer.
/// </summary>
public static class GingerDoughSceneBuilder
{
    /// <summary>
    /// Shared by the five stations as their second position: 1.35 to the right of the bowl's centre
    /// and 1.35 above it, so a bowl tipped by 70 degrees pours leftwards into the opening.
    /// </summary>
    private static readonly Vector3 OverTheBowl = new(0.95f, -0.55f, 0);

    public static void Build(World w)
    {
        var bg = Prop(w, SceneParts.Background, "gb_kitchen_bg", 0, 0, -100);
        var dough = new SantaGingerProcess1();

        // The bowl: rim, batter and shadow first; from child 3 on, the layers the mixer blends away.
        var bowl = Prop(w, "Mixingbowl", "mixing_bowl", -0.4f, -1.9f, 2);
        Layer(w, bowl, "MixRim", "mixing_bowl_rim", 0, 0.12f, 30);
        // Starts fully transparent; the mixer below receives it as ObjectColorToBeChange. Its
        // swirl clip is likewise disabled at the start.
        var batter = Layer(w, bowl, "MixBatter", "gb_batter", 0, 0.23f, 20, alpha: 0);
        batter.AddComponent(Clips.Pulse("swirl", 0.6f, new Vector3(1.03f, 0.95f, 1), enabled: false));
        Layer(w, bowl, "BowlShadow", "contact_shadow", 0, -0.62f, 1);
        // Same order as the stations further down: fills[i] is the layer that stations[i] scales
        // up, so a new ingredient needs an entry at the same place in both tables.
        var layers = new (string Name, string Sprite, float Y)[]
        {
            ("FlourLayer", "gb_layer_flour", 0.17f), ("SugarLayer", "gb_layer_sugar", 0.2f), ("GingerLayer", "gb_layer_ginger", 0.22f),
            ("HoneyLayer", "gb_layer_honey", 0.24f), ("CinnamonLayer", "gb_layer_cinnamon", 0.26f),
        };
        var fills = new GameObject[layers.Length];
        // Drawn at orders 5 to 9, each above the one before, and all under the yolk (12), the
        // butter (13), the batter (20) and the rim (30). Scale 0 keeps a layer unseen until its
        // ingredient is poured.
        for (var i = 0; i < layers.Length; i++)
            fills[i] = Layer(w, bowl, layers[i].Name, layers[i].Sprite, 0, layers[i].Y, 5 + i, scale: 0);
        // Made after the five fills, so it is child 8 of the bowl. A layer added earlier would
        // shift the child numbers from 3 on.
        var yolk = Layer(w, bowl, "LastYork", "gb_yolk", -0.06f, 0.32f, 12);
        yolk.SetActive(false);
        Box(bowl, 2.0f, 1.1f);

        // The five ingredients, each a pouring station: contents at child 1, stream at child 2.
        var stations = new (string Name, string Sprite, string Contents, float ContentsY, string Stream, string Texture, float X, float Y)[]
        {
            ("Flour", "gb_bowl_flour", "gb_bowl_flour_in", 0.28f, Palette.SnowHex, "speck", 1.6f, -1.2f),
            ("Sugar", "gb_bowl_sugar", "gb_bowl_sugar_in", 0.28f, Palette.CreamHex, "speck", 3.0f, -1.2f),
            ("Ginger", "gb_bowl_ginger", "gb_bowl_ginger_in", 0.28f, "#d9a040", "speck", 4.3f, -1.2f),
            ("Honey", "gb_honey_jar", "gb_honey_jar_in", -0.2f, "#f0a818", "drop", 2.2f, -2.55f),
            ("Cinnamon", "gb_bowl_cinnamon", "gb_bowl_cinnamon_in", 0.28f, "#9a5226", "speck", 3.7f, -2.6f),
        };
        var pours = new GameObject[stations.Length];
        for (var i = 0; i < stations.Length; i++)
        {
            // The row's X is not used here: every station starts at 6.6, and X is where it is
            // brought in to wait, as its first position below.
            var s = stations[i];
            var go = Prop(w, s.Name, s.Sprite, 6.6f, s.Y, 40);
            Layer(w, go, s.Name + "Shadow", "contact_shadow", 0, -0.5f, 39, scale: 0.6f);
            Layer(w, go, s.Name + "Contents", s.Contents, 0, s.ContentsY, 41);
            CommonObjects.Stream(w, go.Transform, new Vector3(-0.5f, 0.3f, 0), s.Stream, s.Texture, 0.12f, lifetime: 0.6f);
            Box(go, 1.15f, 1.0f, enabled: false);
            pours[i] = go;
        }
        // A second loop, because each station lists the other four objects and all of them must
        // exist by then.
        for (var i = 0; i < stations.Length; i++)
        {
            var station = new PouringUsingBowl
            {
                SecondObject = bowl,
                PositionToMoveObjectInitialy = new Vector3(stations[i].X, stations[i].Y, 0),
                PositionToMoveObjectSecond = OverTheBowl,
                PositionToMoveObjectThird = new Vector3(6.6f, stations[i].Y, 0),
                RotationOfObject = new Vector3(0, 0, 70),
                ScaleUpObject = fills[i],
            };
            // For Honey (i = 3) this adds Flour, Sugar, Ginger and Cinnamon, leaving out the
            // station's own object.
            for (var k = 0; k < pours.Length; k++)
                if (k != i) station.OtherObjectsToMove.Add(pours[k]);
            pours[i].AddComponent(station);
        }

        // The egg, its shell halves and the yolk that falls into the bowl.
        var shellLeft = Prop(w, "Egg1", "gb_egg_shell_left", -0.26f, -0.59f, 45);
        shellLeft.SetActive(false);
        var shellRight = Prop(w, "Egg2", "gb_egg_shell_right", 0.2f, -0.59f, 45);
        shellRight.SetActive(false);
        // Hangs straight above the yolk that lies in the bowl: that one is at (-0.46, -1.58) in
        // the world, the bowl's place plus its own offset, and this one 0.83 higher.
        var falling = Prop(w, "YorkAnim", "gb_yolk_falling", -0.45f, -0.75f, 44);
        falling.SetActive(false);
        var egg = Prop(w, "Egg", "gb_egg", 6.6f, -1.55f, 42);
        Box(egg, 1.0f, 1.2f, enabled: false);

        // The butter on its plate, coming in from the left. In the bowl it lies beside the yolk and
        // over its edge, under the batter and the rim.
        var plate = Prop(w, "ButterPlate", "gb_butter_plate", -6.6f, -1.71f, 3);
        // A child of the plate, so its position counts from the plate's centre and it travels in
        // with the plate.
        var butter = Prop(w, "Butter", "gb_butter", 0, 0.25f, 13, plate);
        Box(butter, 1.0f, 0.8f, enabled: false);

        // Added once the butter exists, since egg and butter each list the other. The braces after
        // OtherObjectsToMove add to the list the component already has; they do not replace it.
        egg.AddComponent(new EggBreakingPart
        {
            SecondObject = bowl,
            PositionToMoveObjectInitialy = new Vector3(2.0f, -1.55f, 0),
            PositionToMoveObjectSecond = new Vector3(0.55f, -0.9f, 0),
            PositionToMoveObjectThird = new Vector3(0.85f, -0.7f, 0),
            PositionToMoveObjectFourth = new Vector3(-0.05f, -0.3f, 0),
            PositionToMoveObjectFifth = new Vector3(6.6f, 1.2f, 0),
            RotationOfObject = new Vector3(0, 0, 35),
            Egg1 = shellLeft, Egg2 = shellRight, YorkAnim = falling, LastYork = yolk,
            EggSound = CommonObjects.Sound(w, "EggSound", "crack").GetComponent<AudioSource>(),
            OtherObjectsToMove = { butter },
        });
        // The second position repeats the plate's starting point, out of view on the left.
        butter.AddComponent(new IndividualObject
        {
            SecondObject = bowl, Bowl = plate,
            PositionToMoveObjectInitialy = new Vector3(0.5f, 0.3f, 0),
            PositionToMoveObjectSecond = new Vector3(-6.6f, -1.71f, 0),
            OtherObjectsToMove = { egg },
        });

        // The electric mixer: its whisks are the part that touches the bowl.
        var mixer = Prop(w, "beater", "beater", 6.6f, 0.6f, 50);
        Layer(w, mixer, "BeaterWhisk", "beater_whisk_1", 0, -0.47f, 49);
        mixer.AddComponent(Clips.Shake("beat", 0.12f, 0.03f, 0.02f, 2f));
        Box(mixer, 1.0f, 1.5f, 0, -0.25f, enabled: false);
        // x1 and x2 lie 0.6 to either side of the bowl's centre at -0.4, so these limits have to
        // be moved along with the bowl.
        mixer.AddComponent(new MachineMixing
        {
            SecondObject = bowl,
            ObjectColorToBeChange = batter,
            PositionToMoveObjectInitialy = new Vector3(2.6f, -1.0f, 0),
            PositionToMoveObjectSecond = new Vector3(6.6f, 0.6f, 0),
            x1 = -1.0f, x2 = 0.2f, y1 = -1.1f, y2 = -0.75f,
            GrinderSound = CommonObjects.Sound(w, "GrinderSound", "mixer", loop: true).GetComponent<AudioSource>(),
        });

        GingerbreadKit.Common(w);
        // NextButton returns the button inactive; the process keeps it so that it can be shown
        // when its step comes.
        dough.NextBtCalling = GingerbreadKit.NextButton(w, "NextBtCalling", dough.NExtBtnCalling);
        bg.AddComponent(dough);
    }
}
