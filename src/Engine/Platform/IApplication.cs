/*
 * Latches the first quit request, then runs the Quitting handlers on the caller's thread.
 */
namespace SnowyKitchen.Engine;

/// <summary>The running program: quitting runs the quit handlers first.</summary>
public interface IApplication
{
    event Action? Quitting;
    bool QuitRequested { get; }
    void Quit();
}

public sealed class ApplicationLifetime : IApplication
{
    public event Action? Quitting;
    public bool QuitRequested { get; private set; }

    public void Quit()
    {
        if (QuitRequested) return;
        // Set before the event, so a handler calling Quit again returns instead of recursing.
        QuitRequested = true;
        Quitting?.Invoke();
    }
}
