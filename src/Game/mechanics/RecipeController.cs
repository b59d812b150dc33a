using System.Numerics;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Game;

/// <summary>
/// The base of the recipe controllers, the component on "bg". A controller writes each step as a
/// short table run by <see cref="Run"/>: moves, pours, sprinkles, the cheer, and the offer that
/// hands the next action to the child. Everything a step names may be a field set up in the scene
/// data or the name of a scene object ("Cup", "Pan/2" for a child).
/// </summary>
public abstract class RecipeController : Component
{
    /// <summary>Where a used ingredient goes: off the right edge.</summary>
    protected static readonly Vector3 OffRight = new(6.62f, 0.17f, 0);

    protected static readonly Step Cheer = CheerStep.Instance;

    /// <summary>Runs the steps one after another, each started when the one before it is done.</summary>
    protected void Run(params Step[] steps) => StepChain.Run(this, steps);

    protected static Motion Move(Target what, float x, float y, float seconds) => new(what, MotionKind.Move, new Vector3(x, y, 0), seconds);

    protected static Motion MoveTo(Target what, Vector3 to, float seconds) => new(what, MotionKind.Move, to, seconds);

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
        Game.Offer.Drag<T>(what, dy, dx);

    protected static Offer OfferTap(Target what, float dy = 1f, float dx = 0f) => Game.Offer.Tap(what, dy, dx);

    protected static Offer OfferButton(Target what, float dy = 0.5f) => Game.Offer.Button(what, dy);

    /// <summary>The hint pointer above an object, its position read when the step runs.</summary>
    protected static Step PointAt(Target what, float dy, float dx = 0f) => new Point(what, dy, dx);

    /// <summary>The hint pointer parked outside the view.</summary>
    protected static readonly Step Park = new Point(default, 0f);

    // ---- for the code between steps (coroutines, delayed calls) ----

    protected void Hint(GameObject go, float dy, float dx = 0f) => HintPointer.Above(World, go, dy, dx);

    protected void HintTo(float x, float y) => HintPointer.To(World, x, y);

    protected void CheerNow() => sounding.Cheer(this);

    protected static GameObject Child(GameObject go, int index) => SceneParts.Child(go, index);

    protected static SpriteRenderer SpriteOf(GameObject go) => SceneParts.SpriteOf(go);

    protected static void Order(GameObject go, int order) => SceneParts.SetOrder(go, order);

    protected static void PlayParticles(GameObject go) => go.GetComponent<ParticleSystem>()!.Play();

    protected static void StopParticles(GameObject go) => go.GetComponent<ParticleSystem>()!.Stop();

    protected void PlaySound(string name) => SceneParts.SoundOf(World, name).Play();

    protected void StopSound(string name) => SceneParts.SoundOf(World, name).Stop();

    protected void SetCameraAspect() => World.Camera.Aspect = 1.5f;
}
