using System.Numerics;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Game;

/// <summary>
/// The cutting station's trigger, on every whole vegetable, the drag knife and each sliced
/// vegetable: it reports the drops on the board and into the bowl. Every matching rule runs.
/// </summary>
public sealed class colider : Component
{
    protected override void OnTriggerEnter(BoxCollider other)
    {
        // Only a drop counts: a vegetable or knife that is not being offered touching the board or bowl is not one.
        if (GetComponent<Drag>() == null) return;
        var otherName = other.GameObject.Name;
        if (GameObject.Tag == "veg" && otherName == "EmptyForVegies")
        {
            World.Log.Info("abs");
            RemoveDrag();
            RemoveBox();
            HintPointer.To(World, HintPointer.Parked);
            Station.ActiveVeg1aAfterDrag1();
        }
        if (IsDestroyed) return;
        if (GameObject.Name == "Knife1" && otherName == "EmptyForVegies")
        {
            RemoveDrag();
            var box = GetComponent<BoxCollider>();
            if (box != null) box.Enabled = false;
            HintPointer.To(World, HintPointer.Parked);
            Station.ActicationOfKnife2();
        }
        if (IsDestroyed) return;
        if (GameObject.Tag == "veg2" && otherName == "Mixingbowl")
        {
            RemoveDrag();
            RemoveBox();
            HintPointer.To(World, HintPointer.Parked);
            IntoBowl(other.GameObject);
            Station.CheckingOtherVeg();
        }
    }

    private cuttingVegies Station => FindRequired("CuttingScene").GetComponent<cuttingVegies>()!;

    private void RemoveDrag()
    {
        var drag = GetComponent<Drag>();
        if (drag != null) Destroy(drag);
    }


    private void RemoveBox()
    {
        var box = GetComponent<BoxCollider>();
        if (box != null) Destroy(box);
    }

    /// <summary>Every slice goes into the bowl, taken from the front each time so each moves once, in order.</summary>
    private void IntoBowl(GameObject bowl)
    {
        var random = World.Services.Random;
        var order = World.ActiveSceneName == SceneNames.BakedPotatoes2 ? 5 : 2;
        var n = Transform.ChildCount;
        for (var k = 0; k < n; k++)
        {
            var slice = Transform.GetChild(0).GameObject;
            var sr = slice.GetComponent<SpriteRenderer>();
            if (sr != null) sr.SortingOrder = order;
            slice.Transform.SetParent(bowl.Transform);
            World.Tweens.LocalMove(slice, new Vector3(random.Range(-0.26f, 0.31f), random.Range(-0.006f, 0.02f), 0), 0.5f);
        }
    }
}
