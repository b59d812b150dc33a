using System.Net.NetworkInformation;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Desktop;

/// <summary>
/// Online when the machine reports a usable network interface, unless the player asked for an
/// offline run. The answer is kept for a couple of seconds: the game may ask every frame and the
/// system query walks every interface. The first question always asks the machine.
/// </summary>
public sealed class SystemNetworkStatus : INetworkStatus
{
    public const long RefreshMs = 2000;

    private readonly bool forcedOffline;
    private readonly Func<bool> probe;
    private readonly Func<long> clockMs;
    private bool asked;
    private long askedAt;
    private bool online;

    /// <param name="probe">Asks the machine; the system's interface list unless a test gives one.</param>
    /// <param name="clockMs">Milliseconds from any fixed start; the system's tick count unless a test gives one.</param>
    public SystemNetworkStatus(bool forcedOffline, Func<bool>? probe = null, Func<long>? clockMs = null)
    {
        this.forcedOffline = forcedOffline;
        this.probe = probe ?? Available;
        this.clockMs = clockMs ?? (() => Environment.TickCount64);
    }

    public bool IsOnline
    {
        get
        {
            if (forcedOffline) return false;
            var now = clockMs();
            // Compared as an elapsed time from a real first answer, so no start value can overflow.
            if (!asked || now - askedAt >= RefreshMs)
            {
                asked = true;
                askedAt = now;
                online = probe();
            }
            return online;
        }
    }

    private static bool Available()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }
}
