using System.Numerics;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Game;

/// <summary>
/// Shorthands that the recipe controllers write their step tables in: tweens with the default
/// ease and no delay, the hint pointer, the cheer, sorting orders, particles and sounds.
/// </summary>
public abstract class RecipeController : Component
{
    protected Tween Move(GameObject go, float x, float y, float seconds) =>
        World.Tweens.Move(go, new Vector3(x, y, 0), seconds);

    protected Tween MoveTo(GameObject go, Vector3 to, float seconds) =>
        World.Tweens.Move(go, to with { Z = 0 }, seconds);

    protected Tween LocalMove(GameObject go, Vector3 to, float seconds) => World.Tweens.LocalMove(go, to, seconds);

    protected Tween Rotate(GameObject go, float x, float y, float z, float seconds) =>
        World.Tweens.Rotate(go, new Vector3(x, y, z), seconds);

    protected Tween ScaleTo(GameObject go, float x, float y, float z, float seconds) =>
        World.Tweens.Scale(go, new Vector3(x, y, z), seconds);

    protected Tween Jump(GameObject go, Vector3 to, float power, int jumps, float seconds) =>
        World.Tweens.Jump(go, to, power, jumps, seconds);

    /// <summary>Hint pointer at the object's position plus (dx, dy), read now.</summary>
    protected void Hint(GameObject go, float dy, float dx = 0f) => HintPointer.Above(World, go, dy, dx);

    protected void Hint(string name, float dy, float dx = 0f) => HintPointer.Above(World, name, dy, dx);

    protected void HintTo(float x, float y) => HintPointer.To(World, x, y);

    protected void Cheer() => sounding.Cheer(this);

    protected static GameObject Child(GameObject go, int index) => go.Transform.GetChild(index).GameObject;

    protected static SpriteRenderer SpriteOf(GameObject go) =>
        go.GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException($"\"{go.Name}\" has no sprite");

    protected static void Order(GameObject go, int order) => SpriteOf(go).SortingOrder = order;

    protected static void PlayParticles(GameObject go) => go.GetComponent<ParticleSystem>()!.Play();

    protected static void StopParticles(GameObject go) => go.GetComponent<ParticleSystem>()!.Stop();

    protected void PlaySound(string name) => FindRequired(name).GetComponent<AudioSource>()!.Play();

    protected void StopSound(string name) => FindRequired(name).GetComponent<AudioSource>()!.Stop();

    protected static T Attach<T>(GameObject go) where T : Component, new() => go.AddComponent<T>();

    /// <summary>Gives the object a physics body without gravity (the game never lets things fall).</summary>
    protected static void AddWeightlessBody(GameObject go)
    {
        var body = go.GetComponent<Rigidbody2D>() ?? go.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
    }

    protected void SetCameraAspect() => World.Camera.Aspect = 1.5f;
}
