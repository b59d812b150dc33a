namespace SnowyKitchen.Game.Shell;

/// <summary>
/// A dish to keep in the album as the child decorated it: its sprites (the plate, the chosen
/// decorations, what the recipe put on the plate) in drawing order, and the part of the world
/// they are seen in, its left and top edge and its size in world units.
/// </summary>
public sealed record DishShot(int Recipe, IReadOnlyList<SpriteRenderer> Parts, float Left, float Top, float Width, float Height);
