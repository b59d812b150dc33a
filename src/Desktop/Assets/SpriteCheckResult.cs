namespace SnowyKitchen.Desktop;

/// <summary>
/// What the start-up check found: the problems that stop the game, the sprites that will be
/// slow to rasterise (said, not fatal), and the sprites each scene names and shows as it opens, by build index.
/// </summary>
public sealed record SpriteCheckResult(
    IReadOnlyList<string> Problems,
    IReadOnlyList<string> Slow,
    IReadOnlyDictionary<int, IReadOnlyList<string>> SceneSprites,
    IReadOnlyDictionary<int, IReadOnlyList<string>> SceneShown);
