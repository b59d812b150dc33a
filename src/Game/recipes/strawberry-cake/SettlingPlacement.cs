using System.Numerics;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Game;

/// <summary>
/// Something carried onto its named target that becomes part of it: it shrinks or grows to
/// <see cref="RESCale"/> while it slides to its place on the target. <see cref="changeObj"/> holds
/// the pictures it changes to, as each member says.
/// </summary>
public abstract class SettlingPlacement : PlacementDraggable
{
    public List<string> changeObj = new();
    public Vector3 RESCale = Vector3.One;

    protected void Show(string sprite) => SceneParts.SpriteOf(GameObject).Sprite = sprite;

    /// <summary>Becomes a child of the target and settles at its local place; <paramref name="done"/> when the move completes.</summary>
    protected void Settle(GameObject target, Action done)
    {
        Transform.SetParent(target.Transform);
        World.Tweens.Scale(GameObject, RESCale, 0.5f);
        Run(new Motion(GameObject, MotionKind.LocalMove, PositionToMoveObjectInitialy, 0.5f), Then(done));
    }
}
