namespace SnowyKitchen.Desktop;

/// <summary>
/// The sprites the scenes of the build name: every one (in ordinal order), each scene's own
/// by build index, those of each scene's objects shown as it opens, and the scenes that could
/// not be built.
/// </summary>
public sealed record SceneArt(
    IReadOnlyList<string> Problems,
    IReadOnlyList<string> Names,
    IReadOnlyDictionary<int, IReadOnlyList<string>> SceneSprites,
    IReadOnlyDictionary<int, IReadOnlyList<string>> SceneShown);
