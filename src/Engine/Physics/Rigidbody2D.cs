namespace SnowyKitchen.Engine;

/// <summary>A physics body marker. The game only ever stops gravity, so no dynamics run.</summary>
public sealed class Rigidbody2D : Component
{
    public float GravityScale { get; set; } = 1f;
}
