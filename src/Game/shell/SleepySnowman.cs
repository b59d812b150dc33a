using SnowyKitchen.Game.Ads.Simulated;
using SnowyKitchen.Game.Scenes;

namespace SnowyKitchen.Game.Shell;

/// <summary>
/// The end of play time: a sleepy snowman waving "see you later" over everything, with a soft
/// sound, the game paused under him. Nothing a child taps takes him away; only the grown-up check
/// (behind the small gear) gives another limit's length, or the window is closed. He is kept
/// across scene loads, so nothing that loads a scene meanwhile ends him.
/// </summary>
public sealed class SleepySnowman : Component
{
    public const string ObjectName = "SleepySnowman";
    /// <summary>Over the full-screen adverts, under the grown-up check that ends him.</summary>
    public const int SortOrder = 1015;

    /// <summary>The sprites he draws; made only when needed, so listed here for the art check.</summary>
    public static readonly string[] SpriteNames = ["snowman_sleepy", "ui_btn_grownups"];

    public Canvas Canvas = null!;
    public AudioSource Lullaby = null!;
    public PlayTime Clock = null!;

    private float shownAt;
    private bool finished;

    /// <summary>Real seconds he has been up.</summary>
    public float ShownFor => World.UnscaledTime - shownAt;

    /// <summary>Puts him up over the game of <paramref name="world"/>.</summary>
    public static SleepySnowman Show(World world, PlayTime clock)
    {
        var snowman = SleepySnowmanPanel.Build(world);
        snowman.Clock = clock;
        return snowman;
    }

    protected override void Awake()
    {
        World.DontDestroyOnLoad(GameObject);
        World.Modals.Push(Canvas, pauses: true);
        // Over everything: the banner beside the view goes while he is up.
        AdScreen.Of(World).BannersAway(true);
        shownAt = World.UnscaledTime;
        Lullaby.Play();
    }

    /// <summary>The gear: a grown-up may give more time.</summary>
    public void AskGrownUp()
    {
        if (finished) return;
        ParentalGate.Ask(World, GoOn);
    }

    private void GoOn()
    {
        if (finished) return;
        finished = true;
        Clock.GiveMoreTime();
        World.Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        finished = true;
        World.Modals.Remove(Canvas);
        AdScreen.Of(World).BannersAway(false);
    }
}
