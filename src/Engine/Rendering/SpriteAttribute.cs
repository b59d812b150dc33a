namespace SnowyKitchen.Engine;

/// <summary>
/// Marks a component field or property that holds a sprite name (or a list of them), so the
/// start-up check can find every sprite the scene data names.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SpriteAttribute : Attribute
{
}
