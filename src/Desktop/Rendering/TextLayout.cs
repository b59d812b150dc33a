namespace SnowyKitchen.Desktop;

/// <summary>
/// A text cut into lines, each as the null-terminated UTF-8 that raylib draws and its width at
/// the font atlas's own size; rebuilt only when the text or the font changes.
/// </summary>
public sealed class TextLayout
{
    public string Source { get; init; } = "";
    public int FontGeneration { get; init; }
    public byte[][] Lines { get; init; } = [];
    public float[] Widths { get; init; } = [];
}
