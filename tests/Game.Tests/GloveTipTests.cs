using SnowyKitchen.Game.Autoplay;

namespace SnowyKitchen.Game.Tests;

/// <summary>
/// Every recipe played by the autoplayer with a child's fingertip: wherever the glove comes to
/// rest, a press at its tip answers, and a carried thing brought to the tip completes its step.
/// </summary>
public sealed class GloveTipTests
{
    public static TheoryData<int> Recipes() => InViewTests.Recipes();

    [Theory]
    [MemberData(nameof(Recipes))]
    public void A_press_where_the_glove_points_always_answers(int recipe)
    {
        var session = new AutoplaySession(() => GameHost.CreateWorld(new Services { Network = new FixedNetworkStatus(true) }), [recipe]);
        var watch = new FingertipWatch(recipe, Autoplayer.DefaultReach);
        while (session.BeforeFrame(HeadlessHost.FixedDelta) && watch.Faults.Count < 12)
        {
            session.Current.Step(HeadlessHost.FixedDelta);
            watch.AfterStep(session.Current, session.Finger);
        }
        Assert.True(watch.Faults.Count == 0, string.Join("\n", watch.Faults));
        Assert.True(session.AllCompleted, string.Join(" | ", session.Results.Select(r => r.Line)));
    }
}
