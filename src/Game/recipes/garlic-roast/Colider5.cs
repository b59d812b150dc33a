using SnowyKitchen.Engine;

namespace SnowyKitchen.Game;

/// <summary>
/// The roast's trigger on every dragged ingredient: touching its target ends the drag (the
/// draggable and, for most, the box collider are removed) and calls the controller's next step.
/// </summary>
public sealed class Colider5 : Component
{
    private sealed record Rule(string This, bool ByTag, string Other, bool RemoveCollider, bool BecomeChild, bool PanDrag, Action<GarlicRoast> Step);

    private static readonly Rule[] Table =
    [
        new("YogurtBowl", false, "YogurtMixtureBowl", true, false, false, c => c.PouringYogurt()),
        new("GarlicBowl", false, "YogurtMixtureBowl", true, false, false, c => c.PouringGarlic()),
        new("beater", false, "YogurtMixtureBowl", true, false, false, c => c.BeaterMachineWorking()),
        new("YogurtMixtureBowl", false, "Pan", true, false, false, c => c.YogurtMixtureBowlPlacing()),
        // The oil bottle keeps its collider.
        new("Oil", false, "Pan", false, false, false, c => c.PouringOil()),
        new("Jug", false, "Pan", true, false, false, c => c.PouringWater()),
        new("Spices1", false, "Pan", true, false, false, c => c.SpicePouring()),
        new("TurkPlate", false, "Oven", true, false, false, c => c.PlaceTurkeyInOven()),
        new("Mint", true, "decorationplate", true, true, false, c => c.CAllingGreenToplace()),
        new("Turkey", false, "decorationplate", true, true, false, c => c.TurkeyPlacement()),
        new("Pan", false, "decorationplate", true, true, true, c => c.PouringFinalPaste()),
        new("Sauce", false, "TurkPlate", true, false, false, c => c.PouringSauceOnTurkey()),
    ];

    public GameObject bg = null!;

    protected override void OnTriggerEnter(BoxCollider other)
    {
        foreach (var rule in Table)
        {
            if (IsDestroyed || !Enabled) return;
            var mine = rule.ByTag ? GameObject.Tag == rule.This : GameObject.Name == rule.This;
            if (!mine || other.GameObject.Name != rule.Other) continue;

            // Only a drop counts: a thing that is not being offered (parked, or moved by a step) touching its target is not one.
            Component? drag = rule.PanDrag ? GetComponent<PanDrag>() : GetComponent<Drag5>();
            if (drag == null) continue;
            Destroy(drag);
            if (rule.RemoveCollider)
            {
                var box = GetComponent<BoxCollider>();
                if (box != null) Destroy(box);
            }
            if (rule.BecomeChild) Transform.SetParent(other.Transform);
            HintPointer.To(World, HintPointer.Parked);
            rule.Step(bg.GetComponent<GarlicRoast>()!);
        }
    }
}
