namespace SnowyKitchen.Game.Mechanics;

/// <summary>An open world rectangle: a point on an edge is outside.</summary>
public readonly record struct DropZone(float X1, float X2, float Y1, float Y2)
{
    public bool Contains(Vector3 p) => X1 < p.X && p.X < X2 && Y1 < p.Y && p.Y < Y2;
}
