namespace SnowyKitchen.Game.Tests.Ads;

/// <summary>Stands for a rewarded-video offer: it counts the outcomes the ad manager hands it.</summary>
internal sealed class Offer : Component
{
    public int Rewards;
    public int Failures;

    public void Sucess() => Rewards++;

    public void unsucesfull() => Failures++;

    public static Offer In(World w) => w.CreateObject("Offer").AddComponent(new Offer());
}
