using SnowyKitchen.Game.Ads;
using SnowyKitchen.Game.Mechanics.Steps;
using SnowyKitchen.Game.Shell;

namespace SnowyKitchen.Game.Mechanics;

/// <summary>
/// The serving table that ends every recipe: the child picks cutlery, sprinkles and a plate in
/// any order; once all three are chosen a celebration plays and the next button leads back to
/// the recipe selection through the loading screen. A child cannot read "Decorate your dish!":
/// the glove shows a category not chosen yet, then the first item of its grid, then the arrow
/// that closes the grid, and at the end the button that goes on.
/// </summary>
public sealed class DecorScene : Component
{
    /// <summary>
    /// Local positions for both panels: only X differs, so a panel slides 292 units sideways and
    /// keeps its height.
    /// </summary>
    private static readonly Vector3 MenuShown = new(395, -49, 0);
    private static readonly Vector3 MenuHidden = new(687, -49, 0);

    public GameObject MainSelection = null!;
    public GameObject? Spoon;
    public GameObject? Plates;
    public GameObject? Topings;
    public GameObject SecondGrid = null!;
    public GameObject InstSpoon = null!;
    public GameObject InstFolk = null!;
    public GameObject InstPlate = null!;
    public GameObject InstSprinkles = null!;
    public GameObject InstSprinkles2 = null!;
    public GameObject InstPlate2 = null!;
    [Sprite] public List<string> ListOfSpoon = new();
    [Sprite] public List<string> ListOfFolk = new();
    [Sprite] public List<string> ListOfPlate = new();
    [Sprite] public List<string> ListOfPlateTop = new();
    [Sprite] public List<string> ListOfSprinkles = new();
    public GameObject NextSelection = null!;
    public GameObject NextScene = null!;
    public GameObject Loadingscene = null!;
    public GameObject? Heading;
    public ParticleSystem FinalPars = null!;
    /// <summary>
    /// Set by a pick in category 0 (cutlery); a3 belongs to category 1 (sprinkles) and a2 to
    /// category 2 (plate). Nothing here clears them, so a category opened again stays done.
    /// </summary>
    public bool a1;
    public bool a2;
    public bool a3;
    public int chosennumber;

    // The panel becomes live once per visit, when the recipe's last step activates it.
    protected override void Awake()
    {
        World.Camera.Aspect = 1.5f;
        Analytics.LogGamePlay(World.ActiveSceneName);
        Stickers.Award(World);
        // Whatever the glove showed for the recipe's last step is gone or covered now.
        if (World.Find(HintPointer.ObjectName) != null) HintPointer.To(World, HintPointer.Parked);
    }

    private static readonly string[] CategoryOrder = ["Spoon", "Topings", "Plates"];
    private GameObject? pointedAt;

    protected override void Update() => Guide();

    /// <summary>Keeps the glove on the one button to press next, or parked while nothing is ready to be pressed.</summary>
    private void Guide()
    {
        var next = NextToPress();
        if (next == pointedAt) return;
        pointedAt = next;
        if (World.Find(HintPointer.ObjectName) == null) return;
        if (next == null) HintPointer.To(World, HintPointer.Parked);
        else HintPointer.AtTip(World, World.Camera.CanvasToWorld(next.Transform.Position));
    }

    private GameObject? NextToPress()
    {
        // A question or a picture over the table, or a menu on its way: nothing to show yet.
        if (World.ModalCanvas != null || Covered()) return null;
        if (Pressable(NextScene)) return NextScene;
        if (Pressable(NextSelection)) return NextSelection;
        if (SecondGrid.Transform.LocalPosition == MenuShown)
        {
            var grid = SecondGrid.Transform;
            for (var i = 0; i < grid.ChildCount; i++)
            {
                var open = grid.GetChild(i);
                if (!open.GameObject.ActiveSelf || open.ChildCount == 0) continue;
                var first = open.GetChild(0).GameObject;
                return Pressable(first) ? first : null;
            }
            return null;
        }
        if (MainSelection.Transform.LocalPosition != MenuShown) return null;
        var menu = MainSelection.Transform;
        for (var c = 0; c < CategoryOrder.Length; c++)
        {
            if (c switch { 0 => a1, 1 => a3, _ => a2 }) continue;
            for (var i = 0; i < menu.ChildCount; i++)
            {
                var category = menu.GetChild(i).GameObject;
                if (category.Name == CategoryOrder[c] && Pressable(category)) return category;
            }
        }
        return null;
    }

    private bool Covered()
    {
        var canvas = MainSelection.Transform.Parent;
        if (canvas == null) return false;
        for (var i = 0; i < canvas.ChildCount; i++)
        {
            var go = canvas.GetChild(i).GameObject;
            if (go.ActiveSelf && (go.Name == "NoInternet" || go.Name == "GoldPlatePopUp")) return true;
        }
        return false;
    }

    private static bool Pressable(GameObject go) =>
        go.ActiveInHierarchy && go.GetComponent<Button>() is { Enabled: true, Interactable: true };

    public void CAllingInitialStep() => World.Tweens.Move(InstPlate, new Vector3(-0.12f, -2.18f, 0), 0.5f);

    public void SelectionFromMainMenu(int temp)
    {
        chosennumber = temp;
        var grid = SecondGrid.Transform;
        for (var i = 0; i < grid.ChildCount; i++)
        {
            var child = grid.GetChild(i).GameObject;
            World.Log.Info(child.Name);
            child.SetActive(i == temp);
        }
        StepChain.Run(this, [
            new Motion(MainSelection, MotionKind.LocalMove, MenuHidden, 0.5f),
            new Motion(SecondGrid, MotionKind.LocalMove, MenuShown, 0.5f)]);
    }

    /// <summary>
    /// Here temp is the item within the open category and indexes its sprite lists, so lists read
    /// together must run in parallel and be long enough. Picking again before going on just
    /// replaces the sprites.
    /// </summary>
    public void SelectionFromSecondGrid(int temp)
    {
        switch (chosennumber)
        {
            case 0:
                NextSelection.SetActive(true);
                a1 = true;
                InstSpoon.SetActive(true);
                InstFolk.SetActive(true);
                SceneParts.SpriteOf(InstSpoon).Sprite = ListOfSpoon[temp];
                SceneParts.SpriteOf(InstFolk).Sprite = ListOfFolk[temp];
                break;
            case 1:
                NextSelection.SetActive(true);
                a3 = true;
                InstSprinkles.SetActive(true);
                InstSprinkles2.SetActive(true);
                SceneParts.SpriteOf(InstSprinkles).Sprite = ListOfSprinkles[temp];
                SceneParts.SpriteOf(InstSprinkles2).Sprite = ListOfSprinkles[temp];
                break;
            case 2:
                NextSelection.SetActive(true);
                a2 = true;
                InstPlate.SetActive(true);
                // Only this recipe has a second plate sprite, taken from ListOfPlateTop at the
                // same index.
                if (World.ActiveSceneName == SceneNames.RedCabbageSalad)
                {
                    InstPlate2.SetActive(true);
                    SceneParts.SpriteOf(InstPlate2).Sprite = ListOfPlateTop[temp];
                }
                SceneParts.SpriteOf(InstPlate).Sprite = ListOfPlate[temp];
                break;
        }
    }

    public void NextBtnCalling()
    {
        NextSelection.SetActive(false);
        var done = a1 && a2 && a3;
        StepChain.Run(this, [
            new Motion(SecondGrid, MotionKind.LocalMove, MenuHidden, 0.5f),
            new Call(() =>
            {
                if (!(a1 && a2 && a3)) World.Tweens.LocalMove(MainSelection, MenuShown, 0.5f);
            })]);
        if (done)
        {
            Loadingscene.SetActive(true);
            Heading?.SetActive(false);
            FinalPars.Play();
            sounding.Cheer(this);
            NextScene.SetActive(true);
            ServedDish.Reached(this);
        }
    }

    public void NExtSceneBtnCalling()
    {
        World.Log.Info("NExtSCneCalla");
        // Set before the load, so the value is in place when the loading scene starts.
        GameManager.Instance.SceneNum = 1;
        World.LoadScene(SceneNames.LoadingIndex);
        KelpAdHandler.showBanner();
    }

    public void rate_us()
    {
        World.Log.Info("rate");
        SafeLinks.Open(World, StoreListing.Url);
    }

}
