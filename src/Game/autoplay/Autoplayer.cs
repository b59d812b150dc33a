using SnowyKitchen.Game.Mechanics;

namespace SnowyKitchen.Game.Autoplay;

/// <summary>
/// Plays like a child who follows the glove: it presses where the hint pointer "Indication" has
/// its fingertip, no further away than a fingertip covers (<see cref="Reach"/>), and if that
/// picked something up, carries it until the finger is where the glove's fingertip points next and
/// lets go there; where the thing must stay on its target for a while it keeps rubbing there. It
/// sees only what is on screen and acts only through the pointer (and Escape): it never calls a
/// game component. When the glove is parked off screen it waits, unless a button on screen is one
/// it knows to press (menus, ads, the serving table).
/// </summary>
public sealed class Autoplayer
{
    private enum Phase { Looking, Approaching, Pressing, Dragging, Rubbing, Settling, Resting }

    /// <summary>What a child's fingertip covers on a laptop screen, in world units about the glove's tip.</summary>
    public const float DefaultReach = 0.3f;

    private const float FingerSpeed = 9f;     // world units per second while moving freely
    private const float DragSpeed = 6f;       // while carrying something
    private const float RubWhileShown = 6f;   // the glove still points at the target: a miss, try again
    private const float RubWhileWorking = 25f; // the glove left but the thing still follows: keep working

    private Phase phase = Phase.Looking;
    private Vector3 from, to, pressPoint, hintAtPress, hintWhileCarrying, grabOffset;
    private bool follows;
    private float phaseTime, phaseLength;
    private GameObject? carried;
    private Vector3 lastHint;
    private string lastScene = "";
    private int pressFrames;
    private GameObject? steadyButton;
    private Vector3 steadyAt;
    private float steadyFor, lastDt;

    public Autoplayer(float reach = DefaultReach)
    {
        if (!(reach >= 0f)) throw new ArgumentOutOfRangeException(nameof(reach), reach, "a reach is a distance");
        Reach = reach;
    }

    /// <summary>How far from the glove's fingertip a press may land.</summary>
    public float Reach { get; }

    /// <summary>Buttons worth pressing when the glove shows nothing, first match wins (menus, ads, the serving table).</summary>
    public List<Func<World, GameObject?>> ScreenButtons { get; } = new();

    public Vector3 Pointer { get; private set; }
    public bool Held { get; private set; }
    public bool WantsEscape { get; private set; }

    /// <summary>Game time this autoplayer has been running.</summary>
    public float Elapsed { get; private set; }

    /// <summary>When something last changed on screen that counts as progress.</summary>
    public float LastProgress { get; private set; }

    /// <summary>What it is doing or waiting for, for the report when it gets stuck.</summary>
    public string Status => doing switch
    {
        Doing.Starting => "starting",
        Doing.NothingThere => $"glove at ({doingAt.X:0.00}, {doingAt.Y:0.00}) points at nothing that reacts",
        Doing.Reaching => "reaching for what the glove shows",
        Doing.Waiting => "waiting for the glove",
        Doing.Pressing => $"pressing \"{doingName}\"",
        Doing.Carrying => $"carrying \"{doingName}\"",
        _ => $"rubbing \"{doingName}\" on its target",
    };

    // What Status says, kept as its parts and put into words only when asked, so playing makes no garbage.
    private enum Doing { Starting, NothingThere, Reaching, Waiting, Pressing, Carrying, Rubbing }

    private Doing doing = Doing.Starting;
    private Vector3 doingAt;
    private string doingName = "";

    private void Say(Doing what, string name = "")
    {
        doing = what;
        doingName = name;
    }

    /// <summary>Decides this frame's pointer from what the world shows now. Call before each step.</summary>
    public void Tick(World world, float dt)
    {
        Elapsed += dt;
        lastDt = dt;
        WantsEscape = false;
        var hint = HintPosition(world);
        if (world.ActiveSceneName != lastScene || Vector3.Distance(hint, lastHint) > 0.01f)
        {
            lastScene = world.ActiveSceneName;
            lastHint = hint;
            LastProgress = Elapsed;
        }
        phaseTime += dt;
        // Pointer is still what the last step saw, so a carried thing that follows sits at Pointer + grab offset.
        follows = carried != null && !carried.IsDestroyed &&
                  Vector3.Distance(carried.Transform.Position, Pointer + grabOffset) < 0.05f;

        switch (phase)
        {
            case Phase.Looking: Look(world, hint); break;
            case Phase.Approaching: Approach(); break;
            case Phase.Pressing: EvaluatePress(world, hint); break;
            case Phase.Dragging: Drag(world, hint); break;
            case Phase.Rubbing: Rub(world, hint); break;
            case Phase.Settling:
                if (phaseTime >= phaseLength) LetGo(0.25f);
                break;
            case Phase.Resting:
                if (phaseTime >= phaseLength) Enter(Phase.Looking);
                break;
        }
    }

    private static Vector3 HintPosition(World world)
    {
        var hand = world.Find(HintPointer.ObjectName);
        return hand == null || !hand.ActiveInHierarchy ? HintPointer.Parked : hand.Transform.Position with { Z = 0 };
    }

    /// <summary>
    /// Someone else had the pointer meanwhile: start over by looking where the glove is. Whatever
    /// they did counts as a change, so the wait for progress starts again from here: where no glove
    /// shows (the serving table), short turns between bursts could otherwise add up to a give-up.
    /// </summary>
    public void Interrupt()
    {
        LastProgress = Elapsed;
        carried = null;
        Held = false;
        Enter(Phase.Looking);
    }

    private void Enter(Phase p, float length = 0f)
    {
        phase = p;
        phaseTime = 0f;
        phaseLength = length;
    }

    private void Look(World world, Vector3 hint)
    {
        Held = false;
        Vector3? target = null;
        if (world.Camera.IsInView(hint))
        {
            target = FindNear(world, hint, Reach);
            Say(target == null ? Doing.NothingThere : Doing.Reaching);
            doingAt = hint;
        }
        else
        {
            Say(Doing.Waiting);
        }
        if (target == null)
        {
            foreach (var pick in ScreenButtons)
            {
                var go = pick(world);
                if (go == null) continue;
                target = PointOfButton(world, go);
                if (target == null) continue;
                // A child waits for a sliding button to come to rest before reaching for it.
                if (go != steadyButton || Vector3.Distance(target.Value, steadyAt) > 0.001f)
                {
                    steadyButton = go;
                    steadyAt = target.Value;
                    steadyFor = 0f;
                }
                steadyFor += lastDt;
                Say(Doing.Pressing, go.Name);
                if (steadyFor < 0.2f) return;
                break;
            }
        }
        if (target == null) return;

        pressPoint = target.Value;
        from = Pointer;
        to = pressPoint;
        Enter(Phase.Approaching, MathF.Max(0.1f, Vector3.Distance(from, to) / FingerSpeed));
    }

    private static Vector3? PointOfButton(World world, GameObject go)
    {
        if (!go.ActiveInHierarchy) return null;
        var g = go.GetComponent<UiGraphic>();
        if (g == null) return null;
        var p = g.Canvas is { WorldSpace: true } ? go.Transform.Position : world.Camera.CanvasToWorld(go.Transform.Position);
        var (_, button) = world.ProbePointer(p);
        return button != null && button.GameObject == go ? p with { Z = 0 } : null;
    }

    /// <summary>
    /// The first point a press would reach, at the fingertip itself or on rings about it no wider
    /// than <paramref name="reach"/>: a child presses where the finger points, a little off at most.
    /// </summary>
    public static Vector3? FindNear(World world, Vector3 tip, float reach)
    {
        if (Reaches(world, tip)) return tip;
        const int rings = 3, around = 12;
        for (var r = 1; r <= rings; r++)
        {
            var radius = reach * r / rings;
            for (var k = 0; k < around; k++)
            {
                // Start on the side the glove comes from, where a child's finger lands first.
                var a = MathF.PI / 2f + k * (2f * MathF.PI / around);
                var p = new Vector3(tip.X + MathF.Cos(a) * radius, tip.Y + MathF.Sin(a) * radius, 0);
                if (Reaches(world, p)) return p;
            }
        }
        return null;
    }

    private static bool Reaches(World world, Vector3 p)
    {
        var (target, button) = world.ProbePointer(p);
        return target != null || button != null;
    }

    private void Approach()
    {
        Held = false;
        var t = phaseLength <= 0f ? 1f : MathF.Min(1f, phaseTime / phaseLength);
        Pointer = Vector3.Lerp(from, to, SmoothStep(t));
        if (t < 1f) return;
        Pointer = pressPoint;
        Held = true;
        pressFrames = 0;
        hintAtPress = lastHint;
        Enter(Phase.Pressing);
    }

    private void EvaluatePress(World world, Vector3 hint)
    {
        Held = true;
        pressFrames++;
        if (pressFrames < 3) return; // give the press a couple of frames to be handled

        if (world.PressedButton != null || world.GestureOwner == null)
        {
            LetGo(world.GestureOwner == null && world.PressedButton == null ? 0.4f : 0.3f);
            return;
        }
        var parked = !world.Camera.IsInView(hint);
        if (parked || Vector3.Distance(hint, hintAtPress) < 0.01f)
        {
            LetGo(0.3f); // a tap: the glove went away or stayed put
            return;
        }

        carried = world.GestureOwner;
        grabOffset = carried.Transform.Position - Pointer;
        CarryTo(hint);
    }

    /// <summary>Brings the finger, with what it holds, to where the glove's fingertip points now.</summary>
    private void CarryTo(Vector3 tip)
    {
        hintWhileCarrying = tip;
        from = Pointer;
        to = tip;
        Say(Doing.Carrying, carried!.Name);
        Enter(Phase.Dragging, MathF.Max(0.25f, Vector3.Distance(from, to) / DragSpeed));
    }

    private void Drag(World world, Vector3 hint)
    {
        Held = true;
        if (!follows)
        {
            Enter(Phase.Settling, 0.1f); // the drop took: the thing left the finger
            return;
        }
        // The glove moved on while the thing was on its way: follow it, as a child's eyes would.
        if (world.Camera.IsInView(hint) && Vector3.Distance(hint, hintWhileCarrying) > 0.01f)
        {
            CarryTo(hint);
            return;
        }
        var t = MathF.Min(1f, phaseTime / phaseLength);
        Pointer = Vector3.Lerp(from, to, SmoothStep(t));
        if (t < 1f) return;
        Say(Doing.Rubbing, carried!.Name);
        Enter(Phase.Rubbing);
    }

    private void Rub(World world, Vector3 hint)
    {
        Held = true;
        var a = phaseTime * 9f;
        Pointer = to + new Vector3(MathF.Cos(a) * 0.3f, MathF.Sin(a) * 0.2f, 0);
        var shown = world.Camera.IsInView(hint);
        var newInstruction = shown && Vector3.Distance(hint, hintWhileCarrying) > 0.01f;
        var limit = shown ? RubWhileShown : RubWhileWorking;
        if (!follows || newInstruction || phaseTime >= limit) Enter(Phase.Settling, 0.1f);
    }

    private void LetGo(float rest)
    {
        Held = false;
        carried = null;
        Enter(Phase.Resting, rest);
    }

    private static float SmoothStep(float t) => t * t * (3f - 2f * t);
}
