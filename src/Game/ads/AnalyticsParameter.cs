namespace SnowyKitchen.Game.Ads;

/// <summary>One named parameter of an analytics event: a text or a number.</summary>
public readonly record struct AnalyticsParameter(string Name, object Value)
{
    public AnalyticsParameter(string name, string text) : this(name, (object)text) { }

    public AnalyticsParameter(string name, double number) : this(name, (object)number) { }
}
