namespace SnowyKitchen.Engine;

/// <summary>A scene of the build: its index, its name and the builder that creates its objects.</summary>
public sealed record SceneDefinition(int Index, string Name, Action<World> Build);
