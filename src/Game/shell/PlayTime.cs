using System.Globalization;

namespace SnowyKitchen.Game.Shell;

/// <summary>
/// The play-time limit a grown-up sets in the corner: off, or 15 to 60 minutes of play, kept as
/// <see cref="LimitKey"/>. Play is every frame the game runs, on its real-time clock: under the
/// grown-up check, an advert or the rate-us question and on the loading screen too, but not while
/// the window is left (no frame runs then). When the time is up the game stops at the next point
/// where no dish is under way (a dish is under way from its first scene until the end of its
/// serving table), and a moment later the sleepy snowman comes up over everything and pauses the
/// game; a grown-up who passes the check gives another limit's length.
/// It lives on an object kept across scene loads, so it counts the whole run of one game.
/// </summary>
public sealed class PlayTime : Component
{
    public const string ObjectName = "PlayTime";
    public const string LimitKey = "PlayLimit";

    /// <summary>The corner's choices, in minutes; 0 is off.</summary>
    public static readonly int[] Choices = [0, 15, 30, 45, 60];

    /// <summary>The longest limit the command line takes, a day.</summary>
    public const int MaxMinutes = 24 * 60;

    /// <summary>Real seconds the celebration of a finished dish plays before the snowman comes.</summary>
    public const float Beat = 2.5f;

    private int? fixedMinutes;
    private int minutes;
    private int scene = -1;
    private float servedAt = -1f;
    private SleepySnowman? snowman;
    private bool waitSaid;

    /// <summary>Seconds of play since the game began, or since a grown-up last gave more time.</summary>
    public float Played { get; private set; }

    /// <summary>The limit in minutes now in force; 0 when there is none.</summary>
    public int Minutes => minutes;

    /// <summary>From the first scene of a dish until its serving table has ended: the snowman waits.</summary>
    public bool DishUnderway { get; private set; }

    /// <summary>The snowman, while he is up.</summary>
    public SleepySnowman? Snowman => snowman is { IsDestroyed: false } ? snowman : null;

    /// <summary>The snowman is up.</summary>
    public bool TimeIsUp => Snowman != null;

    /// <summary>The clock of <paramref name="world"/>, if it has one.</summary>
    public static PlayTime? Of(World world) => world.Find(ObjectName)?.GetComponent<PlayTime>();

    /// <summary>Gives a new game its clock, kept across its scene loads.</summary>
    public static PlayTime AddTo(World world)
    {
        var go = world.CreateObject(ObjectName);
        world.DontDestroyOnLoad(go);
        return go.AddComponent(new PlayTime());
    }

    /// <summary>
    /// The host's limit for this run, whatever the corner keeps (the command line's, or none for
    /// a demo); the corner's changes are kept but do not apply to such a run.
    /// </summary>
    public static void Fix(World world, int minutes)
    {
        if (Of(world) is not { } clock) return;
        clock.fixedMinutes = minutes;
        clock.minutes = minutes;
        world.Log.Info(minutes > 0 ? $"play limit: {minutes} min for this run" : "play limit: none for this run");
    }

    /// <summary>The corner's choice: kept, and in force at once unless the run has a limit of its own.</summary>
    public static void SetLimit(World world, int minutes)
    {
        if (Array.IndexOf(Choices, minutes) < 0) return;
        world.Services.Preferences.SetInt(LimitKey, minutes);
        world.Log.Info(minutes > 0 ? $"settings: play limit {minutes} min" : "settings: no play limit");
        if (Of(world) is { fixedMinutes: null } clock) clock.minutes = minutes;
    }

    /// <summary>The limit kept in the preferences; a value that is none of the choices is said and taken as off.</summary>
    public static int Kept(World world)
    {
        var value = world.Services.Preferences.GetInt(LimitKey);
        if (Array.IndexOf(Choices, value) >= 0) return value;
        world.Log.Error($"preference {LimitKey} is {value}, not one of {string.Join(", ", Choices)} minutes; no play limit is used");
        return 0;
    }

    protected override void Awake() => minutes = Kept(World);

    /// <summary>The dish of this scene has reached the end of its serving table.</summary>
    public void Served()
    {
        DishUnderway = false;
        servedAt = World.UnscaledTime;
    }

    /// <summary>A grown-up passed the check: another limit's length from now.</summary>
    public void GiveMoreTime()
    {
        Played = 0f;
        waitSaid = false;
        World.Log.Info($"play limit: a grown-up gave {minutes} min more");
    }

    protected override void Update()
    {
        Played += World.UnscaledDeltaTime;
        FollowScene();
        if (minutes <= 0 || TimeIsUp || Played < minutes * 60f) return;
        if (DishUnderway)
        {
            if (!waitSaid) World.Log.Info(string.Create(CultureInfo.InvariantCulture, $"play limit of {minutes} min reached in {World.ActiveSceneName}; the dish is finished first"));
            waitSaid = true;
            return;
        }
        // The child sees the finished dish celebrated before the snowman comes.
        if (servedAt >= 0f && World.UnscaledTime - servedAt < Beat) return;
        // Nothing comes over the grown-up check, an advert or a question already up.
        if (World.ModalCanvas != null) return;
        snowman = SleepySnowman.Show(World, this);
        World.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"play limit of {minutes} min reached: the sleepy snowman shows after {Played:0.0} s of play, at frame {World.FrameCount}, in {World.ActiveSceneName}"));
    }

    private void FollowScene()
    {
        var now = World.ActiveSceneIndex;
        if (now == scene) return;
        scene = now;
        if (RecipeBook.RecipeOfScene(now) != 0)
        {
            // A dish's next scene carries on the same dish; only its serving table's end finishes it.
            DishUnderway = true;
            servedAt = -1f;
        }
        else if (now is SceneNames.MainMenuIndex or SceneNames.SelectionIndex)
        {
            // Back at the menus, the dish was finished or left: nothing is under way.
            DishUnderway = false;
        }
    }
}
