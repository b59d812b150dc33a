using SnowyKitchen.Game.Scenes;

namespace SnowyKitchen.Game.Shell;

/// <summary>
/// A grown-up check over the whole game before an outside address opens: a three-digit number is
/// written in words ("four, one, seven") and has to be entered on a keypad whose keys are in a
/// shuffled order. It needs someone who reads: the words carry the number, the keys' places give
/// nothing away, and the three digits always differ, so leaning on one key or tapping along a row
/// never passes. Every try asks a new number on a new shuffle; the third wrong try closes the gate
/// and it rests for a minute of real time: asked again meanwhile, it shows a sleeping picture and
/// no keypad, and asks again once the minute is over, so a child tapping at random gets three
/// tries a minute, not one every few seconds. Passing runs the opening once; closing it (the X,
/// Escape, or three wrong tries) opens nothing. While it is up, game time stops and presses reach
/// only the gate.
/// </summary>
public sealed class ParentalGate : Component
{
    public const string ObjectName = "ParentalGate";
    /// <summary>Above the full-screen ads.</summary>
    public const int SortOrder = 1020;
    public const int Digits = 3;
    public const int Tries = 3;

    /// <summary>How long the gate stays shut after three wrong tries, in real seconds (which stand while the window is left).</summary>
    public const float RestSeconds = 60f;

    /// <summary>
    /// The sprites the gate draws. It is built when needed, not with a scene, so the art check
    /// and the renderer's warm-up can find them only here.
    /// </summary>
    public static readonly string[] SpriteNames = ["ui_dim", "gate_panel", "gate_slot", "gate_key", "ui_btn_close", "gate_rest", "gate_rest_timer"];

    internal const string FirstPrompt = "Tap this number:";
    private const string RestPrompt = "Closed for a minute";
    private static readonly string[] Words = ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine"];
    private const float KeyStep = 126f;
    private static readonly float[] KeyRows = [-80f, -196f];

    /// <summary>The number asked last in this process, so that the next one is always another.</summary>
    private static string lastAsked = "";

    // The game whose gate rests, and until when on its real-time clock; a fresh game starts awake.
    private static World? restingWorld;
    private static float restsUntil;

    /// <summary>Runs once, after the gate has gone, when the check was passed.</summary>
    public Action? Passed;

    // Made by ParentalGatePanel.
    public Canvas Canvas = null!;
    public UiText Prompt = null!;
    public UiText Number = null!;
    public GameObject Keypad = null!;
    public GameObject SlotRow = null!;
    public readonly UiText[] Slots = new UiText[Digits];
    public readonly GameObject[] Keys = new GameObject[10];
    public GameObject Rest = null!;
    /// <summary>Full when the rest begins, empty when the gate asks again.</summary>
    public UiImage RestTimer = null!;

    private readonly int[] order = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9];
    private bool finished;

    /// <summary>The number asked now, as digits ("417"); empty while the gate rests.</summary>
    public string Answer { get; private set; } = "";

    /// <summary>The number asked now, as it is written for the reader ("four, one, seven").</summary>
    public string Question { get; private set; } = "";

    /// <summary>The digits entered so far for the number asked now.</summary>
    public string Entered { get; private set; } = "";

    public int TriesLeft { get; private set; } = Tries;

    /// <summary>Shut after three wrong tries: the sleeping picture instead of the keypad.</summary>
    public bool Resting { get; private set; }

    /// <summary>Real seconds until a gate of <paramref name="world"/> asks again; 0 when it asks now.</summary>
    public static float RestLeft(World world) =>
        ReferenceEquals(restingWorld, world) ? MathF.Max(0f, restsUntil - world.UnscaledTime) : 0f;

    /// <summary>Puts the gate up; null (and nothing asked) if one is up already.</summary>
    public static ParentalGate? Ask(World world, Action onPassed)
    {
        if (world.Find(ObjectName) is { IsDestroyed: false })
        {
            world.Log.Info("parental gate already up");
            return null;
        }
        return ParentalGatePanel.Build(world, onPassed);
    }

    internal static void ResetProcess()
    {
        lastAsked = "";
        restingWorld = null;
        restsUntil = 0f;
    }

    protected override void Awake()
    {
        World.Modals.Push(Canvas, pauses: true);
        var left = RestLeft(World);
        if (left > 0f)
        {
            World.Log.Info($"parental gate shown resting, {MathF.Ceiling(left):0} s left; nothing can open");
            ShowRest(true);
            return;
        }
        AskNewNumber();
        World.Log.Info("parental gate shown");
    }

    private void ShowRest(bool resting)
    {
        Resting = resting;
        Keypad.SetActive(!resting);
        Rest.SetActive(resting);
        if (resting)
        {
            Answer = Question = "";
            ShowEntered("");
            Prompt.Text = RestPrompt;
            ShowTimeLeft();
        }
    }

    private void ShowTimeLeft() => RestTimer.FillAmount = RestLeft(World) / RestSeconds;

    /// <summary>A new number of three different digits, never the one asked last, on a new shuffle of the keys.</summary>
    private void AskNewNumber()
    {
        var random = World.Services.Random;
        string answer;
        do
        {
            for (var i = 0; i < order.Length; i++) order[i] = i;
            // The first digits of a shuffle of 0..9 are three different digits.
            Shuffle(random);
            answer = $"{order[0]}{order[1]}{order[2]}";
        } while (answer == lastAsked);
        lastAsked = answer;
        Answer = answer;
        Question = $"{Words[order[0]]}, {Words[order[1]]}, {Words[order[2]]}";
        Number.Text = Question;

        Shuffle(random);
        for (var place = 0; place < order.Length; place++)
        {
            var column = place % 5;
            Keys[order[place]].Transform.LocalPosition = new Vector3((column - 2) * KeyStep, KeyRows[place / 5], 0);
        }
        ShowEntered("");
    }

    private void Shuffle(IRandomSource random)
    {
        for (var i = order.Length - 1; i > 0; i--)
        {
            var j = random.Range(0, i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }
    }

    private void ShowEntered(string digits)
    {
        Entered = digits;
        for (var i = 0; i < Digits; i++) Slots[i].Text = i < digits.Length ? digits[i].ToString() : "";
    }

    /// <summary>A key was pressed: the digit goes into the next slot, and the third one is checked. A resting gate takes none.</summary>
    public void Press(int digit)
    {
        if (finished || Resting || digit < 0 || digit > 9) return;
        ShowEntered(Entered + digit);
        if (Entered.Length < Digits) return;

        if (Entered == Answer)
        {
            World.Log.Info("parental gate passed");
            var passed = Passed;
            Finish();
            passed?.Invoke();
            return;
        }
        TriesLeft--;
        if (TriesLeft <= 0)
        {
            restingWorld = World;
            restsUntil = World.UnscaledTime + RestSeconds;
            World.Log.Info($"parental gate closed after {Tries} wrong answers, resting {RestSeconds:0} s; nothing opened");
            Finish();
            return;
        }
        World.Log.Info($"parental gate: wrong answer, {TriesLeft} {(TriesLeft == 1 ? "try" : "tries")} left");
        Prompt.Text = TriesLeft == 1 ? "Not quite. Last try:" : "Not quite. Try this one:";
        Shake();
        AskNewNumber();
    }

    // A little no-shake of the answer row; real time, because the game is paused under the gate.
    private void Shake()
    {
        var row = SlotRow;
        var tweens = World.Tweens;
        var y = ParentalGatePanel.SlotsY;
        row.Transform.LocalPosition = new Vector3(0, y, 0);
        tweens.LocalMove(row, new Vector3(-16, y, 0), 0.06f).SetUnscaled().OnComplete(() =>
            tweens.LocalMove(row, new Vector3(16, y, 0), 0.1f).SetUnscaled().OnComplete(() =>
                tweens.LocalMove(row, new Vector3(0, y, 0), 0.06f).SetUnscaled()));
    }

    protected override void Update()
    {
        if (finished) return;
        if (World.Input.EscapeReleased)
        {
            Close();
            return;
        }
        if (!Resting) return;
        if (RestLeft(World) > 0f)
        {
            ShowTimeLeft();
            return;
        }
        // Rested: the same gate asks, with three new tries.
        World.Log.Info("parental gate rested; asking again");
        TriesLeft = Tries;
        Prompt.Text = FirstPrompt;
        ShowRest(false);
        AskNewNumber();
    }

    /// <summary>The grown-up (or the child) left without passing: nothing opens.</summary>
    public void Close()
    {
        if (finished) return;
        World.Log.Info("parental gate closed; nothing opened");
        Finish();
    }

    private void Finish()
    {
        finished = true;
        Passed = null;
        World.Modals.Remove(Canvas);
        World.Destroy(GameObject);
    }

    // A scene load takes the gate with it: the game gets its time and input back, nothing opens.
    protected override void OnDestroy()
    {
        if (finished) return;
        finished = true;
        Passed = null;
        World.Modals.Remove(Canvas);
    }
}
