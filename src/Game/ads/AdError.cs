namespace SnowyKitchen.Game.Ads;

/// <summary>Why a primary-network load failed. Written into log lines as its message.</summary>
public sealed record AdError(int Code, string Message)
{
    public const int NoFillCode = 3;
    public const int NetworkErrorCode = 2;

    public override string ToString() => Message;
}
