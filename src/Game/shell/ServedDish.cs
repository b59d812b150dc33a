using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Shell;

/// <summary>What follows a dish reaching the end of its serving table, besides its celebration: its picture for the album, and the play-time clock told that nothing is under way.</summary>
public static class ServedDish
{
    public static void Reached(DecorScene table)
    {
        var world = table.World;
        DishAlbum.Keep(world, table);
        PlayTime.Of(world)?.Served();
    }
}
