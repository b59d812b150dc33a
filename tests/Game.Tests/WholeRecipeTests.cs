using SnowyKitchen.Game.Autoplay;

namespace SnowyKitchen.Game.Tests;

/// <summary>Every recipe played by the autoplayer from the main menu back to the selection, in a fresh game online.</summary>
public sealed class WholeRecipeTests
{
    [Theory]
    // recipe, the scenes loaded after the main menu, the recipe's own step lines of the log in order (| between lines)
    [InlineData(1, "Selection Loading LemonGarlicRoast Loading Selection", "ccomplte6|NExtSCneCalla")]
    [InlineData(2, "Selection Loading GreekPastaSalad Loading Selection",
        // three vegetables on the board; oil, cream, salt, juice
        "abs|CallForCuttingVegies|abs|CallForCuttingVegies|abs|returnBack|abs|abs|abs|abs|NExtSCneCalla")]
    [InlineData(3, "Selection Loading RedCabbageSalad Loading Selection", "CallForCuttingVegies|CallForCuttingVegies|returnBack|NExtSCneCalla")]
    // no loading screen on the way in; the radish, then the cucumber, then the mint leaves
    [InlineData(4, "Selection XmasTreeRadishSalad Loading Selection", "CallForCuttingVegies|returnBack|5|6|7|8|9|final|NExtSCneCalla")]
    [InlineData(5, "Selection Loading EggSnowMan Loading Selection", "CallForCuttingVegies|returnBack|Stick CallEggsPlacement|assdf|NExtSCneCalla")]
    [InlineData(6, "Selection Loading CountryStyleBakedPotatos BakedPotatoes2 BakedPotatoFinal Loading Selection", "till here done|cuttingDone|NExtSCneCalla")]
    [InlineData(7, "Selection Loading GingerDough GingerDoughRolling GingerBaking GingerDecorating Loading Selection",
        "chek|chek2|chek|placed|Secondly placed|NExtSCneCalla")]
    [InlineData(8, "Selection Loading StrawberyCake1 StrawberyCake2 StrawberyCake3 StrawberyCake4 StrawberyCake5 Loading Selection",
        "places|final|ASDFasd|NExtSCneCalla")]
    public void The_autoplayer_plays_the_recipe_through_its_scenes_and_comes_back_to_the_selection(int recipe, string scenes, string steps)
    {
        var log = new MemoryLog();
        var loaded = new List<string>();
        var result = AutoplayRun.RunHeadless(() =>
        {
            var w = GameHost.CreateWorld(new Services { Log = log, Network = new FixedNetworkStatus(true) });
            w.SceneLoaded += world => loaded.Add(world.ActiveSceneName);
            return w;
        }, recipe);

        Assert.True(result.Completed, result.Line);
        Assert.Empty(log.Errors);
        Assert.Equal(scenes, string.Join(" ", loaded));
        var expected = steps.Split('|');
        Assert.Equal(expected, log.Lines.Where(expected.Contains).ToArray());
    }
}
