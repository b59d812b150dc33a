using System.Numerics;

namespace SnowyKitchen.Engine;

/// <summary>One press (<see cref="Down"/>) or release of the pointer, at the world point where it happened.</summary>
internal readonly record struct PointerEdge(bool Down, Vector3 At);
