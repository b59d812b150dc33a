/*
 * Selects the tween Motion.Start creates; any value without its own case there jumps.
 */
namespace SnowyKitchen.Game;

public enum MotionKind { Move, LocalMove, LocalMoveY, Rotate, Scale, Jump }
