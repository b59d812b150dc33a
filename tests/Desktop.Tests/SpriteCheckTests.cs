using SnowyKitchen.Engine;

namespace SnowyKitchen.Desktop.Tests;

// Checking the game's own scenes builds them, and their components set the game's statics.
[Collection(GameStaticsCollection.Name)]
public sealed class SpriteCheckTests : IDisposable
{
    private readonly SvgFixtures files = new();

    public void Dispose() => files.Dispose();

    [Fact]
    public void Names_each_missing_or_malformed_sprite_of_every_scene()
    {
        var catalogue = new SceneCatalogue()
            .Add(0, "menu", w => w.CreateObject("ok").AddComponent(new SpriteRenderer { Sprite = "box" }))
            .Add(4, "kitchen", w =>
            {
                w.CreateObject("gone").AddComponent(new SpriteRenderer { Sprite = "nothere" });
                w.CreateObject("bad").AddComponent(new ParticleSystem { Texture = "broken" });
            });
        using var library = new SvgSpriteLibrary(files.Folder);

        var problems = SpriteCheck.Run(catalogue, library);

        Assert.Equal(2, problems.Count);
        Assert.Contains(problems, p => p.Contains("broken.svg") && p.Contains("not well-formed"));
        Assert.Contains(problems, p => p.Contains("nothere.svg") && p.Contains("missing"));
        Assert.DoesNotContain(problems, p => p.Contains("box.svg"));
    }

    [Fact]
    public void A_scene_that_cannot_be_built_is_reported_too()
    {
        var catalogue = new SceneCatalogue().Add(0, "menu", _ => throw new InvalidOperationException("scene object \"Oven\" is missing"));
        using var library = new SvgSpriteLibrary(files.Folder);
        var problem = Assert.Single(SpriteCheck.Run(catalogue, library));
        Assert.Contains("scene 0 (menu)", problem);
        Assert.Contains("Oven", problem);
    }

    [Fact]
    public void The_game_as_it_is_names_only_sprites_that_exist()
    {
        var assets = AssetFolder.Find(AppContext.BaseDirectory);
        Assert.NotNull(assets);
        using var library = new SvgSpriteLibrary(assets.Sprites);
        Assert.Empty(SpriteCheck.Run(SnowyKitchen.Game.GameScenes.Create(), library));
    }
}
