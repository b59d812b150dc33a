/*
 * Three choices for what becomes of a box after a drop.
 */
namespace SnowyKitchen.Game.Mechanics;

/// <summary>
/// Remove comes first, so it is the default of an unset field.
/// </summary>
public enum BoxAfterDrop { Remove, Disable, Keep }
