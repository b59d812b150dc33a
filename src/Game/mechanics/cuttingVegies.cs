using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Mechanics;

/// <summary>
/// The vegetable-cutting station on "CuttingScene", shared by the salads: it offers its
/// vegetables one at a time; each is dragged onto the board, the drag knife onto it, the cutting
/// knife pressed three times, and the slices dragged into "Mixingbowl". After the last one it
/// calls the scene's controller (<see cref="IVegetablesCut"/>).
/// </summary>
public sealed class cuttingVegies : CuttingStation
{
    public GameObject indication = null!;

    /// <summary>
    /// The sorting order of each vegetable's slices in "Mixingbowl", in the order they are cut
    /// (the last entry serves the rest): between the bowl's inside and its front rim, each
    /// vegetable above the ones before, so what was just put in is seen on top.
    /// </summary>
    public int[] SliceOrders = [2];

    /// <summary>
    /// How far to each side of the bowl's middle the vegetables are laid, side by side in the
    /// order they come, so that one does not hide the one before; 0 heaps each in the middle.
    /// </summary>
    public float SliceSpread;

    /// <summary>How far above the bowl's middle the slices settle: a deep pot shows them only near its rim.</summary>
    public float SliceRise;

    /// <summary>The sorting order in the bowl of the slices being carried there now.</summary>
    public int SliceOrder => SliceOrders[Math.Clamp(i, 0, SliceOrders.Length - 1)];

    /// <summary>Where, across the bowl, a slice of the vegetable being carried now settles.</summary>
    public float SliceX(IRandomSource random)
    {
        if (SliceSpread <= 0f) return random.Range(-0.26f, 0.31f);
        var n = Math.Max(1, AllCompleteVegies.Count);
        var lane = 2f * SliceSpread / n;
        var left = -SliceSpread + Math.Clamp(i, 0, n - 1) * lane;
        return random.Range(left, left + lane);
    }

    public override void NextSlice()
    {
        FindRequired("CuttingSound").GetComponent<AudioSource>()!.Play();
        LogCounter();
        var c = counter;
        SpriteOf(Slice(c)).Sprite = AllChangeAbleSprites[i];
        if (c != 2)
        {
            var slice = Slice(c).Transform;
            var p = slice.Position;
            slice.Position = new Vector3(p.X - 0.5f, p.Y, 0);
            ReadyForNextCut();
            return;
        }
        SpriteOf(Slice(3)).Sprite = AllChangeAbleSprites[i];
        FinishCutting();
    }

    public override void PlacingInBowl()
    {
        var veg = veg1a!;
        Scatter.Children(veg, r => new Vector3(r.Range(-0.29f, 0.26f), 0, 0), 0.5f);
        for (var k = 0; k < veg.Transform.ChildCount; k++)
        {
            var sr = Slice(k).GetComponent<SpriteRenderer>();
            if (sr != null) sr.Sprite = AllChangeAbleSprites[i];
        }
        OfferSliced<colider>();
    }

    public override void CheckingOtherVeg()
    {
        sounding.Cheer(this);
        if (AllCompleteVegies.Count != i + 1)
        {
            World.Log.Info("CallForCuttingVegies");
            CallForCuttingVegies();
            return;
        }
        FindRequired(SceneParts.Background).GetComponent<IVegetablesCut>()?.AllInBowl();
        World.Log.Info("returnBack");
    }
}
