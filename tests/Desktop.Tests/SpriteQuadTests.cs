using System.Numerics;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Desktop.Tests;

public sealed class SpriteQuadTests
{
    private const float Eps = 1e-4f;

    private static SpriteRenderer Sprite(Action<GameObject, SpriteRenderer> setUp)
    {
        SpriteRenderer? sr = null;
        var world = new World(new SceneCatalogue().Add(0, "fixture", w =>
        {
            var go = w.CreateObject("door");
            sr = go.AddComponent(new SpriteRenderer { Sprite = "door" });
            setUp(go, sr);
        }), new Services());
        world.LoadSceneNow(0);
        return sr!;
    }

    // A 2 x 1 oven door hinged on its left edge at (1, 0). Turning it about y swings the free
    // edge towards the hinge; past 90 degrees it lies on the other side of the hinge, mirrored.
    [Theory]
    [InlineData(0f, 3f, 1f)]
    [InlineData(60f, 2f, 1f)]
    [InlineData(-60f, 2f, 1f)]
    [InlineData(90f, 1f, 1f)]
    [InlineData(-127f, -0.20364f, 0.8f)]
    [InlineData(180f, -1f, 0.8f)]
    public void A_door_turned_about_y_swings_on_its_hinge(float rotY, float freeEdgeX, float shade)
    {
        var sr = Sprite((go, s) =>
        {
            go.Transform.LocalPosition = new Vector3(1, 0, 0);
            go.Transform.LocalEulerAngles = new Vector3(0, rotY, 0);
            s.Pivot = new Vector2(0f, 0.5f);
        });
        var q = SpriteQuad.Of(sr, new Vector2(2, 1));
        Assert.Equal(1f, q.TopLeft.X, Eps);       // the hinge stays put
        Assert.Equal(1f, q.BottomLeft.X, Eps);
        Assert.Equal(freeEdgeX, q.TopRight.X, Eps);
        Assert.Equal(freeEdgeX, q.BottomRight.X, Eps);
        Assert.Equal(0.5f, q.TopRight.Y, Eps);    // the height is untouched
        Assert.Equal(-0.5f, q.BottomRight.Y, Eps);
        Assert.Equal(shade, q.Shade);
    }

    // With its own back the open door shows the inside the right way round: the picture's left
    // edge is now the free edge, and it keeps its own colours.
    [Theory]
    [InlineData(0f, "door", 1f, 3f, 1f)]
    [InlineData(-60f, "door", 1f, 2f, 1f)]
    [InlineData(-127f, "door_inside", -0.20364f, 1f, 1f)]
    [InlineData(180f, "door_inside", -1f, 1f, 1f)]
    public void A_door_with_a_back_shows_it_when_turned_away(float rotY, string drawn, float pictureLeftX, float pictureRightX, float shade)
    {
        var sr = Sprite((go, s) =>
        {
            go.Transform.LocalPosition = new Vector3(1, 0, 0);
            go.Transform.LocalEulerAngles = new Vector3(0, rotY, 0);
            s.Pivot = new Vector2(0f, 0.5f);
            s.BackSprite = "door_inside";
        });
        Assert.Equal(drawn, sr.CurrentSprite);
        var q = SpriteQuad.Of(sr, new Vector2(2, 1));
        Assert.Equal(pictureLeftX, q.TopLeft.X, Eps);
        Assert.Equal(pictureLeftX, q.BottomLeft.X, Eps);
        Assert.Equal(pictureRightX, q.TopRight.X, Eps);
        Assert.Equal(0.5f, q.TopLeft.Y, Eps);
        Assert.Equal(shade, q.Shade);
    }

    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(60f, 0.25f)]
    [InlineData(120f, -0.25f)]
    public void A_lid_turned_about_x_squeezes_its_height(float rotX, float top)
    {
        var sr = Sprite((go, _) => go.Transform.LocalEulerAngles = new Vector3(rotX, 0, 0));
        var q = SpriteQuad.Of(sr, new Vector2(2, 1));
        Assert.Equal(top, q.TopLeft.Y, Eps);
        Assert.Equal(-1f, q.TopLeft.X, Eps);
    }

    [Fact]
    public void Pose_scale_pivot_flip_and_animation_all_apply()
    {
        var sr = Sprite((go, s) =>
        {
            var parent = go.World.CreateObject("shelf");
            parent.Transform.LocalPosition = new Vector3(2, 1, 0);
            parent.Transform.LocalScale = new Vector3(2, 2, 1);
            go.Transform.SetParent(parent.Transform);
            go.Transform.LocalScale = Vector3.One; // re-parenting kept the world scale; take the shelf's
            go.Transform.LocalPosition = new Vector3(0.5f, 0, 0);  // world (3, 1)
            go.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
            s.Pivot = new Vector2(0f, 0f);
            s.FlipX = true;
        });
        var q = SpriteQuad.Of(sr, new Vector2(1, 0.5f));
        // Scaled 2x, pivot at the bottom-left, mirrored in x, then a quarter turn left about (3, 1).
        Assert.Equal(3f, q.BottomLeft.X, Eps);
        Assert.Equal(1f, q.BottomLeft.Y, Eps);
        Assert.Equal(3f, q.BottomRight.X, Eps);
        Assert.Equal(-1f, q.BottomRight.Y, Eps);   // local (-2, 0) turned by 90 degrees
        Assert.Equal(2f, q.TopLeft.X, Eps);        // local (0, 1) turned
        Assert.Equal(1f, q.TopLeft.Y, Eps);
    }
}
