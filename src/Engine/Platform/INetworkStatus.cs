namespace SnowyKitchen.Engine;

/// <summary>Whether the machine reports a network connection.</summary>
public interface INetworkStatus
{
    bool IsOnline { get; }
}

public sealed class FixedNetworkStatus(bool online) : INetworkStatus
{
    public bool IsOnline { get; set; } = online;
}
