/*
 * Tells DropTrigger whether to destroy, switch off or leave the dropped object's own box.
 */
namespace SnowyKitchen.Game;

public enum BoxAfterDrop { Remove, Disable, Keep }
