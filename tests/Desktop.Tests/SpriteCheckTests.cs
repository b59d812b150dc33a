/*
 * Runs SpriteCheck over small hand-made scene catalogues and compares what it reports with the art
 * really in the folder. SvgFixtures supplies a folder of test pictures, SvgSpriteLibrary reads it,
 * and Run takes both the catalogue and the library. Its result is read in four parts: the
 * problems, the slow art, and by scene number the sprites referenced and the sprites shown at
 * opening. The last test uses the game's own scenes and asset folder instead of fixtures.
 */
using SnowyKitchen.Engine;
using SnowyKitchen.Game.Scenes;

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
                // A particle texture names a picture just as a sprite does, so it has to be
                // checked too.
                w.CreateObject("bad").AddComponent(new ParticleSystem { Texture = "broken" });
            });
        using var library = new SvgSpriteLibrary(files.Folder);

        var problems = SpriteCheck.Run(catalogue, library).Problems;

        Assert.Equal(2, problems.Count);
        Assert.Contains(problems, p => p.Contains("broken.svg") && p.Contains("not well-formed"));
        Assert.Contains(problems, p => p.Contains("nothere.svg") && p.Contains("missing"));
        Assert.DoesNotContain(problems, p => p.Contains("box.svg"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Slow_art_is_named_without_stopping_the_game_and_with_no_window_only_presence_counts(bool readFiles)
    {
        // Five half-transparent strokes make a picture that is well-formed yet is reported as
        // slow, so it must appear under Slow and not under Problems.
        var fence = string.Concat(Enumerable.Range(0, 5).Select(i => $"<line x1=\"{i}\" y1=\"0\" x2=\"{i}\" y2=\"9\" stroke=\"#000\" opacity=\"0.5\"/>"));
        files.Write("fence", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\">" + fence + "</svg>");
        var catalogue = new SceneCatalogue()
            .Add(0, "menu", w => w.CreateObject("a").AddComponent(new SpriteRenderer { Sprite = "fence" }))
            .Add(3, "yard", w =>
            {
                w.CreateObject("b").AddComponent(new SpriteRenderer { Sprite = "broken" });
                w.CreateObject("c").AddComponent(new SpriteRenderer { Sprite = "nothere" });
            });
        using var library = new SvgSpriteLibrary(files.Folder);

        var check = SpriteCheck.Run(catalogue, library, readFiles: readFiles);

        // The sprite's name is the first quoted word of a message, so splitting at the quotes and
        // taking piece 1 yields it. Without reading files, "broken" passes because its file
        // exists, and "nothere" is still caught.
        Assert.Equal(readFiles ? ["broken", "nothere"] : ["nothere"], check.Problems.Select(p => p.Split('"')[1]));
        Assert.Equal(readFiles ? ["fence"] : [], check.Slow.Select(p => p.Split('"')[1]));
        Assert.Equal(["fence"], check.SceneSprites[0]);
        Assert.Equal(["broken", "nothere"], check.SceneSprites[3]);
    }

    [Fact]
    public void Each_scene_lists_apart_the_sprites_it_shows_as_it_opens()
    {
        var catalogue = new SceneCatalogue().Add(2, "kitchen", w =>
        {
            w.CreateObject("board").AddComponent(new SpriteRenderer { Sprite = "box" });
            var later = w.CreateObject("later step");
            later.AddComponent(new SpriteRenderer { Sprite = "fence" });
            // Deactivated while the scene is being built, so "fence" counts as referenced but not
            // as shown.
            later.SetActive(false);
        });
        using var library = new SvgSpriteLibrary(files.Folder);

        var check = SpriteCheck.Run(catalogue, library, readFiles: false);

        Assert.Equal(["box", "fence"], check.SceneSprites[2]);
        Assert.Equal(["box"], check.SceneShown[2]);
    }

    [Fact]
    public void A_scene_that_cannot_be_built_is_reported_too()
    {
        // The builder's exception must come back as a single problem naming the scene's number and
        // name, and not escape from Run.
        var catalogue = new SceneCatalogue().Add(0, "menu", _ => throw new InvalidOperationException("scene object \"Oven\" is missing"));
        using var library = new SvgSpriteLibrary(files.Folder);
        var problem = Assert.Single(SpriteCheck.Run(catalogue, library).Problems);
        Assert.Contains("scene 0 (menu)", problem);
        Assert.Contains("Oven", problem);
    }

    [Fact]
    public void The_game_as_it_is_names_only_sprites_that_exist()
    {
        var assets = AssetFolder.Find(AppContext.BaseDirectory);
        Assert.NotNull(assets);
        using var library = new SvgSpriteLibrary(assets.Sprites);
        Assert.Empty(SpriteCheck.Run(GameScenes.Create(), library).Problems);
    }
}
