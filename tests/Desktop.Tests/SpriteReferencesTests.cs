/*
 * Checks which sprite names SpriteReferences gathers from a loaded world. Build makes a one-scene
 * world whose builder adds the objects, and the tests then compare Collect, which includes
 * inactive objects, with CollectShown, which leaves them out.
 */
using SnowyKitchen.Engine;

namespace SnowyKitchen.Desktop.Tests;

public sealed class SpriteReferencesTests
{
    /// <summary>
    /// Loads the scene at once, so the world is complete on return without running a frame.
    /// </summary>
    private static World Build(Action<World> scene)
    {
        var world = new World(new SceneCatalogue().Add(0, "fixture", scene), new Services());
        world.LoadSceneNow(0);
        return world;
    }

    [Fact]
    public void Collects_every_kind_of_sprite_reference_including_inactive_objects()
    {
        var world = Build(w =>
        {
            w.CreateObject("bowl").AddComponent(new SpriteRenderer { Sprite = "bowl" });
            w.CreateObject("door").AddComponent(new SpriteRenderer { Sprite = "door", BackSprite = "door_inside" });
            var animated = w.CreateObject("whisk");
            animated.AddComponent(new SpriteRenderer { Sprite = "whisk_0" });
            var an = animated.AddComponent(new Animator());
            // The clip's frames are named nowhere else, so they are found only if animators are
            // searched as well as renderers.
            an.Clips.Add(new AnimationClip { Frames = ["whisk_1", "whisk_2"] });
            w.CreateObject("steam").AddComponent(new ParticleSystem { Texture = "puff" });
            var canvas = w.CreateObject("canvas");
            canvas.AddComponent(new Canvas());
            var hidden = w.CreateObject("panel", canvas.Transform);
            hidden.AddComponent(new UiImage { Sprite = "panel" });
            hidden.SetActive(false);
            // An image with no sprite set must add no entry to the list.
            w.CreateObject("plain").AddComponent(new UiImage());
            // The station brings hidden_star, plate_a, plate_b and sprinkles, which no other
            // object here names.
            w.CreateObject("deco").AddComponent(new SprinkleStation());
        });

        // The names are expected in alphabetical order, not in the order the objects were made.
        Assert.Equal(
            ["bowl", "door", "door_inside", "hidden_star", "panel", "plate_a", "plate_b", "puff", "sprinkles", "whisk_0", "whisk_1", "whisk_2"],
            SpriteReferences.Collect(world));
        // What the scene shows now leaves out the closed panel (and what only its station hides).
        var shown = SpriteReferences.CollectShown(world);
        Assert.DoesNotContain("panel", shown);
        Assert.Contains("bowl", shown);
        Assert.Contains("puff", shown);
    }

    [Fact]
    public void Destroyed_objects_no_longer_count()
    {
        GameObject? bowl = null;
        var world = Build(w =>
        {
            bowl = w.CreateObject("bowl");
            bowl.AddComponent(new SpriteRenderer { Sprite = "bowl" });
            w.CreateObject("pan").AddComponent(new SpriteRenderer { Sprite = "pan" });
        });
        // No frame runs between this and Collect, so the bowl has to drop out straight away.
        world.Destroy(bowl!);
        Assert.Equal(["pan"], SpriteReferences.Collect(world));
    }
}
