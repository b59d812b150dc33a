/*
 * Selects which tween Motion.Start creates; Move and Jump flatten z to 0.
 */
namespace SnowyKitchen.Game.Mechanics.Steps;

public enum MotionKind { Move, LocalMove, LocalMoveY, Rotate, Scale, Jump }
