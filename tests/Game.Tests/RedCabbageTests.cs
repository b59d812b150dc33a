/*
 * Checks single steps of the red cabbage salad in its real scene: the dressing cups, the juicer
 * and the start of serving. Salad loads the scene and runs one frame. The tests then set up the
 * moment they need by hand, moving an object and adding its drag component, instead of playing the
 * recipe up to it. Results are read from positions, from the glove's hint position and from
 * whether a drag component is still there.
 */
using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Recipes.RedCabbage;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Tests;

public class RedCabbageTests
{
    private static HeadlessHost Salad()
    {
        var world = GameHost.CreateWorld(new Services(), SceneNames.RedCabbageSaladIndex);
        var host = new HeadlessHost(world);
        host.Frame();
        return host;
    }

    [Theory]
    [InlineData(3.6f, 1.8f)]    // far from the bowl
    [InlineData(9f, 0f)]        // past the right edge
    [InlineData(0f, -6f)]       // below the view
    [InlineData(-20f, 10f)]     // off the window altogether
    [InlineData(2.64f, -2.02f)] // on the salad bowl's place, not the dressing bowl
    public void A_missed_juice_cup_goes_home_with_the_glove_back_above_it(float x, float y)
    {
        var host = Salad();
        var cup = host.World.Find("JuiceCup")!;
        var home = new Vector3(1.96f, -1.62f, 0);
        // The cup stands at its home before it gets its Drag, since that is the place a missed
        // drop has to return it to.
        cup.Transform.Position = home;
        cup.AddComponent<Drag>();
        host.Drag(host.PointOf(cup), new Vector3(x, y, 0), 10);
        Assert.Equal(home, cup.Transform.Position);
        var hint = host.HintPosition();
        Assert.True(Vector3.Distance(hint, home + new Vector3(0, 1 - HintPointer.HandToTip, 0)) < 0.05f, $"glove at {hint}");
        // The cup must be drawn at order 105 and its child at 107, in front of it, once the drag
        // is over.
        Assert.Equal(105, cup.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.Equal(107, cup.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>()!.SortingOrder);
    }

    [Fact]
    public void The_dressing_cups_point_the_glove_at_the_bowl_they_pour_into()
    {
        var host = Salad();
        var dressing = host.World.Find("YogurtMixingBowl")!;
        dressing.Transform.Position = new Vector3(-1.44f, -1.91f, 0);
        var vinegar = host.World.Find("VinegarCup")!;
        vinegar.Transform.Position = new Vector3(1.96f, -1.62f, 0);
        vinegar.AddComponent<Drag>();
        // Held, not released, while the glove is checked. The bowl is at y -1.91, so a fingertip
        // one unit above it is at -0.91, and the hand is HandToTip lower.
        host.Press(host.PointOf(vinegar));
        Assert.True(Vector3.Distance(new Vector3(-1.44f, -0.91f - HintPointer.HandToTip, 0), host.HintPosition()) < 1e-4f);
        host.Release();
    }

    [Theory]
    [InlineData("Juicer", false)]      // the cabbage must go into the chute, not just touch the juicer
    [InlineData("jucierFront", true)]
    public void The_cabbage_drops_only_into_the_chute(string target, bool drops)
    {
        var host = Salad();
        host.Seconds(1.2f); // the juicer has come in
        var juicer = host.World.Find("Juicer")!;
        var chute = host.World.Find("jucierFront")!;
        // With the juicer as target the chute's collider is switched off, so the drop can meet
        // only the juicer itself.
        chute.GetComponent<BoxCollider>()!.Enabled = target == "jucierFront";
        var cabbage = host.World.Find("Cabage")!;
        cabbage.Transform.SetParent(null);
        cabbage.Transform.Position = new Vector3(-0.46f, -1.47f, 0);
        cabbage.AddComponent<Drag4>();
        var home = cabbage.Transform.Position;
        host.Drag(host.PointOf(cabbage), host.PointOf(target == "Juicer" ? juicer : chute), 12);
        // A missing Drag4 means the drop was taken; after a refused one the cabbage keeps it and
        // is back home, ready for another try.
        Assert.Equal(drops, cabbage.GetComponent<Drag4>() == null);
        if (!drops) Assert.Equal(home, cabbage.Transform.Position);
    }

    [Fact]
    public void The_juicer_button_does_nothing_before_the_cabbage_is_in()
    {
        var host = Salad();
        // Waits until the juicer has come in, so the tap lands on the button in its final place
        // and the silence is not just a missed tap.
        host.Seconds(1.2f);
        host.Tap(host.PointOf("JuicerBtn"));
        host.Seconds(1);
        Assert.False(host.World.Find("GrinderSound")!.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Serving_starts_only_when_the_stirring_has_raised_the_counter_to_exactly_one(int counter, bool serves)
    {
        var host = Salad();
        var bowl = host.World.Find("Mixingbowl")!;
        var before = bowl.Transform.Position;
        // The counter is static, so each case sets its own value after the scene is built; a value
        // left by another test must not decide the result.
        PouringUsingBowl.conter = counter;
        host.Seconds(1.2f);
        // Serving shows as the bowl arriving at (2.64, -2.02) within the 1.2 s. At 0 or 2 it must
        // not have moved at all, so passing one is no better than not reaching it.
        Assert.Equal(serves, Vector3.Distance(bowl.Transform.Position, new Vector3(2.64f, -2.02f, 0)) < 0.01f);
        if (!serves) Assert.Equal(before, bowl.Transform.Position);
    }
}
