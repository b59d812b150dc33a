using SnowyKitchen.Engine;

namespace SnowyKitchen.Game;

/// <summary>
/// What a child presses when the glove shows nothing: close an advert, step back out of a
/// grown-up check, answer "later" to the rate-us question, "No" to leaving the game and to a
/// video offer, close the privacy panel, press play, pick the recipe's card, at the end of a
/// scene of a longer recipe press its Next button, and at the serving table pick one thing in
/// each category and go on.
/// </summary>
public sealed class ScreenButtons
{
    private static readonly string[] Categories = ["Spoon", "Topings", "Plates"];
    private static readonly string[] Grids = ["CutleryGrid", "SprinklesGrid", "PlateGrid"];

    private readonly HashSet<string> chosen = new(Grids.Length);
    private GameObject? servingTable;
    private int again;

    // The recipe's card, named once: a name made every frame while the selection shows is garbage.
    private readonly string card;

    public ScreenButtons(int recipe) => card = "Cook" + recipe;

    public void AddTo(Autoplayer player)
    {
        player.ScreenButtons.Add(AdvertClose);
        player.ScreenButtons.Add(GateClose);
        player.ScreenButtons.Add(RateLater);
        player.ScreenButtons.Add(VideoNo);
        player.ScreenButtons.Add(StayInGame);
        player.ScreenButtons.Add(PrivacyClose);
        player.ScreenButtons.Add(MenuPlay);
        player.ScreenButtons.Add(RecipeCard);
        player.ScreenButtons.Add(ServingTable);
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

    private static GameObject? VideoNo(World w) => Shown(w, "VideoNo");

    private static GameObject? StayInGame(World w) =>
        w.ActiveSceneIndex == SceneNames.MainMenuIndex && w.Find("ExitBox") is { ActiveInHierarchy: true } ? Shown(w, "No") : null;

    private static GameObject? PrivacyClose(World w) =>
        w.ActiveSceneIndex == SceneNames.MainMenuIndex && w.Find("PrivacyPanel") is { ActiveInHierarchy: true } ? Shown(w, "CloseBtn") : null;

    private static GameObject? MenuPlay(World w) => w.ActiveSceneIndex == SceneNames.MainMenuIndex ? Shown(w, "Play") : null;

    private GameObject? RecipeCard(World w) => w.ActiveSceneIndex == SceneNames.SelectionIndex ? Shown(w, card) : null;

    /// <summary>A recipe of several scenes goes on to its next one with the Next button each scene shows when it is done.</summary>
    private static GameObject? NextInRecipe(World w) => w.Find("DecoScene") is { ActiveInHierarchy: true } ? null : Shown(w, "NextBtn");

    private GameObject? ServingTable(World w)
    {
        var deco = w.Find("DecoScene");
        if (deco == null || !deco.ActiveInHierarchy) return null;
        if (deco != servingTable)
        {
            // A new serving table: what was picked at the last one says nothing about this one.
            servingTable = deco;
            chosen.Clear();
            again = 0;
        }
        if (Shown(w, "NextScene") is { } leave) return leave;
        if (Shown(w, "NextSelection") is { } next)
        {
            // Something was picked in the open category: that one is done.
            foreach (var g in Grids)
                if (w.Find(g) is { ActiveInHierarchy: true }) chosen.Add(g);
            return next;
        }
        for (var c = 0; c < Grids.Length; c++)
        {
            var grid = w.Find(Grids[c]);
            // An open grid gets a pick even if this category was done before: someone else may have opened it again.
            if (grid == null || !grid.ActiveInHierarchy || grid.Transform.ChildCount == 0) continue;
            var choice = grid.Transform.GetChild(0).GameObject;
            if (Shown(w, choice.Name) == null || !w.Camera.IsInView(w.Camera.CanvasToWorld(choice.Transform.Position))) continue;
            again = (c + 1) % Categories.Length;
            return choice;
        }
        for (var c = 0; c < Categories.Length; c++)
        {
            // First the categories not done yet.
            if (chosen.Contains(Grids[c])) continue;
            if (CategoryInView(w, c) is { } button) return button;
        }
        // The table still wants more, so what looked done was not (a grid opened by a stray tap
        // while another pick was waiting to be confirmed): go round the categories, one after the
        // last one picked in, never the same one forever.
        for (var i = 0; i < Categories.Length; i++)
            if (CategoryInView(w, (again + i) % Categories.Length) is { } button) return button;
        return null;
    }

    private static GameObject? CategoryInView(World w, int c) =>
        Shown(w, Categories[c]) is { } button && w.Camera.IsInView(w.Camera.CanvasToWorld(button.Transform.Position)) ? button : null;
}
