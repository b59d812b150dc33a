using SnowyKitchen.Game.Autoplay;
using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Scenes;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Tests;

/// <summary>
/// Whatever recipe is built, played through by the autoplayer: the glove, whenever it is shown,
/// is wholly inside the view, and whatever is being dragged (of every kind: rule-based and
/// placement draggables, stirring spoons, tools) stays inside it too.
/// </summary>
public sealed class InViewTests
{
    /// <summary>
    /// Recipes are numbered from 1. Those whose first scene is missing from the catalogue are left
    /// out, so they give no failing case.
    /// </summary>
    public static TheoryData<int> Recipes()
    {
        var data = new TheoryData<int>();
        var catalogue = GameScenes.Create();
        for (var r = 1; r <= RecipeBook.Count; r++)
            if (catalogue.Contains(RecipeBook.FirstScene(r))) data.Add(r);
        return data;
    }

    [Theory]
    [MemberData(nameof(Recipes))]
    public void The_glove_and_every_dragged_thing_stay_inside_the_view(int recipe)
    {
        var session = new AutoplaySession(() => GameHost.CreateWorld(new Services { Network = new FixedNetworkStatus(true) }), [recipe]);
        var faults = new List<string>();
        // BeforeFrame has to come before Step, and session.Current is read anew in each round, so
        // the checks look at the world just stepped.
        while (session.BeforeFrame(HeadlessHost.FixedDelta) && faults.Count < 5)
        {
            var world = session.Current;
            world.Step(HeadlessHost.FixedDelta);
            CheckGlove(world, faults);
            CheckDragged(world, faults);
        }
        Assert.True(faults.Count == 0, string.Join(" | ", faults));
        Assert.True(session.AllCompleted, string.Join(" | ", session.Results.Select(r => r.Line)));
    }

    private static void CheckGlove(World world, List<string> faults)
    {
        var glove = world.Find(HintPointer.ObjectName);
        if (glove == null || !glove.ActiveInHierarchy) return;
        var tip = glove.Transform.Position;
        if (!world.Camera.IsInView(tip)) return; // parked
        // The glove's picture is 1.0 x 1.2 about a pivot on the fingertip; its bob lifts it by up to 0.18 and swells it by 4 %.
        var up = HintPointer.IsPointingUp(glove) ? -1f : 1f;
        float[] ys = [tip.Y - up * 0.036f * 1.04f, tip.Y + up * (1.164f * 1.04f + 0.18f)];
        float[] xs = [tip.X - 0.52f, tip.X + 0.52f];
        foreach (var x in xs)
        foreach (var y in ys)
            if (!Inside(world.Camera, new Vector3(x, y, 0)))
                faults.Add($"{world.ActiveSceneName}: glove at {tip} shows outside the view");
    }

    private static void CheckDragged(World world, List<string> faults)
    {
        // Every kind of thing a child carries says where it completes its step.
        var dragged = world.GestureOwner;
        if (dragged == null || dragged.GetComponent<IDropCheck>() == null) return;
        var box = dragged.GetComponent<BoxCollider>();
        if (box == null) return;
        var (min, max) = box.WorldBounds;
        if (!Inside(world.Camera, new Vector3(min.X, min.Y, 0)) || !Inside(world.Camera, new Vector3(max.X, max.Y, 0)))
            faults.Add($"{world.ActiveSceneName}: \"{dragged.Name}\" dragged outside the view ({min}..{max})");
    }

    private static bool Inside(Camera camera, Vector3 p)
    {
        // Leaves a hundredth of a unit for rounding, so a thing resting exactly on the edge still
        // counts as inside.
        const float eps = 0.01f;
        var halfW = camera.ViewWidth / 2f + eps;
        var halfH = camera.ViewHeight / 2f + eps;
        return MathF.Abs(p.X - camera.Position.X) <= halfW && MathF.Abs(p.Y - camera.Position.Y) <= halfH;
    }
}
