namespace SnowyKitchen.Game.Mechanics;

/// <summary>
/// Looking up the parts of scene objects that steps, draggables and stations act on: the scene's
/// controller, an object's sprite, a sound, its sorting orders.
/// </summary>
public static class SceneParts
{
    /// <summary>The scene's background, which carries the scene's controller.</summary>
    public const string Background = "bg";

    /// <summary>The sound of a thing being taken up or a button pressed, in every recipe scene.</summary>
    public const string ClickSound = "Click";

    /// <summary>The scene's controller, the component of type <typeparamref name="T"/> on <see cref="Background"/>.</summary>
    public static T Controller<T>(World world) where T : class =>
        world.FindRequired(Background).GetComponent<T>() ?? throw new InvalidOperationException($"\"{Background}\" has no {typeof(T).Name}");

    public static void PlayClick(World world) => SoundOf(world, ClickSound).Play();

    public static SpriteRenderer SpriteOf(GameObject go) =>
        go.GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException($"\"{go.Name}\" has no sprite");

    public static AudioSource SoundOf(World world, string name) =>
        world.FindRequired(name).GetComponent<AudioSource>() ?? throw new InvalidOperationException($"\"{name}\" has no sound");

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
