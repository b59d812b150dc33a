namespace SnowyKitchen.Game.Mechanics.Steps;

/// <summary>
/// Hands the next action to the child: makes the object draggable (or tappable, or its button
/// pressable) and puts the hint pointer <see cref="Dy"/> above it. Done at once.
/// </summary>
public sealed record Offer : Step
{
    public required Target What { get; init; }
    public required OfferKind Kind { get; init; }
    /// <summary>The draggable to attach, for <see cref="OfferKind.Drag"/>.</summary>
    public Func<GameObject, Component>? Attach { get; init; }
    public float Dy { get; init; } = 1f;
    public float Dx { get; init; }
    /// <summary>Give the object a weightless physics body, so its trigger reports contacts.</summary>
    public bool Body { get; init; }
    /// <summary>Switch on the object's drop triggers, off until this step.</summary>
    public bool Trigger { get; init; }
    /// <summary>Take the object out of its parent first (lifted off a tray or plate).</summary>
    public bool Unparent { get; init; }

    public static Offer Drag<T>(Target what, float dy = 1f, float dx = 0f) where T : Component, new() =>
        new() { What = what, Kind = OfferKind.Drag, Attach = go => go.AddComponent<T>(), Dy = dy, Dx = dx };

    public static Offer Tap(Target what, float dy = 1f, float dx = 0f) => new() { What = what, Kind = OfferKind.Tap, Dy = dy, Dx = dx };

    public static Offer Button(Target what, float dy = 0.5f) => new() { What = what, Kind = OfferKind.Button, Dy = dy };

    internal override void Begin(Component owner, Action done)
    {
        var go = What.Resolve(owner.World);
        if (Unparent) go.Transform.SetParent(null);
        switch (Kind)
        {
            case OfferKind.Drag:
                Attach!(go);
                break;
            case OfferKind.Tap:
                go.GetComponent<BoxCollider>()!.Enabled = true;
                break;
            case OfferKind.Button:
                go.GetComponent<Button>()!.Interactable = true;
                break;
        }
        if (Body)
        {
            var body = go.GetComponent<Rigidbody2D>() ?? go.AddComponent<Rigidbody2D>();
            body.GravityScale = 0f;
        }
        if (Trigger) go.GetComponent<DropTrigger>()!.Enabled = true;
        HintPointer.Above(owner.World, go, Dy, Dx);
        done();
    }
}
