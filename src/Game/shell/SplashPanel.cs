using System.Collections;

namespace SnowyKitchen.Game.Shell;

/// <summary>A splash that moves on to the recipe selection three seconds after its scene starts.</summary>
public sealed class SplashPanel : Component
{
    protected override void Start() => StartCoroutine(changeScene());

    private IEnumerator changeScene()
    {
        yield return new WaitForSeconds(3f);
        World.LoadScene(SceneNames.SelectionIndex);
    }
}
