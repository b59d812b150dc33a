/*
 * Checks how a transform's parent, world pose and child list depend on each other. The theory
 * gives a child a world pose, moves it under a scaled and rotated parent, then detaches it again,
 * reading the pose after each move. The second test covers the index order of children.
 */
using System.Numerics;

namespace SnowyKitchen.Engine.Tests;

public class TransformTests
{
    [Theory]
    [InlineData(2f, 2f, 0f)]
    [InlineData(0.5f, 0.25f, 30f)]
    [InlineData(0.4f, 0.2f, 0f)]
    [InlineData(0f, 1f, 0f)]   // a layer scaled to zero on one axis
    [InlineData(0f, 0f, 45f)]
    public void Reparenting_keeps_the_world_pose_and_never_makes_NaN(float sx, float sy, float rot)
    {
        var w = TestWorld.Create(world => { });
        var parent = w.CreateObject("plate");
        parent.Transform.Position = new Vector3(-0.13f, -2.15f, 0);
        parent.Transform.LocalScale = new Vector3(sx, sy, 1);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, rot);
        var child = w.CreateObject("green");
        child.Transform.Position = new Vector3(1, 2, 0);
        child.Transform.LocalEulerAngles = new Vector3(0, 0, 10);
        child.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        // An earlier child takes index 0, so the check on ChildCount - 1 below proves that
        // SetParent appends to the list.
        w.CreateObject("first", parent.Transform);

        child.Transform.SetParent(parent.Transform);

        Assert.Same(child.Transform, parent.Transform.GetChild(parent.Transform.ChildCount - 1));
        var lp = child.Transform.LocalPosition;
        var ls = child.Transform.LocalScale;
        Assert.False(float.IsNaN(lp.X) || float.IsNaN(lp.Y) || float.IsNaN(ls.X) || float.IsNaN(ls.Y));
        // A parent flattened to zero on an axis cannot be undone by division, so the exact pose is
        // compared just for non-zero scales; the zero rows require finite numbers alone.
        if (sx != 0 && sy != 0)
        {
            Assert.Equal(1f, child.Transform.Position.X, 3);
            Assert.Equal(2f, child.Transform.Position.Y, 3);
            Assert.Equal(10f, child.Transform.WorldRotationZ, 3);
            Assert.Equal(0.8f, child.Transform.LossyScale.X, 3);
        }

        // Detaching turns the stored local values back into a world pose, so a NaN hidden in them
        // would surface here.
        child.Transform.SetParent(null);
        Assert.False(float.IsNaN(child.Transform.Position.X));
        if (sx != 0 && sy != 0) Assert.Equal(2f, child.Transform.Position.Y, 3);
    }

    [Fact]
    public void Children_by_index_follow_the_order_of_creation()
    {
        var w = TestWorld.Create(world => { });
        var bowl = w.CreateObject("bowl");
        foreach (var n in new[] { "yogurt", "garlic", "sauce" }) w.CreateObject(n, bowl.Transform);
        Assert.Equal("garlic", bowl.Transform.GetChild(1).GameObject.Name);
    }
}
