using System.Reflection;

namespace SnowyKitchen.Engine;

/// <summary>Which handlers a component type overrides, looked up once per type.</summary>
internal static class HandlerInfo
{
    private static readonly Dictionary<Type, (bool Pointer, bool Trigger)> Cache = new();

    public static bool ReactsToPointer(Type t) => Get(t).Pointer;
    public static bool ReceivesTriggers(Type t) => Get(t).Trigger;

    private static (bool Pointer, bool Trigger) Get(Type t)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(t, out var info)) return info;
            info = (Overrides(t, nameof(Component.OnPointerDown)) || Overrides(t, nameof(Component.OnPointerUp)) ||
                    Overrides(t, nameof(Component.OnPointerDrag)),
                    Overrides(t, nameof(Component.OnTriggerEnter)) || Overrides(t, nameof(Component.OnTriggerStay)) ||
                    Overrides(t, nameof(Component.OnTriggerExit)));
            Cache[t] = info;
            return info;
        }
    }

    private static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
