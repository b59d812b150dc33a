namespace SnowyKitchen.Game;

public enum MotionKind { Move, LocalMove, Rotate, Scale, Jump }
