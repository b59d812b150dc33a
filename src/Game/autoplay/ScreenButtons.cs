using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Autoplay;

/// <summary>
/// What a child presses when the glove shows nothing: close an advert, step back out of a
/// grown-up check, answer "later" to the rate-us question, close the album, "No" to leaving the game and to a
/// video offer, close the privacy panel, press play, pick the recipe's card, and at the end of a
/// scene of a longer recipe press its Next button. The serving table is not among them: its glove
/// shows what to press, as it does for a child who cannot read.
/// </summary>
public sealed class ScreenButtons
{
    // The recipe's card, named once: a name made every frame while the selection shows is garbage.
    private readonly string card;

    public ScreenButtons(int recipe) => card = "Cook" + recipe;

    public void AddTo(Autoplayer player)
    {
        player.ScreenButtons.Add(AdvertClose);
        player.ScreenButtons.Add(GateClose);
        player.ScreenButtons.Add(RateLater);
        player.ScreenButtons.Add(AlbumClose);
        player.ScreenButtons.Add(VideoNo);
        player.ScreenButtons.Add(StayInGame);
        player.ScreenButtons.Add(PrivacyClose);
        player.ScreenButtons.Add(MenuPlay);
        player.ScreenButtons.Add(RecipeCard);
        player.ScreenButtons.Add(NextInRecipe);
    }

    private static GameObject? Shown(World w, string name)
    {
        var go = w.Find(name);
        return go != null && go.ActiveInHierarchy && go.GetComponent<Button>() is { Interactable: true, Enabled: true } ? go : null;
    }

    private static GameObject? AdvertClose(World w) => Shown(w, "AdClose");

    // The autoplayer never presses an outside link, but if a gate is up it must not wait behind it.
    private static GameObject? GateClose(World w) => Shown(w, "GateClose");

    private static GameObject? RateLater(World w) => Shown(w, "later");

    private static GameObject? AlbumClose(World w) => Shown(w, "AlbumClose");

    private static GameObject? VideoNo(World w) => Shown(w, "VideoNo");

    private static GameObject? StayInGame(World w) =>
        w.ActiveSceneIndex == SceneNames.MainMenuIndex && w.Find("ExitBox") is { ActiveInHierarchy: true } ? Shown(w, "No") : null;

    private static GameObject? PrivacyClose(World w) =>
        w.ActiveSceneIndex == SceneNames.MainMenuIndex && w.Find("PrivacyPanel") is { ActiveInHierarchy: true } ? Shown(w, "CloseBtn") : null;

    private static GameObject? MenuPlay(World w) => w.ActiveSceneIndex == SceneNames.MainMenuIndex ? Shown(w, "Play") : null;

    private GameObject? RecipeCard(World w) => w.ActiveSceneIndex == SceneNames.SelectionIndex ? Shown(w, card) : null;

    /// <summary>A recipe of several scenes goes on to its next one with the Next button each scene shows when it is done.</summary>
    private static GameObject? NextInRecipe(World w) => w.Find("DecoScene") is { ActiveInHierarchy: true } ? null : Shown(w, "NextBtn");
}
