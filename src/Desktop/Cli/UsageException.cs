namespace SnowyKitchen.Desktop;

/// <summary>A command line the program cannot run with; the message says what is wrong.</summary>
public sealed class UsageException(string message) : Exception(message);
