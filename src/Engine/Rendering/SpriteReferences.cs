using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace SnowyKitchen.Engine;

/// <summary>
/// Lists every sprite name that a world's objects hold, active or not: renderer sprites, UI
/// images, the backs of turning sprites, particle textures, animation frames, and any component member marked
/// <see cref="SpriteAttribute"/> (a string or a collection of strings). The desktop uses it to
/// check the art before the window opens and to rasterise a scene's sprites right after it loads.
/// </summary>
public static class SpriteReferences
{
    private static readonly ConcurrentDictionary<Type, MemberInfo[]> MarkedMembers = new();

    public static SortedSet<string> Collect(World world)
    {
        var names = new SortedSet<string>(StringComparer.Ordinal);
        Collect(world, names);
        return names;
    }

    /// <summary>Only the sprites of objects active in their hierarchy: what the scene can show right now.</summary>
    public static SortedSet<string> CollectShown(World world)
    {
        var names = new SortedSet<string>(StringComparer.Ordinal);
        Collect(world, names, shownOnly: true);
        return names;
    }

    public static void Collect(World world, ISet<string> into) => Collect(world, into, shownOnly: false);

    private static void Collect(World world, ISet<string> into, bool shownOnly)
    {
        foreach (var go in world.Objects)
        {
            if (go.IsDestroyed || (shownOnly && !go.ActiveInHierarchy)) continue;
            foreach (var c in go.ComponentList)
                if (!c.IsDestroyed) Collect(c, into);
        }
    }

    private static void Collect(Component c, ISet<string> into)
    {
        switch (c)
        {
            case SpriteRenderer sr:
                Add(sr.Sprite, into);
                Add(sr.BackSprite, into);
                break;
            case UiImage img:
                Add(img.Sprite, into);
                break;
            case ParticleSystem ps:
                Add(ps.Texture, into);
                break;
            case Animator an:
                foreach (var clip in an.Clips)
                foreach (var frame in clip.Frames)
                    Add(frame, into);
                break;
        }

        foreach (var member in MarkedMembers.GetOrAdd(c.GetType(), FindMarked))
        {
            var value = member switch
            {
                FieldInfo f => f.GetValue(c),
                PropertyInfo p => p.GetValue(c),
                _ => null,
            };
            AddValue(value, into);
        }
    }

    private static void AddValue(object? value, ISet<string> into)
    {
        switch (value)
        {
            case null:
                return;
            case string s:
                Add(s, into);
                return;
            case IEnumerable items:
                foreach (var item in items)
                    if (item is string s2) Add(s2, into);
                return;
        }
    }

    private static void Add(string? name, ISet<string> into)
    {
        if (!string.IsNullOrWhiteSpace(name)) into.Add(name);
    }

    // Private members of base classes are only reported by the class that declares them.
    private static MemberInfo[] FindMarked(Type type)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var found = new List<MemberInfo>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(flags))
                if (f.IsDefined(typeof(SpriteAttribute), inherit: true)) found.Add(f);
            foreach (var p in t.GetProperties(flags))
                if (p.GetIndexParameters().Length == 0 && p.CanRead && p.IsDefined(typeof(SpriteAttribute), inherit: true)) found.Add(p);
        }
        return found.ToArray();
    }
}
