namespace SnowyKitchen.Engine;

/// <summary>One line of a session record's stream; which fields count depends on <see cref="Kind"/>.</summary>
public readonly record struct RecordItem(RecordItemKind Kind, int Count = 0, float Delta = 0f, InputEvent Input = default, bool Online = false);
