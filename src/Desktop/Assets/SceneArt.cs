namespace SnowyKitchen.Desktop;

/// <summary>
/// The sprites the scenes of the build name: every one (in ordinal order), each scene's own
/// by build index, and the scenes that could not be built.
/// </summary>
public sealed record SceneArt(
    IReadOnlyList<string> Problems,
    IReadOnlyList<string> Names,
    IReadOnlyDictionary<int, IReadOnlyList<string>> SceneSprites);
