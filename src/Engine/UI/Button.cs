namespace SnowyKitchen.Engine;

/// <summary>
/// A clickable element. The press is taken on the element's graphic; the click fires on release
/// over the same button while it is interactable. Works on screen and world canvases.
/// </summary>
public sealed class Button : Component
{
    private readonly List<Action> listeners = new(2);

    public bool Interactable { get; set; } = true;
    public bool IsPressed { get; internal set; }

    /// <summary>Play a gentle idle bob/pulse (drawn by the desktop layer; no effect on layout).</summary>
    public bool IdlePulse { get; set; }

    public void AddListener(Action a) => listeners.Add(a);

    /// <summary>Runs the listeners as a click would (used by pointer routing).</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        for (var i = 0; i < listeners.Count; i++) listeners[i]();
    }

    public UiGraphic? Graphic => GameObject.GetComponent<UiGraphic>();
}
