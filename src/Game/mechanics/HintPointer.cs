namespace SnowyKitchen.Game.Mechanics;

/// <summary>
/// Places the hint pointer, the scene object "Indication": a glove whose drawn fingertip is at the
/// object's position. The steps say where the glove stands ("1.0 above the bowl"): that is where
/// its hand is, and the fingertip is <see cref="HandToTip"/> lower, on the thing to press. It
/// points down from above; where that would put part of the glove outside the view, it points up
/// from below the target instead, and near a side it moves in, so that a glove that is shown is
/// always wholly visible. A point outside the view parks it, hidden; pointing at an object in view
/// never does, however close to the edge that object is.
/// </summary>
public static class HintPointer
{
    public const string ObjectName = "Indication";

    /// <summary>The parking spot outside the view that controllers use.</summary>
    public static readonly Vector3 Parked = new(6, 6, 0);

    /// <summary>The parking spot that placement stations use on any contact.</summary>
    public static readonly Vector3 ParkedOnContact = new(6, 5, 0);

    /// <summary>From where a step puts the glove (the middle of the hand) down to its fingertip.</summary>
    public const float HandToTip = 0.6f;

    // The glove's extent about its fingertip when pointing down: the sprite is 1.0 x 1.2 with its
    // pivot on the tip, and its bob lifts it by 0.18 and swells it by 4 %.
    private const float HalfWidth = 0.55f;
    private const float Reach = 1.44f;
    private const float TipMargin = 0.06f;
    private const float PointingUp = 180f;

    public static GameObject Get(World world) => world.FindRequired(ObjectName);

    public static void To(World world, float x, float y) => To(world, new Vector3(x, y, 0));

    /// <summary>The glove's fingertip on <paramref name="tip"/> itself (a button on the screen, say).</summary>
    public static void AtTip(World world, Vector3 tip) => Place(world, tip with { Z = 0 }, tip.Y, tip, tip);

    /// <summary>The glove's hand at <paramref name="p"/>, its fingertip just below.</summary>
    public static void To(World world, Vector3 p) => Place(world, p with { Y = p.Y - HandToTip }, p.Y - HandToTip, p, p);

    /// <summary>
    /// Where a thing just picked up must go: the glove as <see cref="To(World, Vector3)"/> puts it
    /// for the thing itself, moved by the way it is held (<paramref name="grabOffset"/>, the thing's
    /// position less the finger's), so that a finger brought to the tip brings the thing to its
    /// place wherever the child took hold of it.
    /// </summary>
    public static void ForCarry(World world, Vector3 p, Vector3 grabOffset) =>
        To(world, new Vector3(p.X - grabOffset.X, p.Y - grabOffset.Y, 0));

    /// <summary>The glove's hand (dx, dy) above the object's position, read now (from below if above does not fit).</summary>
    public static void Above(World world, GameObject target, float dy, float dx = 0f)
    {
        var p = target.Transform.Position;
        Place(world, new Vector3(p.X + dx, p.Y + dy - HandToTip, 0), p.Y - dy + HandToTip, p, new Vector3(p.X + dx, p.Y + dy, 0));
    }

    public static void Above(World world, string targetName, float dy, float dx = 0f) =>
        Above(world, world.FindRequired(targetName), dy, dx);

    /// <summary>Whether the glove now points up (from below its target) rather than down.</summary>
    public static bool IsPointingUp(GameObject glove) => MathF.Abs(glove.Transform.LocalEulerAngles.Z - PointingUp) < 1f;

    private static void Place(World world, Vector3 tip, float tipFromBelow, Vector3 shown, Vector3 hand)
    {
        var glove = Get(world);
        var camera = world.Camera;
        if (!camera.IsInView(tip) && !camera.IsInView(shown))
        {
            // Parked where the step says, so it is found there.
            glove.Transform.Position = hand with { Z = 0 };
            glove.Transform.LocalEulerAngles = Vector3.Zero;
            return;
        }
        var top = camera.Position.Y + camera.ViewHeight / 2f;
        var bottom = camera.Position.Y - camera.ViewHeight / 2f;
        var halfWidth = camera.ViewWidth / 2f;
        var x = Math.Clamp(tip.X, camera.Position.X - halfWidth + HalfWidth, camera.Position.X + halfWidth - HalfWidth);
        var y = tip.Y;
        var rotation = 0f;
        if (y + Reach > top)
        {
            // No room above: point up at the same thing from below it.
            y = Math.Clamp(tipFromBelow, bottom + Reach, top - TipMargin);
            rotation = PointingUp;
        }
        else if (y - TipMargin < bottom)
        {
            y = bottom + TipMargin;
        }
        glove.Transform.Position = new Vector3(x, y, 0);
        glove.Transform.LocalEulerAngles = new Vector3(0, 0, rotation);
    }
}
