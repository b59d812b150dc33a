namespace SnowyKitchen.Game.Mechanics.Steps;

/// <summary>
/// A component that writes what it does as short step tables run by <see cref="Run"/>: the
/// recipe controllers, the placement stations and the cutting stations alike. The words of a table
/// (moves, turns, jumps, the cheer, offers, the glove) are here once, so every table reads the same.
/// Whatever a step names, an object or an object's place, is looked up when the step begins, not
/// when the table is written: a table may name something that earlier steps are still moving.
/// </summary>
public abstract class StepComponent : Component
{
    protected static readonly Step Cheer = CheerStep.Instance;

    /// <summary>The hint pointer parked outside the view.</summary>
    protected static readonly Step Park = new Point(default, 0f);

    /// <summary>Runs the steps one after another, each started when the one before it is done; they end with this component.</summary>
    protected void Run(params Step[] steps) => StepChain.Run(this, steps);

    protected static Motion Move(Target what, float x, float y, float seconds) => new(what, MotionKind.Move, new Vector3(x, y, 0), seconds);

    protected static Motion MoveTo(Target what, Vector3 to, float seconds) => new(what, MotionKind.Move, to, seconds);

    /// <summary>A move to where <paramref name="onto"/> stands when the move begins, or (<paramref name="dx"/>, <paramref name="dy"/>) from there.</summary>
    protected static Motion MoveOnto(Target what, Target onto, float seconds, float dx = 0f, float dy = 0f) =>
        new(what, MotionKind.Move, new Vector3(dx, dy, 0), seconds) { Onto = onto };

    protected static Motion LocalMove(Target what, Vector3 to, float seconds) => new(what, MotionKind.LocalMove, to, seconds);

    /// <summary>Slides the local y alone, leaving x and z where they are when the tween starts.</summary>
    protected static Motion LocalMoveY(Target what, float y, float seconds) => new(what, MotionKind.LocalMoveY, new Vector3(0, y, 0), seconds);

    protected static Motion Rotate(Target what, float x, float y, float z, float seconds) =>
        new(what, MotionKind.Rotate, new Vector3(x, y, z), seconds);

    protected static Motion ScaleTo(Target what, float x, float y, float z, float seconds) =>
        new(what, MotionKind.Scale, new Vector3(x, y, z), seconds);

    protected static Motion Jump(Target what, Vector3 to, float power, int jumps, float seconds) =>
        new(what, MotionKind.Jump, to, seconds) { JumpPower = power, Jumps = jumps };

    protected static Step Together(params Step[] steps) => new Together(steps);

    protected static Step Then(Action action) => new Call(action);

    protected static Offer Offer<T>(Target what, float dy = 1f, float dx = 0f) where T : Component, new() =>
        Steps.Offer.Drag<T>(what, dy, dx);

    protected static Offer OfferTap(Target what, float dy = 1f, float dx = 0f) => Steps.Offer.Tap(what, dy, dx);

    protected static Offer OfferButton(Target what, float dy = 0.5f) => Steps.Offer.Button(what, dy);

    /// <summary>The hint pointer above an object, its position read when the step runs.</summary>
    protected static Step PointAt(Target what, float dy, float dx = 0f) => new Point(what, dy, dx);

    protected static SpriteRenderer SpriteOf(GameObject go) => SceneParts.SpriteOf(go);
}
