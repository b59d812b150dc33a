using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Recipes.EggSnowman;

/// <summary>
/// The trigger on the two egg bowls and on the lettuce leaf "Letuce": a lifted egg dropped into a
/// bowl shows the boiled egg waiting there; a snowman part dropped on the leaf joins the snowman.
/// Only a part that is being offered (still carrying its draggable) counts.
/// </summary>
public sealed class EggPealColider : Component
{
    private static readonly PartDrop[] Table =
    [
        new("EggBowl", "BoiledEgg", go => go.GetComponent<DragEgg>(), (c, other) =>
        {
            c.counter = c.counter + 1;
            c.BoxOf(other).Enabled = false;
            var body = c.GetComponent<Rigidbody2D>();
            if (body != null) c.Destroy(body);
            // The egg leaves the finger for good: its draggable goes with it, so no late release sends the glove after it.
            c.Destroy(other.GetComponent<DragEgg>()!);
            other.SetActive(false);
            c.Park();
            c.BigEgg?.SetActive(true);
            c.BoxOf(c.GameObject).Enabled = false;
            c.Controller.AfterEggDrag();
        }) { SelfByTag = true, OtherByTag = true },
        new("Letuce", "PealedEgg", Offered, (c, other) =>
        {
            c.Destroy(other.GetComponent<Drag2>()!);
            c.Destroy(c.BoxOf(other));
            c.Adopt(other);
            c.Park();
            c.Controller.AfterDragOfBoiledegg();
        }) { OtherByTag = true },
        new("Letuce", "Stick", Offered, (c, other) => c.Swap(other, c.BigEgg)),
        new("Letuce", "Carrot", Offered, (c, other) => c.Swap(other, c.CapCArot)),
        new("Letuce", "Btns", Offered, (c, other) => c.Decorate(other, park: true, order: 6)),
        new("Letuce", "Eyes", Offered, (c, other) => c.Decorate(other, park: false, order: 6)),
        new("Letuce", "LeftHand", Offered, (c, other) => c.Decorate(other, park: true, order: null)),
        new("Letuce", "RightHand", Offered, (c, other) => c.Decorate(other, park: true, order: null)),
    ];

    /// <summary>On a bowl, the boiled egg shown in it; on the leaf, the stick through the snowman.</summary>
    public GameObject? BigEgg;
    public GameObject? CapCArot;
    public GameObject? RightHand;
    public GameObject? LeftHand;
    public int counter;

    protected override void Start() => counter = 0;

    /// <summary>Whether <paramref name="other"/>, touching this now, would be taken.</summary>
    public bool Takes(GameObject other)
    {
        foreach (var row in Table)
            if (row.Matches(GameObject, other) && row.Offered(other) != null) return true;
        return false;
    }

    protected override void OnTriggerEnter(BoxCollider other)
    {
        for (var i = 0; i < Table.Length; i++)
        {
            if (IsDestroyed || !Enabled) return;
            var row = Table[i];
            var go = other.GameObject;
            if (go.IsDestroyed || !row.Matches(GameObject, go) || row.Offered(go) == null) continue;
            row.Act(this, go);
        }
    }

    private static Component? Offered(GameObject go) => go.GetComponent<Drag2>();

    private EggSnowMan Controller => SceneParts.Controller<EggSnowMan>(World);

    private BoxCollider BoxOf(GameObject go) =>
        go.GetComponent<BoxCollider>() ?? throw new InvalidOperationException($"\"{go.Name}\" has no box");

    private void Park() => HintPointer.To(World, HintPointer.ParkedOnContact);

    private void Adopt(GameObject other) => other.Transform.SetParent(Transform);

    /// <summary>The stick and the carrot vanish into the snowman, which shows them in place.</summary>
    private void Swap(GameObject other, GameObject? shown)
    {
        other.SetActive(false);
        shown?.SetActive(true);
        Adopt(other);
        Park();
        Controller.AfterDragOfBoiledegg();
        Destroy(other.GetComponent<Drag2>()!);
    }

    /// <summary>Buttons, eyes and hands stay on the leaf; the controller slides them into place.</summary>
    private void Decorate(GameObject other, bool park, int? order)
    {
        BoxOf(other).Enabled = false;
        Controller.AfterDragOfBoiledegg();
        Destroy(other.GetComponent<Drag2>()!);
        Adopt(other);
        if (park) Park();
        if (order is { } o) SceneParts.SetOrder(other, o);
    }
}
