using System.Numerics;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Game;

/// <summary>
/// A grown-up check over the whole game before an outside address opens: the button has to be
/// held down for three seconds, with a ring filling round it. Young children tap; they rarely
/// hold still that long, and the instructions are words only. Passing runs the opening once;
/// closing it (the X or Escape) opens nothing. While it is up, game time stops and presses reach
/// only the gate; the hold is timed in real time, so it works when the game is paused too.
/// </summary>
public sealed class ParentalGate : Component
{
    public const string ObjectName = "ParentalGate";
    /// <summary>Above the full-screen ads.</summary>
    public const int SortOrder = 1020;
    public const float HoldSeconds = 3f;

    /// <summary>
    /// The sprites the gate draws. It is built when needed, not with a scene, so the art check
    /// and the renderer's warm-up can find them only here.
    /// </summary>
    public static readonly string[] SpriteNames = ["ui_dim", "ui_panel", "gate_hold", "gate_ring", "ui_btn_close"];

    private const float Epsilon = 1e-4f;
    private static readonly Color Ink = Color.Hex("#5a3825");

    /// <summary>Runs once, after the gate has gone, when the check was passed.</summary>
    public Action? Passed;

    private Canvas canvas = null!;
    private bool finished;
    private Button hold = null!;
    private UiGraphic holdArea = null!;
    private UiImage ring = null!;

    /// <summary>Real seconds the button has been held so far (back to 0 when let go).</summary>
    public float Held { get; private set; }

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

    protected override void Awake()
    {
        canvas = GetComponent<Canvas>() ?? GameObject.AddComponent(new Canvas { SortOrder = SortOrder });
        World.Modals.Push(canvas, pauses: true);
        Build();
        World.Log.Info("parental gate shown");
    }

    private void Build()
    {
        Image("GateDim", SpriteNames[0], Vector3.Zero, new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight), Transform);
        var panel = Image("GatePanel", SpriteNames[1], Vector3.Zero, new Vector2(600, 420), Transform);
        Text("GateTitle", "For grown-ups", new Vector3(0, 135, 0), 46, panel.Transform);
        Text("GateText", "Hold the button for 3 seconds\nto open the web page.", new Vector3(0, 68, 0), 27, panel.Transform);

        var button = Image("GateHold", SpriteNames[2], new Vector3(0, -65, 0), new Vector2(150, 150), panel.Transform);
        hold = button.AddComponent(new Button());
        holdArea = button.GetComponent<UiGraphic>()!;
        var track = Image("GateTrack", SpriteNames[3], Vector3.Zero, new Vector2(196, 196), button.Transform);
        track.GetComponent<UiImage>()!.Color = new Color(1, 1, 1, 0.3f);
        ring = Image("GateRing", SpriteNames[3], Vector3.Zero, new Vector2(196, 196), button.Transform).GetComponent<UiImage>()!;
        ring.Fill = FillMethod.Radial;
        ring.FillAmount = 0f;

        var close = Image("GateClose", SpriteNames[4], new Vector3(262, 172, 0), new Vector2(90, 90), panel.Transform);
        close.AddComponent(new Button()).AddListener(Close);
    }

    private GameObject Image(string name, string sprite, Vector3 at, Vector2 size, Transform parent)
    {
        var go = World.CreateObject(name, parent);
        go.Transform.LocalPosition = at;
        var image = go.AddComponent(new UiImage { Sprite = sprite, Size = size });
        // Only the dim (which swallows stray presses) and the two buttons take presses.
        image.RaycastTarget = name is "GateDim" or "GateHold" or "GateClose";
        return go;
    }

    private void Text(string name, string text, Vector3 at, float size, Transform parent)
    {
        var go = World.CreateObject(name, parent);
        go.Transform.LocalPosition = at;
        go.AddComponent(new UiText { Text = text, FontSize = size, Size = new Vector2(520, size * 2.6f), Color = Ink });
    }

    protected override void Update()
    {
        if (finished) return;
        if (World.Input.EscapeReleased)
        {
            Close();
            return;
        }
        var input = World.Input;
        var holding = hold.IsPressed && input.PointerHeld && holdArea.Contains(World.Camera.WorldToCanvas(input.PointerWorld));
        Held = holding ? Held + World.UnscaledDeltaTime : 0f;
        ring.FillAmount = Math.Clamp(Held / HoldSeconds, 0f, 1f);
        if (Held < HoldSeconds - Epsilon) return;

        World.Log.Info("parental gate passed");
        var passed = Passed;
        Finish();
        passed?.Invoke();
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
        GiveBack();
        World.Destroy(GameObject);
    }

    // A scene load takes the gate with it: the game gets its time and input back, nothing opens.
    protected override void OnDestroy()
    {
        if (finished) return;
        finished = true;
        Passed = null;
        GiveBack();
    }

    private void GiveBack() => World.Modals.Remove(canvas);
}
