using SnowyKitchen.Engine;

namespace SnowyKitchen.Game;

/// <summary>The red cabbage's trigger: a recognised drop removes the draggable and its box, and calls the next step.</summary>
public sealed class Colider4 : Component
{
    private sealed record Rule(string This, string Other, bool OwnDrag4, bool LogAbs, bool DestroyOtherBox, Action<RedCabbage> Step);

    private static readonly Rule[] Table =
    [
        new("Cup", "Juicer", true, true, true, c => c.PlaceCupOnPosition()),
        new("Cabage", "jucierFront", true, true, false, c => c.DropCabage()),
        new("creambowl", "YogurtMixingBowl", false, true, false, c => c.CreamBowlPouringInBowl()),
        new("VinegarCup", "YogurtMixingBowl", false, true, false, c => c.OilPouringInBowl()),
        new("JuiceCup", "YogurtMixingBowl", false, true, false, c => c.juciePowringInBowl()),
        new("Salt1", "YogurtMixingBowl", false, true, false, c => c.SaltCalling()),
        new("YogurtMixingBowl", "Mixingbowl", true, false, false, c => c.PouringOfMixing()),
    ];

    protected override void OnTriggerEnter(BoxCollider other)
    {
        foreach (var rule in Table)
        {
            if (IsDestroyed) return;
            if (GameObject.Name != rule.This || other.GameObject.Name != rule.Other) continue;
            // Only a drop counts: a thing that is not being offered (parked, or moved by a step) touching its target is not one.
            Component? drag = rule.OwnDrag4 ? GetComponent<Drag4>() : GetComponent<Drag>();
            if (drag == null) continue;
            Destroy(drag);
            var box = GetComponent<BoxCollider>();
            if (box != null) Destroy(box);
            if (rule.LogAbs) World.Log.Info("abs");
            if (rule.DestroyOtherBox) Destroy(other);
            HintPointer.To(World, HintPointer.ParkedOnContact);
            rule.Step(FindRequired("bg").GetComponent<RedCabbage>()!);
        }
    }
}
