namespace SnowyKitchen.Game.Shell;

/// <summary>
/// The game-state record that lives for the whole process: created on first use, never reset.
/// Each user writes what it needs before it reads.
/// </summary>
public sealed class GameManager
{
    internal static GameManager? instance;

    public static GameManager Instance => instance ??= new GameManager();

    public bool b_ExitDialogEnable;
    public int sceneNumber;
    /// <summary>Phase flag: tells two phases of one drag or trigger apart in some recipes.</summary>
    public bool p1;
    /// <summary>Index 1..9 of the next completion cheer (starts at 0, so the first cheer is 1).</summary>
    public int snd;
    /// <summary>The chosen recipe, 1..8.</summary>
    public int lv;
    /// <summary>The build index the loading screen opens when its bar is full.</summary>
    public int SceneNum;
    public int currentaddnumber;
}
