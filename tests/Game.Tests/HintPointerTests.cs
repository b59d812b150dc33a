using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Tests;

public sealed class HintPointerTests
{
    [Theory]
    [InlineData(0f, 0f, 1f, true, false)]      // room above: points down at it
    [InlineData(0f, 2.95f, 1f, true, true)]    // a thing let go near the top: from below, never parked off screen
    [InlineData(0f, 2.95f, 0.5f, true, true)]
    [InlineData(4.9f, -3.2f, 1f, true, false)] // a bottom corner: moved in, still pointing down
    [InlineData(6f, 6f, 1f, false, false)]     // a thing outside the view: the glove is parked
    public void Pointing_at_a_thing_shows_the_glove_exactly_when_the_thing_is_in_view(float x, float y, float dy, bool shown, bool fromBelow)
    {
        var host = Fixtures.Host(w =>
        {
            Fixtures.Basics(w);
            Fixtures.Item(w, "Thing", new Vector3(x, y, 0));
        });
        var world = host.World;
        HintPointer.Above(world, "Thing", dy);
        var glove = HintPointer.Get(world);

        Assert.Equal(shown, world.Camera.IsInView(glove.Transform.Position));
        Assert.Equal(fromBelow, HintPointer.IsPointingUp(glove));
        // Pointing up, the hand is below the thing and the fingertip reaches up into it.
        if (fromBelow) Assert.True(glove.Transform.Position.Y - HintPointer.HandToTip < y, "a glove pointing up sits below the thing");
    }
}
