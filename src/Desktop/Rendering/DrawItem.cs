namespace SnowyKitchen.Desktop;

/// <summary>
/// One thing to draw in the world pass: a sprite renderer or a particle system, by its index in
/// the world's list. The order key is total (sorting order, object id, sprites before particles),
/// so an unstable sort still draws the same way every frame.
/// </summary>
public readonly record struct DrawItem(int SortingOrder, int ObjectId, bool IsParticles, int Index)
{
    public static int Compare(DrawItem a, DrawItem b)
    {
        var c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0) return c;
        c = a.ObjectId.CompareTo(b.ObjectId);
        if (c != 0) return c;
        return a.IsParticles.CompareTo(b.IsParticles);
    }
}
