namespace SnowyKitchen.Game.Shell;

/// <summary>
/// A sticker for every dish that reached its serving table: the number of times it was served,
/// one preference per recipe ("Sticker1" to "Sticker8"), so it lives in the same careful file as
/// the unlocks and survives restarts and damage the same way. Stickers only decorate the cards;
/// nothing is ever locked behind one.
/// </summary>
public static class Stickers
{
    public const string KeyPrefix = "Sticker";

    private static readonly string[] Keys = BuildKeys();

    /// <summary>The recipe whose sticker was added last in this process and not yet shown on its card.</summary>
    internal static int justAwarded;

    public static string Key(int recipe) => Keys[recipe];

    public static IReadOnlyList<string> AllKeys => Keys[1..];

    private static string[] BuildKeys()
    {
        var keys = new string[RecipeBook.Count + 1];
        keys[0] = "";
        for (var r = 1; r <= RecipeBook.Count; r++) keys[r] = KeyPrefix + r;
        return keys;
    }

    /// <summary>How many times the recipe was served; a count that is not a sensible number reads as none.</summary>
    public static int Count(IPreferences preferences, int recipe) =>
        recipe >= 1 && recipe <= RecipeBook.Count ? Math.Max(0, preferences.GetInt(Keys[recipe])) : 0;

    /// <summary>The serving table of the active scene is up: its recipe's sticker counts one more serving.</summary>
    public static void Award(World world)
    {
        var recipe = RecipeBook.RecipeOfScene(world.ActiveSceneIndex);
        if (recipe == 0)
        {
            world.Log.Info($"no sticker: scene {world.ActiveSceneIndex} belongs to no recipe");
            return;
        }
        var preferences = world.Services.Preferences;
        // Added to the kept count, not written over it: another game on the same data folder may have served it meanwhile.
        preferences.AddToCount(Keys[recipe], 1);
        var served = Count(preferences, recipe);
        justAwarded = recipe;
        world.Log.Info($"sticker for recipe {recipe}: served {served} {(served == 1 ? "time" : "times")}");
    }

    /// <summary>Takes the recipe whose new sticker is still to be shown (0 if none), so it is shown once.</summary>
    public static int TakeJustAwarded()
    {
        var r = justAwarded;
        justAwarded = 0;
        return r;
    }

    /// <summary>
    /// Every sticker goes, and the unlocks named with them, in one save (a grown-up asked for it
    /// in the corner): a save cut short forgets all or nothing, never only some.
    /// </summary>
    public static void ForgetAll(IPreferences preferences, IEnumerable<string> unlockKeys)
    {
        var forgotten = new List<KeyValuePair<string, int>>();
        foreach (var key in AllKeys.Concat(unlockKeys))
            if (preferences.GetInt(key) != 0) forgotten.Add(new(key, 0));
        if (forgotten.Count > 0) preferences.SetInts(forgotten);
        justAwarded = 0;
    }
}
