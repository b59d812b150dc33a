namespace SnowyKitchen.Engine;

/// <summary>A file that is not a whole session record; the message says where and why.</summary>
public sealed class RecordFormatException(string message) : Exception(message);
