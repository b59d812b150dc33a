using System.Collections;

namespace SnowyKitchen.Engine;

/// <summary>A running timed sequence, owned by the component that started it.</summary>
public sealed class Coroutine
{
    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    internal Component Owner { get; }
    internal IEnumerator Routine { get; }
    internal float WaitLeft { get; set; }
    internal bool Unscaled { get; set; }
    public bool IsRunning { get; internal set; } = true;
}
