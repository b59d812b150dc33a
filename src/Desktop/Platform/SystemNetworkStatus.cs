using System.Net.NetworkInformation;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Desktop;

/// <summary>
/// Online when the machine reports a usable network interface, unless the player asked for an
/// offline run. The answer is kept for a couple of seconds: the game may ask every frame and the
/// system query walks every interface.
/// </summary>
public sealed class SystemNetworkStatus(bool forcedOffline) : INetworkStatus
{
    private const long RefreshMs = 2000;
    private long checkedAt = long.MinValue;
    private bool online;

    public bool IsOnline
    {
        get
        {
            if (forcedOffline) return false;
            var now = Environment.TickCount64;
            if (now - checkedAt >= RefreshMs)
            {
                checkedAt = now;
                try
                {
                    online = NetworkInterface.GetIsNetworkAvailable();
                }
                catch (NetworkInformationException)
                {
                    online = false;
                }
            }
            return online;
        }
    }
}
