using System.Numerics;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Game;

/// <summary>Places the hint pointer, the scene object "Indication".</summary>
public static class HintPointer
{
    public const string ObjectName = "Indication";

    /// <summary>The parking spot outside the view that controllers use.</summary>
    public static readonly Vector3 Parked = new(6, 6, 0);

    /// <summary>The parking spot that placement stations use on any contact.</summary>
    public static readonly Vector3 ParkedOnContact = new(6, 5, 0);

    public static GameObject Get(World world) =>
        world.Find(ObjectName) ?? throw new InvalidOperationException("scene object \"Indication\" is missing");

    public static void To(World world, float x, float y) => Get(world).Transform.Position = new Vector3(x, y, 0);

    public static void To(World world, Vector3 p) => Get(world).Transform.Position = p with { Z = 0 };

    /// <summary>Puts the pointer at the object's position plus (dx, dy), read now.</summary>
    public static void Above(World world, GameObject target, float dy, float dx = 0f)
    {
        var p = target.Transform.Position;
        Get(world).Transform.Position = new Vector3(p.X + dx, p.Y + dy, 0);
    }

    public static void Above(World world, string targetName, float dy, float dx = 0f) =>
        Above(world, world.Find(targetName) ?? throw new InvalidOperationException($"scene object \"{targetName}\" is missing"), dy, dx);
}
