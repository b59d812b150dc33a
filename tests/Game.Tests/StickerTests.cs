/*
 * Serves dishes and then reads the recipe cards in the selection, to check that stickers and their
 * counts last between runs. Each Start builds a new world with a new preferences object over the
 * same file, so Serve and CardOf meet only through what was written to disk. Some tests write that
 * file by hand first, to begin from a chosen, damaged or odd count.
 */
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Tests;

public sealed class StickerTests : IDisposable
{
    /// <summary>
    /// The GUID keeps test cases apart, even when they run at the same time.
    /// </summary>
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "sk-stickers-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Shared by every Start in a test, so errors from all its runs can be checked at the end.
    /// </summary>
    private readonly MemoryLog log = new();

    /// <summary>
    /// File.WriteAllText doesn't create folders, so the folder must exist before a test writes its
    /// preferences.
    /// </summary>
    public StickerTests() => Directory.CreateDirectory(dataDir);

    public void Dispose()
    {
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, true);
    }

    private string PrefsPath => Path.Combine(dataDir, "prefs.json");

    /// <summary>A fresh game process on the data folder, started at <paramref name="scene"/>.</summary>
    private HeadlessHost Start(int scene) =>
        new(GameHost.CreateWorld(new Services { Log = log, Preferences = new JsonFilePreferences(PrefsPath, log), DataDirectory = dataDir }, scene));

    /// <summary>Plays the scene up to its serving table: the recipe's last step shows the panel.</summary>
    private void Serve(int scene)
    {
        // The host is dropped after the second frame with no closing call, so the serving has to
        // be saved by then.
        var host = Start(scene);
        host.Frame();
        host.World.Find("DecoScene")!.SetActive(true);
        host.Frame();
    }

    private (bool Shown, string Count) CardOf(int recipe)
    {
        // Reading a card is a restart in itself, so a count held only in memory would not show.
        var host = Start(SceneNames.SelectionIndex);
        host.Frames(2);
        var sticker = host.World.Find("Sticker" + recipe)!;
        return (sticker.ActiveInHierarchy, host.World.Find("StickerCount" + recipe)!.GetComponent<UiText>()!.Text);
    }

    [Theory]
    [InlineData(SceneNames.LemonGarlicRoastIndex, 1)]
    [InlineData(SceneNames.BakedPotatoFinalIndex, 6)] // the last of three scenes is still its recipe's
    public void A_dish_served_gets_its_sticker_after_a_restart_and_its_count_goes_up(int servingScene, int recipe)
    {
        Assert.False(CardOf(recipe).Shown);

        Serve(servingScene);
        Assert.Equal((true, "×1"), CardOf(recipe));

        Serve(servingScene);
        Assert.Equal((true, "×2"), CardOf(recipe));
        Assert.False(CardOf(recipe == 1 ? 2 : 1).Shown); // the others stay bare
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Two_games_on_one_data_folder_that_serve_the_same_dish_keep_both_servings()
    {
        File.WriteAllText(PrefsPath, """{"Sticker3": 2}""");
        // Both games open while the count is 2, before either serves. If each saved its own
        // starting count plus one, the result would be 3; adding to what is stored gives 2 + 1 + 1
        // = 4.
        var first = Start(SceneNames.RedCabbageSaladIndex);
        var second = Start(SceneNames.RedCabbageSaladIndex);
        first.Frame();
        second.Frame();
        foreach (var host in new[] { first, second })
        {
            host.World.Find("DecoScene")!.SetActive(true);
            host.Frame();
        }

        Assert.Equal((true, "×4"), CardOf(3));
    }

    [Fact]
    public void Stickers_survive_a_damaged_preferences_file_by_its_backup()
    {
        Serve(SceneNames.LemonGarlicRoastIndex);
        Serve(SceneNames.LemonGarlicRoastIndex);
        // The text breaks off after a comma, so it can't be parsed. Two servings came first
        // because the backup lags one behind: the file held 2, the backup 1.
        File.WriteAllText(PrefsPath, "{\"Sticker1\": 2, ");

        Assert.Equal((true, "×1"), CardOf(1)); // the backup from before the last serving
        Assert.Contains(log.Errors, e => e.Contains("is damaged"));
    }

    [Theory]
    [InlineData(-3, false, "")]
    [InlineData(1000, true, "×999+")]
    public void A_hand_edited_count_shows_sensibly(int stored, bool shown, string text)
    {
        // Doubled braces stand for single ones in an interpolated string, giving {"Sticker2":
        // 1000}. Counts below one hide the sticker, and counts too long for the card are cut to
        // ×999+.
        File.WriteAllText(PrefsPath, $"{{\"Sticker2\": {stored}}}");
        Assert.Equal((shown, text), CardOf(2));
    }

    /// <summary>
    /// Recipes count from 1, so 0 means the scene belongs to none, as for scenes 0 and 1 before the
    /// first recipe and 19 after the last.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(5, 4)]
    [InlineData(6, 5)]
    [InlineData(9, 6)]
    [InlineData(13, 7)]
    [InlineData(18, 8)]
    [InlineData(19, 0)]
    public void Every_scene_of_a_recipe_belongs_to_it(int scene, int recipe) =>
        Assert.Equal(recipe, RecipeBook.RecipeOfScene(scene));
}
