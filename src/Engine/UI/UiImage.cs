namespace SnowyKitchen.Engine;

public enum FillMethod { Horizontal, Vertical, Radial }

/// <summary>An image showing a sprite, optionally only partly (a filling bar).</summary>
public sealed class UiImage : UiGraphic
{
    public string? Sprite { get; set; }
    public float FillAmount { get; set; } = 1f;
    public FillMethod Fill { get; set; } = FillMethod.Horizontal;
}
