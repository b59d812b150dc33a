/*
 * Starts a timed coroutine from OnEnable rather than Start, so reactivating the object hides it
 * again.
 */
using System.Collections;

namespace SnowyKitchen.Game.Shell;

/// <summary>Hides its object 0.95 s after each activation.</summary>
public sealed class DisableAdUi : Component
{
    /// <summary>
    /// One wait shared by all instances, so changing its Seconds would affect each.
    /// </summary>
    private static readonly WaitForSeconds Delay = new(0.95f);

    protected override void OnEnable() => StartCoroutine(HideSoon());

    private IEnumerator HideSoon()
    {
        yield return Delay;
        GameObject.SetActive(false);
    }
}
