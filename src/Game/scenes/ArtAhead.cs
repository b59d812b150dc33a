using SnowyKitchen.Game.Ads.Simulated;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Scenes;

/// <summary>
/// What a host that draws the game should have made before it is shown: the sprites of what the
/// game builds while it plays rather than with a scene, and the scenes that may come next.
/// </summary>
public static class ArtAhead
{
    /// <summary>
    /// Panels any scene may open at once (the grown-up check, a house advert, the sleepy snowman),
    /// so their sprites are kept made throughout, in this order.
    /// </summary>
    public static readonly IReadOnlyList<IReadOnlyCollection<string>> Panels =
        [ParentalGate.SpriteNames, HouseAdArt.SpriteNames, SleepySnowman.SpriteNames];

    /// <summary>
    /// Every sprite built on demand rather than with a scene: the panels' and the album's (made
    /// when its book is pressed and let go when it closes, so it is not kept ahead).
    /// </summary>
    public static readonly string[] BuiltOnDemand = [.. Panels.SelectMany(p => p), .. AlbumBook.SpriteNames];

    /// <summary>The scenes that may follow the one <paramref name="w"/> shows, the likeliest first.</summary>
    public static int[] ScenesAfter(World w) => SceneNames.MayFollow(w.ActiveSceneIndex);
}
