namespace SnowyKitchen.Game.Mechanics;

/// <summary>
/// The pieces of a cut vegetable (or a dish's pieces) spread to spots of their own: each spot is
/// drawn from the game's random numbers for one piece after another, in child order, so a seeded
/// game lays them the same way every run.
/// </summary>
public static class Scatter
{
    /// <summary>Every child of <paramref name="parent"/> slides, in its parent's space, to a spot drawn for it.</summary>
    public static void Children(GameObject parent, Func<IRandomSource, Vector3> spot, float seconds)
    {
        var world = parent.World;
        var random = world.Services.Random;
        var t = parent.Transform;
        for (var k = 0; k < t.ChildCount; k++) world.Tweens.LocalMove(t.GetChild(k).GameObject, spot(random), seconds);
    }

    /// <summary>
    /// Every child of <paramref name="from"/> goes into <paramref name="into"/> (the first child each time, so
    /// each moves once, in order), drawn at <paramref name="order"/>, and slides there to a spot drawn for it,
    /// or hops to it.
    /// </summary>
    public static void Into(GameObject from, GameObject into, int order, Func<IRandomSource, Vector3> spot, float seconds, bool hop = false)
    {
        var world = from.World;
        var random = world.Services.Random;
        var n = from.Transform.ChildCount;
        for (var k = 0; k < n; k++)
        {
            var piece = from.Transform.GetChild(0).GameObject;
            var sr = piece.GetComponent<SpriteRenderer>();
            if (sr != null) sr.SortingOrder = order;
            piece.Transform.SetParent(into.Transform);
            var to = spot(random);
            if (hop) world.Tweens.Jump(piece, into.Transform.TransformPoint(to), 1f, 1, seconds);
            else world.Tweens.LocalMove(piece, to, seconds);
        }
    }
}
