using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Shell;

/// <summary>
/// Says which objects make a finished dish and when: at the end of its serving table, the plate,
/// the chosen cutlery and sprinkles and everything of the recipe standing on or over the plate
/// (not the kitchen, the glove or the buttons). A host that draws takes the shot once and keeps
/// the picture in the album; one that does not (headless) never takes it, so no picture is made.
/// </summary>
public static class DishAlbum
{
    /// <summary>The picture's frame around the plate, with the spoon and the fork beside it: twice as wide as high.</summary>
    public const float FrameWidth = 6.4f;
    public const float FrameHeight = 3.2f;
    private const float FrameTop = -0.2f;

    // The kitchen lies below the plate's sorting order; the glove, over the canvases, above the dish.
    private const int LowestOrder = 0;

    // The game whose dish waits to be taken, and its shot; a fresh game starts with none.
    private static World? pendingWorld;
    private static DishShot? pending;

    static DishAlbum() => GameStatics.Register(() =>
    {
        pendingWorld = null;
        pending = null;
    });

    /// <summary>The serving table of <paramref name="world"/> has ended: its dish is to be kept.</summary>
    public static void Keep(World world, DecorScene table)
    {
        if (world.Services.DataDirectory == null) return;
        var recipe = RecipeBook.RecipeOfScene(world.ActiveSceneIndex);
        if (recipe == 0) return;
        pendingWorld = world;
        pending = ShotOf(world, table, recipe);
    }

    /// <summary>The shot that waits for <paramref name="world"/>, once; null when there is none.</summary>
    public static DishShot? Take(World world)
    {
        if (pending == null || !ReferenceEquals(pendingWorld, world)) return null;
        var shot = pending;
        pending = null;
        pendingWorld = null;
        return shot;
    }

    /// <summary>The dish's parts: what is shown within the frame between the kitchen and the glove, in drawing order.</summary>
    public static DishShot ShotOf(World world, DecorScene table, int recipe)
    {
        // Centred between the spoon and the fork, which stand either side of the dish.
        var centre = (table.InstSpoon.Transform.Position.X + table.InstFolk.Transform.Position.X) / 2f;
        var left = centre - FrameWidth / 2f;
        var bottom = FrameTop - FrameHeight;
        var parts = new List<SpriteRenderer>();
        foreach (var sr in world.Renderers)
        {
            if (sr.IsDestroyed || !sr.IsActiveAndEnabled || sr.CurrentSprite == null) continue;
            if (sr.SortingOrder < LowestOrder || sr.SortingOrder >= SpriteRenderer.OverlayOrder) continue;
            var at = sr.Transform.Position;
            if (at.X < left || at.X > left + FrameWidth || at.Y < bottom || at.Y > FrameTop) continue;
            parts.Add(sr);
        }
        parts.Sort(static (a, b) => a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.GameObject.Id.CompareTo(b.GameObject.Id));
        return new DishShot(recipe, parts, left, FrameTop, FrameWidth, FrameHeight);
    }
}
