/*
 * Selects how Offer.Begin enables the object: attached component, enabled BoxCollider or
 * interactable Button.
 */
namespace SnowyKitchen.Game;

public enum OfferKind { Drag, Tap, Button }
