/*
 * Selects which property the runner's Begin reads and Apply writes.
 */
namespace SnowyKitchen.Engine;

public enum TweenKind
{
    Move,
    LocalMove,
    LocalMoveY,
    Rotate,
    Scale,
    Jump,
    SpriteColor,
    UiColor,
    FillAmount,
}
