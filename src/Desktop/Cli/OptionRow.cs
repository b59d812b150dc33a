namespace SnowyKitchen.Desktop;

/// <summary>One command-line option: its name, the placeholder of its value (null for a flag), its help line and what it sets.</summary>
public sealed record OptionRow(string Name, string? ValueName, string Help, Action<Options, string> Apply)
{
    public bool TakesValue => ValueName != null;
}
