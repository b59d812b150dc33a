namespace SnowyKitchen.Engine;

public enum TextAlign { Left, Center, Right }

/// <summary>A line (or a few) of text in the game's bundled font.</summary>
public sealed class UiText : UiGraphic
{
    public UiText() => RaycastTarget = false;

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 40f;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public Color OutlineColor { get; set; } = new(0.353f, 0.22f, 0.145f, 1f);
    public float Outline { get; set; }
}
