using SnowyKitchen.Game.Mechanics.Steps;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Mechanics;

/// <summary>
/// The base of the recipe controllers, the component on "bg". A controller writes each step as a
/// short table (see <see cref="StepComponent"/>): moves, pours, sprinkles, the cheer, and the offer
/// that hands the next action to the child. Everything a step names may be a field set up in the
/// scene data or the name of a scene object ("Cup", "Pan/2" for a child).
/// </summary>
public abstract class RecipeController : StepComponent
{
    /// <summary>Where a used ingredient goes: off the right edge.</summary>
    protected static readonly Vector3 OffRight = new(6.62f, 0.17f, 0);

    // ---- for the code between steps (coroutines, delayed calls) ----

    protected void Hint(GameObject go, float dy, float dx = 0f) => HintPointer.Above(World, go, dy, dx);

    protected void HintTo(float x, float y) => HintPointer.To(World, x, y);

    protected void CheerNow() => sounding.Cheer(this);

    protected static GameObject Child(GameObject go, int index) => SceneParts.Child(go, index);

    protected static void Order(GameObject go, int order) => SceneParts.SetOrder(go, order);

    protected static void PlayParticles(GameObject go) => go.GetComponent<ParticleSystem>()!.Play();

    protected static void StopParticles(GameObject go) => go.GetComponent<ParticleSystem>()!.Stop();

    protected void PlaySound(string name) => SceneParts.SoundOf(World, name).Play();

    protected void StopSound(string name) => SceneParts.SoundOf(World, name).Stop();

    protected void SetCameraAspect() => World.Camera.Aspect = Camera.PictureAspect;
}
