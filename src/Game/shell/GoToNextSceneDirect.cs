using System.Collections;
using SnowyKitchen.Game.Ads;

namespace SnowyKitchen.Game.Shell;

/// <summary>On a button: hides a set of buttons and, a second later, confirms the choice (Escape then stays put).</summary>
public sealed class GoToNextSceneDirect : Component
{
    private static readonly WaitForSeconds Second = new(1f);

    public GameObject[] arrayOfButtonsToHide = [];
    public int SceneNumber;
    public bool showAdNext;
    public bool stop;

    protected override void Start() => GetComponent<Button>()?.AddListener(GoToNextScene);

    public void GoToNextScene()
    {
        if (stop) return;
        stop = true;
        foreach (var go in arrayOfButtonsToHide) go.SetActive(false);
        StartCoroutine(Confirm());
    }

    private IEnumerator Confirm()
    {
        yield return Second;
        KelpAdHandler.showBanner();
        GameManager.Instance.lv = SceneNumber;
        FindRequired("bg").GetComponent<SelectionScene>()!.isOk = true;
    }
}
