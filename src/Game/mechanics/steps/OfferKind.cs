/*
 * Selects how Offer.Begin enables an object: attached component, BoxCollider or Button.
 */
namespace SnowyKitchen.Game.Mechanics.Steps;

public enum OfferKind { Drag, Tap, Button }
