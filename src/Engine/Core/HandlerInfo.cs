using System.Collections.Concurrent;
using System.Reflection;

namespace SnowyKitchen.Engine;

/// <summary>The handlers a component type overrides.</summary>
[Flags]
internal enum Handlers : byte
{
    None = 0,
    Pointer = 1,
    TriggerEnter = 2,
    TriggerStay = 4,
    TriggerExit = 8,
    /// <summary>Set once the type has been looked at, so 0 can mean "not yet".</summary>
    Known = 128,
}

/// <summary>
/// Which handlers a component type overrides, looked up once per type by reflection and then
/// kept on each component, so the pointer and the contact pass ask a field, not a table.
/// </summary>
internal static class HandlerInfo
{
    private static readonly ConcurrentDictionary<Type, Handlers> Cache = new();


    public static Handlers Of(Type t) => Cache.GetOrAdd(t, Find);

    private static Handlers Find(Type t)
    {
        var h = Handlers.Known;
        if (Overrides(t, nameof(Component.OnPointerDown)) || Overrides(t, nameof(Component.OnPointerUp)) ||
            Overrides(t, nameof(Component.OnPointerDrag))) h |= Handlers.Pointer;
        if (Overrides(t, nameof(Component.OnTriggerEnter))) h |= Handlers.TriggerEnter;
        if (Overrides(t, nameof(Component.OnTriggerStay))) h |= Handlers.TriggerStay;
        if (Overrides(t, nameof(Component.OnTriggerExit))) h |= Handlers.TriggerExit;
        return h;
    }

    private static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
