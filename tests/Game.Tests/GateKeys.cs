using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Tests;

/// <summary>Answers the grown-up check the way a reader would: by tapping the keys of the digits it asks for.</summary>
internal static class GateKeys
{
    public static ParentalGate? Gate(HeadlessHost host) =>
        host.World.Find(ParentalGate.ObjectName)?.GetComponent<ParentalGate>();

    public static void Enter(HeadlessHost host, string digits)
    {
        foreach (var d in digits) host.Tap("GateKey" + d);
    }

    public static void Pass(HeadlessHost host) => Enter(host, Gate(host)!.Answer);

    /// <summary>Three digits that are not the answer asked now.</summary>
    public static string WrongAnswer(HeadlessHost host)
    {
        var answer = Gate(host)!.Answer;
        return string.Concat(answer.Select(c => (char)('0' + (c - '0' + 1) % 10)));
    }
}
