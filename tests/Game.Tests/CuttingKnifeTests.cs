using SnowyKitchen.Game.Autoplay;

namespace SnowyKitchen.Game.Tests;

public class CuttingKnifeTests
{
    /// <summary>
    /// The red cabbage salad played by the autoplayer, watching the chopping knife on every frame
    /// it is shown: it chops once per press and only then, stays on the board while it chops, and
    /// never greys out.
    /// </summary>
    [Fact]
    public void The_knife_chops_once_per_press_in_place_and_always_looks_pressable()
    {
        var world = GameHost.CreateWorld(new Services());
        var run = new AutoplayRun(world, 3);
        int presses = 0, chops = 0, framesShown = 0;
        var wasPressable = false;
        var wasChopping = false;
        var worst = 0f;
        while (run.BeforeFrame(HeadlessHost.FixedDelta))
        {
            world.Step(HeadlessHost.FixedDelta);
            var knife = world.Find("CuttingKnife");
            if (knife is not { ActiveInHierarchy: true }) continue;
            framesShown++;
            var button = knife.GetComponent<Button>()!;
            var image = knife.GetComponent<UiImage>()!;
            Assert.True(button.Interactable, "the knife greyed out");

            var pressable = button.IsActiveAndEnabled;
            if (wasPressable && !pressable) presses++;
            wasPressable = pressable;

            var shift = Animator.OffsetInWorld(knife.Transform, image.AnimOffset).Length();
            worst = MathF.Max(worst, shift);
            var chopping = shift > 1e-4f;
            if (chopping && !wasChopping) chops++;
            wasChopping = chopping;
            Assert.False(pressable && chopping, "the knife chops by itself while it waits for a press");
        }

        Assert.True(run.Result!.Completed, run.Result.Line);
        Assert.True(framesShown > 0);
        Assert.Equal(9, presses); // three vegetables, three cuts each
        Assert.Equal(presses, chops);
        Assert.InRange(worst, 0.05f, 0.2f); // a visible chop, a knife's width, not metres below the board
    }

    [Fact]
    public void A_tap_shorter_than_a_frame_presses_the_knife()
    {
        var world = GameHost.CreateWorld(new Services());
        var run = new AutoplayRun(world, 3);
        GameObject? knife = null;
        while (run.BeforeFrame(HeadlessHost.FixedDelta))
        {
            world.Step(HeadlessHost.FixedDelta);
            knife = world.Find("CuttingKnife");
            if (knife is { ActiveInHierarchy: true } && knife.GetComponent<Button>()!.IsActiveAndEnabled) break;
        }
        var host = new HeadlessHost(world);
        host.Release();

        host.QuickTap(host.PointOf(knife!));

        Assert.False(knife!.GetComponent<Button>()!.IsActiveAndEnabled); // the press arrived: the knife is chopping
        Assert.True(knife.GetComponent<Animator>()!.Enabled);
    }
}
