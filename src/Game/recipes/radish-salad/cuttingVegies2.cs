using SnowyKitchen.Game.Mechanics;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Recipes.RadishSalad;

/// <summary>
/// The radish salad's own cutting station on "CuttingScene". It runs the same round as the
/// salads' station, but a vegetable takes one press per slice but one, cut slices stay where they
/// lie, the knife makes no sound, the cheer comes when the vegetable lands on the board, the
/// slices spread over the board both ways, and after the last vegetable it always hands over to
/// the radish salad, two seconds later.
/// </summary>
public sealed class cuttingVegies2 : CuttingStation
{
    public GameObject? Indication;

    public override void ActiveVeg1aAfterDrag1()
    {
        base.ActiveVeg1aAfterDrag1();
        sounding.Cheer(this);
    }

    public override void NextSlice()
    {
        LogCounter();
        var c = counter;
        var n = veg1a!.Transform.ChildCount;
        SpriteOf(Slice(c)).Sprite = AllChangeAbleSprites[i];
        // Below the last cut; a vegetable with a single slice is cut in one press too, instead of reaching past its end.
        if (c < n - 2)
        {
            ReadyForNextCut();
            return;
        }
        if (c + 1 < n) SpriteOf(Slice(c + 1)).Sprite = AllChangeAbleSprites[i];
        FinishCutting();
    }

    public override void PlacingInBowl()
    {
        var veg = veg1a!;
        for (var k = 0; k < veg.Transform.ChildCount; k++) World.Log.Info(k.ToString(System.Globalization.CultureInfo.InvariantCulture) + "cakff");
        Scatter.Children(veg, r => new Vector3(r.Range(-0.29f, 0.26f), r.Range(-0.29f, 0.26f), 0), 0.5f);
        OfferSliced<colider2>();
    }

    public override void CheckingOtherVeg()
    {
        sounding.Cheer(this);
        if (AllCompleteVegies.Count == i + 1)
        {
            Invoke(nameof(CallForSCene), 2f);
            World.Log.Info("returnBack");
            return;
        }
        World.Log.Info("CallForCuttingVegies");
        CallForCuttingVegies();
    }

    public void CallForSCene() => SceneParts.Controller<XmasTreeReddish>(World).bowlPlaceMent();
}
