using System.Diagnostics;

namespace SnowyKitchen.Game.Tests;

/// <summary>
/// Steps a world while real downloads run: a headless frame takes no wall time at all, so a wait
/// on the network is bounded by the clock, not by a number of frames, and generously: a machine
/// busy with other work answers a loopback request late, and a wait that holds returns at once.
/// </summary>
internal static class RealTime
{
    public static bool RunUntil(HeadlessHost host, Func<bool> condition, double seconds = 30)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            if (condition()) return true;
            host.Frame();
            Thread.Sleep(2);
        }
        return condition();
    }
}
