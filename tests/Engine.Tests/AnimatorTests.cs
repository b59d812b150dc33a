using System.Numerics;

namespace SnowyKitchen.Engine.Tests;

public class AnimatorTests
{
    [Theory]
    [InlineData(1f, 0f, 0f, -15f)]      // a root object: world units as written
    [InlineData(0.01f, 0f, 0f, -0.15f)] // under a world canvas: canvas units, like the layout
    [InlineData(0.5f, 90f, 7.5f, 0f)]   // under a turned, halved parent: turned and halved with it
    public void An_offset_moves_the_object_in_its_parents_space(float parentScale, float parentTurn, float x, float y)
    {
        var world = TestWorld.Create(_ => { });
        var parent = world.CreateObject("parent");
        parent.Transform.LocalScale = new Vector3(parentScale, parentScale, 1);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, parentTurn);
        parent.Transform.Position = new Vector3(3, 2, 0);
        var child = world.CreateObject("child", parentScale == 1f ? null : parent.Transform);

        var moved = Animator.OffsetInWorld(child.Transform, new Vector3(0, -15, 0));

        Assert.Equal(x, moved.X, 4);
        Assert.Equal(y, moved.Y, 4);
    }
}
