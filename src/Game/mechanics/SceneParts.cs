using SnowyKitchen.Engine;

namespace SnowyKitchen.Game;

/// <summary>
/// Looking up the parts of scene objects that steps, draggables and stations act on: an object by
/// name that must be there, its sprite, its sound, its sorting orders.
/// </summary>
public static class SceneParts
{
    public static GameObject Required(World world, string name) =>
        world.Find(name) ?? throw new InvalidOperationException($"scene object \"{name}\" is missing");

    public static SpriteRenderer SpriteOf(GameObject go) =>
        go.GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException($"\"{go.Name}\" has no sprite");

    public static AudioSource SoundOf(World world, string name) =>
        Required(world, name).GetComponent<AudioSource>() ?? throw new InvalidOperationException($"\"{name}\" has no sound");

    public static GameObject Child(GameObject go, int index) => go.Transform.GetChild(index).GameObject;

    public static void SetOrder(GameObject go, int order) => SpriteOf(go).SortingOrder = order;

    /// <summary>Adds <paramref name="delta"/> to the sorting order of every sprite of the object and its descendants.</summary>
    public static void ShiftOrders(GameObject go, int delta, List<SpriteRenderer> scratch)
    {
        scratch.Clear();
        go.GetComponentsInChildren(scratch);
        foreach (var r in scratch) r.SortingOrder += delta;
    }
}
