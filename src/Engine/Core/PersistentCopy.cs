namespace SnowyKitchen.Engine;

/// <summary>
/// For the few components that live for the whole process on an object kept across scene
/// loads, while every scene that can come first carries a copy: the first live copy is kept and
/// every later one removes its object.
/// </summary>
public static class PersistentCopy
{
    /// <summary>
    /// Keeps <paramref name="self"/> when <paramref name="instance"/> holds no live copy in this
    /// world (a copy of a world that has gone does not count), marking its object to survive scene
    /// loads; otherwise destroys <paramref name="self"/>'s object. True when it was kept.
    /// </summary>
    public static bool KeepFirst<T>(ref T? instance, T self) where T : Component
    {
        if (instance != null && instance != self && !instance.IsDestroyed && instance.World == self.World)
        {
            self.World.Destroy(self.GameObject);
            return false;
        }
        instance = self;
        self.World.DontDestroyOnLoad(self.GameObject);
        return true;
    }
}
