using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Recipes.BakedPotatoes;

/// <summary>
/// The baked potatoes' trigger, on everything that is dropped in the three scenes: touching its
/// target ends the drag and calls the scene's controller. The spoon stirs while it stays in the bowl.
/// </summary>
public sealed class Colider6 : DropTrigger<GameObject>
{
    private const float StirPerStep = 0.0131f;
    /// <summary>A potato piece in the baking dish: above its inside (2), below its front wall (5).</summary>
    private const int PieceInDish = 3;

    private static readonly DropRule<GameObject>[] Table =
    [
        On<Drag6>("Potatoskin1", "Plate", bg => Peeling(bg).AfterDragingSkinPotato()) with { Park = HintPointer.ParkedOnContact },
        On<Drag6>("Peeler", "Plate", bg => Peeling(bg).peelingOfPotatos()) with { Park = HintPointer.ParkedOnContact },
        On<Drag6>("CuttingPotato1", "Bowl", bg => Peeling(bg).PlacingPotatosInBowl()) with { Park = null, OnContact = HopIntoBowl },
        On<Drag6>("CuttingPotato2", "Bowl", bg => Peeling(bg).PlacingPotatosInBowl()) with { Park = null, OnContact = SlideIntoBowl },
        On<Drag6>("Knife1", "CuttingBoard", bg => Peeling(bg).AfterKnifeDrag()) with { Park = null, OnContact = CloseTarget },
        On<Drag6>("Potato1", "CuttingBoard", bg => Peeling(bg).readyTocut()) with { OnContact = CloseTarget, Park = HintPointer.ParkedOnContact },
        On<Drag6>("Potato2", "CuttingBoard", bg => Peeling(bg).readyTocut()) with { OnContact = CloseTarget, Park = HintPointer.ParkedOnContact },
        On<Drag6>("Bowl", "Oven", bg => Peeling(bg).PlaceTurkeyInOven()) with { Park = HintPointer.ParkedOnContact },
        On<Drag6>("Jug", "Mixingbowl", bg => Stove(bg).JugwaterPouringIncooker()) with { Park = HintPointer.ParkedOnContact },
        On<Drag6>("MintBowl", "Mixingbowl", bg => Stove(bg).MintPoring()) with { Park = HintPointer.ParkedOnContact },
        On<Drag6>("Mixingbowl", "plate", bg => Serving(bg).panPouringIncooker()) with { Park = HintPointer.ParkedOnContact },
        On<Drag6>("TomatoSauce", "Mixingbowl", bg => Stove(bg).TomatoSaucePoring()) with { Park = HintPointer.ParkedOnContact },
    ];

    /// <summary>"bg" of the peeling scene; the later scenes find theirs by name.</summary>
    public GameObject? bg;

    protected override IReadOnlyList<DropRule<GameObject>> Rules => Table;

    protected override GameObject Next => bg ?? FindRequired(SceneParts.Background);

    private static CountryStyleBakedPotatos Peeling(GameObject bg) => bg.GetComponent<CountryStyleBakedPotatos>()!;

    private static BakedPotatos Stove(GameObject bg) => bg.GetComponent<BakedPotatos>()!;

    private static BakedPotatoFinal Serving(GameObject bg) => bg.GetComponent<BakedPotatoFinal>()!;

    private static void CloseTarget(DropTrigger self, GameObject target) => target.GetComponent<BoxCollider>()!.Enabled = false;

    private static void HopIntoBowl(DropTrigger self, GameObject bowl) => IntoBowl(self, bowl, hop: true);

    private static void SlideIntoBowl(DropTrigger self, GameObject bowl) => IntoBowl(self, bowl, hop: false);

    /// <summary>Every piece goes into the bowl, taken from the front each time so that each moves once.</summary>
    private static void IntoBowl(DropTrigger self, GameObject bowl, bool hop) =>
        Scatter.Into(self.GameObject, bowl, PieceInDish, r => new Vector3(r.Range(-0.26f, 0.31f), r.Range(-0.137f, -0.006f), 0), 0.5f, hop);

    // The spoon has no row: it completes its step by staying in the pot while it stirs, which is
    // wherever its box touches the pot's.
    private bool Stirs => GameObject.Name == "Spoon" && GetComponent<Drag6>() != null;

    public override bool Offered => base.Offered || (Enabled && !IsDestroyed && Stirs);

    public override bool CompletesAt(Vector3 position) =>
        base.CompletesAt(position) ||
        (Offered && Stirs && DropContact.WouldTouch(GameObject, position, go => go.Name == "Mixingbowl"));

    /// <summary>While the offered spoon stays in the bowl, the mixture turns red; once it is, the stirring is done.</summary>
    protected override void OnTriggerStay(BoxCollider other)
    {
        if (IsDestroyed || !Enabled || GameObject.Name != "Spoon" || other.GameObject.Name != "Mixingbowl") return;
        var drag = GetComponent<Drag6>();
        if (drag == null) return;
        var red = SceneParts.SpriteOf(FindRequired("RedLayer"));
        var a = red.Color.A;
        if (a < 1f)
        {
            red.Color = new Color(1, 1, 1, a + StirPerStep);
            return;
        }
        Destroy(drag);
        var box = GetComponent<BoxCollider>();
        if (box != null) Destroy(box);
        HintPointer.To(World, HintPointer.ParkedOnContact);
        Stove(FindRequired(SceneParts.Background)).SpoonREturn();
    }
}
