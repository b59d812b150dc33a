namespace SnowyKitchen.Game.Ads.Simulated;

public enum FullScreenAdKind
{
    /// <summary>Closable once its countdown has run out.</summary>
    Interstitial,
    /// <summary>Rewards when its countdown runs out; skippable before that.</summary>
    Rewarded,
}
