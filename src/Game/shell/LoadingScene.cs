using SnowyKitchen.Game.Ads;

namespace SnowyKitchen.Game.Shell;

/// <summary>
/// Scene 19: fills the bar, keeps the big banner up while online, then opens the scene stored in
/// <see cref="GameManager.SceneNum"/>.
/// </summary>
public sealed class LoadingScene : LoadingBar
{
    public static int sceneInd;

    protected override bool ShowsBigBanner => true;

    protected override void Finished()
    {
        KelpAdHandler.hideMREC();
        World.LoadScene(GameManager.Instance.SceneNum);
    }
}
