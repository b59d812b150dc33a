using System.Numerics;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Game;

/// <summary>
/// A grown-up check over the whole game before an outside address opens: a three-digit number is
/// written in words ("four, one, seven") and has to be entered on a keypad whose keys are in a
/// shuffled order. It needs someone who reads: the words carry the number, the keys' places give
/// nothing away, and the three digits always differ, so leaning on one key or tapping along a row
/// never passes. Every try asks a new number on a new shuffle; the third wrong try closes the gate.
/// Passing runs the opening once; closing it (the X, Escape, or three wrong tries) opens nothing.
/// While it is up, game time stops and presses reach only the gate.
/// </summary>
public sealed class ParentalGate : Component
{
    public const string ObjectName = "ParentalGate";
    /// <summary>Above the full-screen ads.</summary>
    public const int SortOrder = 1020;
    public const int Digits = 3;
    public const int Tries = 3;

    /// <summary>
    /// The sprites the gate draws. It is built when needed, not with a scene, so the art check
    /// and the renderer's warm-up can find them only here.
    /// </summary>
    public static readonly string[] SpriteNames = ["ui_dim", "gate_panel", "gate_slot", "gate_key", "ui_btn_close"];

    private static readonly string[] Words = ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine"];
    private const string FirstPrompt = "Tap this number:";
    private const float KeySize = 104f;
    private const float KeyStep = 126f;
    private static readonly float[] KeyRows = [-80f, -196f];

    /// <summary>The number asked last in this process, so that the next one is always another.</summary>
    private static string lastAsked = "";

    /// <summary>Runs once, after the gate has gone, when the check was passed.</summary>
    public Action? Passed;

    private readonly GameObject[] keys = new GameObject[10];
    private readonly UiText[] slots = new UiText[Digits];
    private readonly int[] order = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9];
    private Canvas canvas = null!;
    private GameObject slotRow = null!;
    private UiText prompt = null!;
    private UiText number = null!;
    private bool finished;

    /// <summary>The number asked now, as digits ("417").</summary>
    public string Answer { get; private set; } = "";

    /// <summary>The number asked now, as it is written for the reader ("four, one, seven").</summary>
    public string Question { get; private set; } = "";

    /// <summary>The digits entered so far for the number asked now.</summary>
    public string Entered { get; private set; } = "";

    public int TriesLeft { get; private set; } = Tries;

    /// <summary>Puts the gate up; null (and nothing asked) if one is up already.</summary>
    public static ParentalGate? Ask(World world, Action onPassed)
    {
        if (world.Find(ObjectName) is { IsDestroyed: false })
        {
            world.Log.Info("parental gate already up");
            return null;
        }
        var root = world.CreateObject(ObjectName);
        root.AddComponent(new Canvas { SortOrder = SortOrder });
        return root.AddComponent(new ParentalGate { Passed = onPassed });
    }

    internal static void ResetProcess() => lastAsked = "";

    protected override void Awake()
    {
        canvas = GetComponent<Canvas>() ?? GameObject.AddComponent(new Canvas { SortOrder = SortOrder });
        World.Modals.Push(canvas, pauses: true);
        Build();
        AskNewNumber();
        World.Log.Info("parental gate shown");
    }

    private void Build()
    {
        var w = World;
        // The dim swallows every stray press; only the keys and the X take them.
        UiKit.Image(w, GameObject, "GateDim", SpriteNames[0], 0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        var panel = UiKit.Picture(w, GameObject, "GatePanel", SpriteNames[1], 0, 0, 780, 620).GameObject;
        UiKit.Label(w, panel, "GateTitle", "For grown-ups", 0, 228, 44, 600, Palette.Ink);
        prompt = UiKit.Label(w, panel, "GatePrompt", FirstPrompt, 0, 172, 28, 640, Palette.Ink);
        number = UiKit.Label(w, panel, "GateNumber", "", 0, 118, 46, 660, Palette.Red);

        slotRow = w.CreateObject("GateSlots", panel.Transform);
        slotRow.Transform.LocalPosition = new Vector3(0, 32, 0);
        for (var i = 0; i < Digits; i++)
        {
            var slot = UiKit.Picture(w, slotRow, "GateSlot" + (i + 1), SpriteNames[2], (i - 1) * 100f, 0, 84, 94).GameObject;
            slots[i] = UiKit.Label(w, slot, "GateDigit" + (i + 1), "", 0, 5, 58, 84, Palette.Ink);
        }

        for (var d = 0; d < keys.Length; d++)
        {
            var key = UiKit.Image(w, panel, "GateKey" + d, SpriteNames[3], 0, 0, KeySize, KeySize).GameObject;
            var digit = d;
            key.AddComponent(new Button()).AddListener(() => Press(digit));
            UiKit.Label(w, key, "GateKey" + d + "Label", d.ToString(), 0, 4, 58, KeySize, Palette.Ink);
            keys[d] = key;
        }

        var close = UiKit.Image(w, panel, "GateClose", SpriteNames[4], 350, 270, 96, 96).GameObject;
        close.AddComponent(new Button()).AddListener(Close);
    }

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
        number.Text = Question;

        Shuffle(random);
        for (var place = 0; place < order.Length; place++)
        {
            var column = place % 5;
            keys[order[place]].Transform.LocalPosition = new Vector3((column - 2) * KeyStep, KeyRows[place / 5], 0);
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
        for (var i = 0; i < Digits; i++) slots[i].Text = i < digits.Length ? digits[i].ToString() : "";
    }

    /// <summary>A key was pressed: the digit goes into the next slot, and the third one is checked.</summary>
    public void Press(int digit)
    {
        if (finished || digit < 0 || digit > 9) return;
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
            World.Log.Info($"parental gate closed after {Tries} wrong answers; nothing opened");
            Finish();
            return;
        }
        World.Log.Info($"parental gate: wrong answer, {TriesLeft} {(TriesLeft == 1 ? "try" : "tries")} left");
        prompt.Text = TriesLeft == 1 ? "Not quite. Last try:" : "Not quite. Try this one:";
        Shake();
        AskNewNumber();
    }

    // A little no-shake of the answer row; real time, because the game is paused under the gate.
    private void Shake()
    {
        var row = slotRow;
        var tweens = World.Tweens;
        row.Transform.LocalPosition = new Vector3(0, 32, 0);
        tweens.LocalMove(row, new Vector3(-16, 32, 0), 0.06f).SetUnscaled().OnComplete(() =>
            tweens.LocalMove(row, new Vector3(16, 32, 0), 0.1f).SetUnscaled().OnComplete(() =>
                tweens.LocalMove(row, new Vector3(0, 32, 0), 0.06f).SetUnscaled()));
    }

    protected override void Update()
    {
        if (!finished && World.Input.EscapeReleased) Close();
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
        World.Modals.Remove(canvas);
        World.Destroy(GameObject);
    }

    // A scene load takes the gate with it: the game gets its time and input back, nothing opens.
    protected override void OnDestroy()
    {
        if (finished) return;
        finished = true;
        Passed = null;
        World.Modals.Remove(canvas);
    }
}
