using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Recipes.StrawberryCake;

/// <summary>
/// Something carried onto its named target that becomes part of it: it shrinks or grows to
/// <see cref="RESCale"/> while it slides to its place on the target. <see cref="changeObj"/> holds
/// the pictures it changes to, as each member says.
/// </summary>
public abstract class SettlingPlacement : PlacementDraggable
{
    [Sprite] public List<string> changeObj = new();
    public Vector3 RESCale = Vector3.One;
    /// <summary>
    /// Each piece has a place of its own (a strawberry's peak, a candy's heart): the place takes a
    /// contact only while its own piece is carried, so that the other pieces' places are not in
    /// the way of a carried one and brushing one of them never hides the glove.
    /// </summary>
    public bool PlaceOpenOnlyWhileHeld;

    protected override void OnPointerDown()
    {
        base.OnPointerDown();
        if (PlaceOpenOnlyWhileHeld && Grabbed) OpenPlace(true);
    }

    // Placed or not, the place closes when the finger lets go: a filled place takes nothing more.
    protected override void OnPointerUp()
    {
        base.OnPointerUp();
        if (PlaceOpenOnlyWhileHeld) OpenPlace(false);
    }

    // The glove's fingertip on the very place the piece settles (its spot on the rack, the peak of
    // its cupcake, its heart): the rack lies low, and a piece shown higher would stop short of it,
    // or on its way there pass over the pieces still waiting below.
    protected override Vector3 PickUpHint()
    {
        var place = SecondObject!.Transform.TransformPoint(PositionToMoveObjectInitialy);
        return new Vector3(place.X, place.Y + HintPointer.HandToTip, 0);
    }

    private void OpenPlace(bool open)
    {
        var box = SecondObject?.GetComponent<BoxCollider>();
        if (box != null) box.Enabled = open;
    }

    protected void Show(string sprite) => SpriteOf(GameObject).Sprite = sprite;

    /// <summary>Becomes a child of the target and settles at its local place; <paramref name="done"/> when the move completes.</summary>
    protected void Settle(GameObject target, Action done)
    {
        Transform.SetParent(target.Transform);
        World.Tweens.Scale(GameObject, RESCale, 0.5f);
        Run(LocalMove(GameObject, PositionToMoveObjectInitialy, 0.5f), Then(done));
    }
}
