using SnowyKitchen.Game.Shell;
using static SnowyKitchen.Game.Scenes.UiKit;

namespace SnowyKitchen.Game.Scenes;

/// <summary>
/// The grown-up check's objects over the whole game: the dim that swallows stray presses, the
/// panel with its title, the question's line, the number in words, three answer slots and ten
/// keys (placed by the gate, shuffled for every try), the X; and, in the keypad's place while the
/// gate rests, a sleeping snowman beside a gold disc that empties as the minute passes.
/// </summary>
public static class ParentalGatePanel
{
    public const float KeySize = 104f;
    public const float SlotsY = 32f;
    private const float SlotStep = 100f;

    public static ParentalGate Build(World w, Action onPassed)
    {
        var root = w.CreateObject(ParentalGate.ObjectName);
        var gate = new ParentalGate { Passed = onPassed, Canvas = root.AddComponent(new Canvas { SortOrder = ParentalGate.SortOrder }) };

        Image(w, root, "GateDim", "ui_dim", 0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        var panel = Picture(w, root, "GatePanel", "gate_panel", 0, 0, 780, 620).GameObject;
        Label(w, panel, "GateTitle", "For grown-ups", 0, 228, 44, 600, Palette.Ink);
        gate.Prompt = Label(w, panel, "GatePrompt", ParentalGate.FirstPrompt, 0, 172, 28, 640, Palette.Ink);

        var keypad = w.CreateObject("GateKeypad", panel.Transform);
        gate.Keypad = keypad;
        gate.Number = Label(w, keypad, "GateNumber", "", 0, 118, 46, 660, Palette.Red);
        gate.SlotRow = w.CreateObject("GateSlots", keypad.Transform);
        gate.SlotRow.Transform.LocalPosition = new Vector3(0, SlotsY, 0);
        for (var i = 0; i < ParentalGate.Digits; i++)
        {
            var slot = Picture(w, gate.SlotRow, "GateSlot" + (i + 1), "gate_slot", (i - 1) * SlotStep, 0, 84, 94).GameObject;
            gate.Slots[i] = Label(w, slot, "GateDigit" + (i + 1), "", 0, 5, 58, 84, Palette.Ink);
        }
        for (var d = 0; d < gate.Keys.Length; d++)
        {
            var key = Image(w, keypad, "GateKey" + d, "gate_key", 0, 0, KeySize, KeySize).GameObject;
            var digit = d;
            key.AddComponent(new Button()).AddListener(() => gate.Press(digit));
            Label(w, key, "GateKey" + d + "Label", d.ToString(), 0, 4, 58, KeySize, Palette.Ink);
            gate.Keys[d] = key;
        }

        // No words for the child here: the picture says "sleeping", the disc how long.
        var rest = w.CreateObject("GateRest", panel.Transform);
        gate.Rest = rest;
        Picture(w, rest, "GateRestPicture", "gate_rest", -90, -40, 420, 350);
        var back = Picture(w, rest, "GateRestTimerBack", "gate_rest_timer", 250, -40, 150, 150);
        back.Color = new Color(1f, 1f, 1f, 0.3f);
        gate.RestTimer = Picture(w, rest, "GateRestTimer", "gate_rest_timer", 250, -40, 150, 150);
        gate.RestTimer.Fill = FillMethod.Radial;
        rest.SetActive(false);

        var close = Image(w, panel, "GateClose", "ui_btn_close", 350, 270, 96, 96).GameObject;
        close.AddComponent(new Button()).AddListener(gate.Close);

        return root.AddComponent(gate);
    }
}
