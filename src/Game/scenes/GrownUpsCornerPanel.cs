/*
 * Builds the settings board as one hidden canvas and connects it to a GrownUpsCorner, which holds
 * the behaviour. The link runs both ways: presses call the corner's methods, and the images and
 * objects whose look can change are stored in the corner's fields. The row helpers share one set
 * of layout constants, so the icons, words and controls line up from row to row. Forgetting takes
 * two presses, since the board's button only asks and the question's yes button calls Forget.
 */
using System.Numerics;
using SnowyKitchen.Engine;
using static SnowyKitchen.Game.UiKit;

namespace SnowyKitchen.Game;

/// <summary>
/// The grown-ups' corner over the main menu: a board of rows, each with its icon, its words and
/// its control (five volume steps with an off button, or a switch), and the forget button with
/// its second question. Inactive until a grown-up opens it.
/// </summary>
public static class GrownUpsCornerPanel
{
    /// <summary>Above the banner, below a full-screen advert and the gate.</summary>
    public const int SortOrder = 1005;

    /// <summary>
    /// Row centres, 72 units apart. The last row's 60-unit controls end at -168 and the forget
    /// button begins at -176, so a sixth row at the same spacing would run into it.
    /// </summary>
    private static readonly float[] Rows = [150, 78, 6, -66, -138];
    private const float IconX = -300;
    private const float WordsX = -262;
    /// <summary>
    /// The volume steps are centred at 190 + 27 = 217 and reach from 87 to 347; a switch, centred
    /// at 290, ends at 346, so the right edges nearly meet. The off button ends at 76, just clear
    /// of the first step.
    /// </summary>
    private const float ControlX = 190;
    private const float OffX = 46;
    /// <summary>
    /// Used at 0.8 of its value, which makes the drawn bar 325 * 0.8 = 260 units wide.
    /// </summary>
    private const float VolumeWidth = 325;

    public static GrownUpsCorner Build(World w, MainMenu menu, string[] unlockKeys)
    {
        var corner = new GrownUpsCorner { Menu = menu, UnlockKeys = unlockKeys };
        var root = w.CreateObject("GrownUpsCorner");
        var canvas = root.AddComponent(new Canvas { SortOrder = SortOrder });
        corner.Panel = canvas;

        Image(w, root, "CornerDim", "ui_dim", 0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        var board = Picture(w, root, "CornerBoard", "gate_panel", 0, 0, 780, 620).GameObject;
        Label(w, board, "CornerTitle", "Grown-ups' corner", 0, 228, 44, 600, Palette.Ink);

        corner.SoundSwitch = Switch(w, board, "Sound", "corner_icon_sound", "Sound (M)", Rows[0], corner.ToggleSound);
        corner.MusicFill = Volume(w, board, "Music", "corner_icon_music", "Music", Rows[1], corner.SetMusic);
        corner.EffectsFill = Volume(w, board, "Effects", "corner_icon_effects", "Effects", Rows[2], corner.SetEffects);
        corner.FullScreenSwitch = Switch(w, board, "FullScreen", "corner_icon_screen", "Full screen (F11)", Rows[3], corner.ToggleFullScreen);
        corner.GateSwitch = Switch(w, board, "Gate", "corner_icon_gate", "Check before links", Rows[4], corner.ToggleGate);

        var forget = Image(w, board, "CornerForget", "corner_btn_forget", 0, -218, 460, 84).GameObject;
        forget.AddComponent(new Button()).AddListener(corner.AskForget);
        Label(w, forget, "CornerForgetWords", "Forget stickers and unlocks", 28, 3, 28, 380, Palette.Snow, outline: 3);
        corner.ForgetButton = forget;
        // The note sits at the same place as the forget button, so the two are meant to be shown
        // in turn; the corner holds both objects for that.
        corner.Note = Label(w, board, "CornerNote", "Stickers and unlocks are forgotten.", 0, -218, 30, 600, Palette.Green).GameObject;
        corner.Note.SetActive(false);

        var close = Image(w, board, "CornerClose", "ui_btn_close", 350, 270, 96, 96).GameObject;
        close.AddComponent(new Button()).AddListener(corner.Close);

        // Made after the board, which it has to cover, and placed under the root so that it is
        // hidden together with the panel.
        corner.Confirm = Confirm(w, root, corner);
        root.SetActive(false);
        // The corner lives on an object of its own, not on the root, so it stays active while the
        // panel is hidden.
        w.CreateObject("GrownUps").AddComponent(corner);
        return corner;
    }

    private static void Words(World w, GameObject board, string name, string icon, string words, float y)
    {
        Picture(w, board, name + "Icon", icon, IconX, y, 60, 60);
        // The position is the label's centre: with a width of 320, adding 160 puts its left edge
        // at WordsX, where the left-aligned words of each row begin.
        var label = Label(w, board, name + "Words", words, WordsX + 160, y + 2, 30, 320, Palette.Ink);
        label.Align = TextAlign.Left;
    }

    private static UiImage Switch(World w, GameObject board, string name, string icon, string words, float y, Action toggle)
    {
        Words(w, board, name, icon, words, y);
        // Starts with the "on" picture whatever the setting is; the image is returned so that the
        // corner can show the real state.
        var image = Image(w, board, name + "Switch", GrownUpsCorner.OnSprite, ControlX + 100, y, 112, 60);
        image.GameObject.AddComponent(new Button()).AddListener(toggle);
        return image;
    }

    /// <summary>An off button and five steps; the lit steps are the fill over the unlit ones, and each step is a button.</summary>
    private static UiImage Volume(World w, GameObject board, string name, string icon, string words, float y, Action<int> set)
    {
        Words(w, board, name, icon, words, y);
        var off = Image(w, board, name + "Off", "corner_btn_off", OffX, y, 60, 60);
        off.GameObject.AddComponent(new Button()).AddListener(() => set(0));
        var steps = Picture(w, board, name + "Steps", "corner_volume_back", ControlX + 27, y, VolumeWidth * 0.8f, 58).GameObject;
        // A child of the unlit steps with the same size and centre, so it covers them exactly. It
        // is built at full width and returned for the corner to adjust to the level.
        var fill = Picture(w, steps, name + "Level", "corner_volume_fill", 0, 0, VolumeWidth * 0.8f, 58);
        // With five levels a slot is 260 / 5 = 52 wide. Step 1 is then centred at 0.5 * 52 - 130 =
        // -104 and step 5 at 104, which fills the bar from end to end without gaps.
        var slot = VolumeWidth * 0.8f / PlayerSettings.Levels;
        for (var level = 1; level <= PlayerSettings.Levels; level++)
        {
            // A copy for each step, because the handlers would otherwise share the loop variable
            // and each would pass its final value, Levels + 1.
            var chosen = level;
            // An invisible press area over each step, the step's whole slot.
            var step = Image(w, steps, name + "Step" + level, null, (level - 0.5f) * slot - VolumeWidth * 0.4f, 0, slot, 64);
            step.Color = Color.White.WithAlpha(0f);
            step.GameObject.AddComponent(new Button()).AddListener(() => set(chosen));
        }
        return fill;
    }

    /// <summary>The second question before anything is forgotten.</summary>
    private static GameObject Confirm(World w, GameObject root, GrownUpsCorner corner)
    {
        var confirm = w.CreateObject("CornerConfirm", root.Transform);
        Image(w, confirm, "ConfirmDim", "ui_dim", 0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        Image(w, confirm, "ConfirmPanel", "ui_panel", 0, 0, 600, 420);
        Label(w, confirm, "ConfirmQuestion", "Forget every sticker", 0, 100, 40, 540, Palette.Ink);
        Label(w, confirm, "ConfirmQuestion2", "and every unlock?", 0, 50, 40, 540, Palette.Ink);
        Label(w, confirm, "ConfirmWarning", "This cannot be undone.", 0, 0, 26, 540, Palette.Red);
        var yes = Image(w, confirm, "ConfirmYes", "ui_btn_yes", -120, -90, 160, 90).GameObject;
        yes.AddComponent(new Button()).AddListener(corner.Forget);
        var no = Image(w, confirm, "ConfirmNo", "ui_btn_no", 120, -90, 160, 90).GameObject;
        no.AddComponent(new Button()).AddListener(corner.CancelForget);
        // Hidden separately from the root, so opening the panel does not bring up the question
        // with it.
        confirm.SetActive(false);
        return confirm;
    }
}
