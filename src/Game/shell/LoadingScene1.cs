namespace SnowyKitchen.Game.Shell;

/// <summary>The loading bar as an overlay inside a scene: when it is full it hides itself.</summary>
public sealed class LoadingScene1 : LoadingBar
{
    public static int sceneInd;

    protected override bool ShowsBigBanner => false;

    protected override void Finished() => GameObject.SetActive(false);
}
