/*
 * Checks which sprites and particle systems WorldRenderer puts in its draw list, and in what
 * order. The scene mixes things that must be drawn with things that must be left out, and Prepare
 * builds the list from the loaded world. The cache has an uploader that needs no graphics card, so
 * no window is opened. Preparing again after an object is destroyed shows that the list follows
 * the world.
 */
using Raylib_cs;
using Transform = SnowyKitchen.Engine.Transform;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Desktop.Tests;

public sealed class WorldRendererTests : IDisposable
{
    private readonly SvgFixtures files = new();

    public void Dispose() => files.Dispose();

    [Fact]
    public void Draws_visible_sprites_and_particles_by_sorting_order_then_creation_and_the_overlay_last()
    {
        // Turns the object ids in the draw list back into names. "idle steam" is not entered, so
        // if it were drawn the lookup would throw.
        var names = new Dictionary<int, string>();
        var world = new World(new SceneCatalogue().Add(0, "fixture", w =>
        {
            GameObject Sprite(string name, int order, Transform? parent = null)
            {
                var go = w.CreateObject(name, parent);
                go.AddComponent(new SpriteRenderer { Sprite = "box", SortingOrder = order });
                names[go.Id] = name;
                return go;
            }
            Sprite("glove", SpriteRenderer.OverlayOrder);
            Sprite("table", 5);
            Sprite("back", -10);
            var hiddenParent = w.CreateObject("closed cupboard");
            hiddenParent.SetActive(false);
            Sprite("in cupboard", 50, hiddenParent.Transform);
            Sprite("switched off", 50).GetComponent<SpriteRenderer>()!.Enabled = false;
            Sprite("no art", 50).GetComponent<SpriteRenderer>()!.Sprite = null;
            // Unlike "no art", this has a name, but the fixture folder holds no picture for it.
            Sprite("missing art", 50).GetComponent<SpriteRenderer>()!.Sprite = "nothere";
            Sprite("bowl", 5);
            var steam = Sprite("steam", 5);
            // With a rate of 0, the three particles come from the burst alone. The object's own
            // sprite has the same order, 5, and is expected just before them.
            steam.AddComponent(new ParticleSystem { Texture = "box", Burst = 3, SortingOrder = 5, PlayOnAwake = true, Rate = 0 });
            var idle = w.CreateObject("idle steam");
            idle.AddComponent(new ParticleSystem { Texture = "box", SortingOrder = 99 });
            var sparks = w.CreateObject("sparks");
            sparks.AddComponent(new ParticleSystem { Texture = "box", Burst = 2, SortingOrder = 0, PlayOnAwake = true });
            names[sparks.Id] = "sparks";
        }), new Services());
        world.LoadSceneNow(0);
        // Looked up now because the object is still needed for its id after it has been destroyed.
        var doomed = world.Find("bowl")!;

        using var library = new SvgSpriteLibrary(files.Folder);
        using var cache = new SpriteCache<Texture2D>(library, new NoGpuUploader(), new MemoryLog(), 100f);
        var renderer = new WorldRenderer(cache);
        renderer.Prepare(world);
        // Orders run -10, 0, 5, 5, 5, 5 and then the overlay; the ties at 5 follow creation, so
        // table comes before bowl and bowl before steam.
        Assert.Equal(
            ["back", "sparks*", "table", "bowl", "steam", "steam*", "glove"],
            renderer.Items.Select(i => names[i.ObjectId] + (i.IsParticles ? "*" : "")));
        Assert.Equal(6, renderer.OverlayStart); // the glove alone is drawn after the world canvases

        world.Destroy(doomed);
        renderer.Prepare(world);
        Assert.DoesNotContain(renderer.Items, i => i.ObjectId == doomed.Id);
    }
}
