/*
 * Builds the settings board for grown-ups and binds its controls to a GrownUpsCorner, which holds
 * the behaviour. Build creates the corner first, since the buttons take its methods as listeners,
 * and then stores in it the images, texts and panels it has to update. The row helpers share the
 * Words caption and the column constants, and return the part that shows the row's state. The two
 * questions share one dialog helper. Everything visible hangs under one root, switched off at the
 * end, while the corner sits on an object of its own.
 */
using SnowyKitchen.Game.Shell;
using static SnowyKitchen.Game.Scenes.UiKit;

namespace SnowyKitchen.Game.Scenes;

/// <summary>
/// The grown-ups' corner over the main menu: a board of rows, each with its icon, its words and
/// its control (five volume steps with an off button, a switch, or the play-time choices), the
/// forget button with its second question and the album's question after it, and the button
/// that opens the album's folder. Inactive until a grown-up opens it.
/// </summary>
public static class GrownUpsCornerPanel
{
    /// <summary>Above the banner, below a full-screen advert and the gate.</summary>
    public const int SortOrder = 1005;

    /// <summary>
    /// Row centres from top to bottom, 62 apart, which leaves a gap of 2 between the icons of 60.
    /// Build picks them by index, so the order here is the order of the settings.
    /// </summary>
    private static readonly float[] Rows = [190, 128, 66, 4, -58, -120];
    private const float IconX = -300;
    private const float WordsX = -262;
    private const float ControlX = 190;
    private const float OffX = 46;
    private const float VolumeWidth = 325;

    /// <summary>
    /// Returns the corner with its panel still hidden. The menu and the unlock keys are handed over
    /// as they come, without a check here.
    /// </summary>
    public static GrownUpsCorner Build(World w, MainMenu menu, string[] unlockKeys)
    {
        var corner = new GrownUpsCorner { Menu = menu, UnlockKeys = unlockKeys };
        var root = w.CreateObject("GrownUpsCorner");
        var canvas = root.AddComponent(new Canvas { SortOrder = SortOrder });
        corner.Panel = canvas;

        Image(w, root, "CornerDim", "ui_dim", 0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        // The board reaches 410 to each side and 334 up and down; the close button at (370, 294)
        // therefore sits on its top right corner, 5 units past both edges.
        var board = Picture(w, root, "CornerBoard", "gate_panel", 0, 0, 820, 668).GameObject;
        Label(w, board, "CornerTitle", "Grown-ups' corner", 0, 262, 44, 600, Palette.Ink);

        corner.SoundSwitch = Switch(w, board, "Sound", "corner_icon_sound", "Sound (M)", Rows[0], corner.ToggleSound);
        corner.MusicFill = Volume(w, board, "Music", "corner_icon_music", "Music", Rows[1], corner.SetMusic);
        corner.EffectsFill = Volume(w, board, "Effects", "corner_icon_effects", "Effects", Rows[2], corner.SetEffects);
        corner.FullScreenSwitch = Switch(w, board, "FullScreen", "corner_icon_screen", "Full screen (F11)", Rows[3], corner.ToggleFullScreen);
        corner.GateSwitch = Switch(w, board, "Gate", "corner_icon_gate", "Check before links", Rows[4], corner.ToggleGate);
        corner.PlayChoices = PlayTimeChoices(w, board, Rows[5], corner.SetPlayLimit);

        var forget = Image(w, board, "CornerForget", "corner_btn_forget", -196, -218, 380, 76).GameObject;
        forget.AddComponent(new Button()).AddListener(corner.AskForget);
        Label(w, forget, "CornerForgetWords", "Forget stickers and unlocks", 34, 3, 22, 300, Palette.Snow, outline: 3);
        corner.ForgetButton = forget;
        // Lies at the same place as the forget button, so the two are meant to take turns. The
        // corner gets both, and the note begins hidden.
        corner.NoteText = Label(w, board, "CornerNote", "Stickers and unlocks are forgotten.", -196, -218, 24, 400, Palette.Green);
        corner.Note = corner.NoteText.GameObject;
        corner.Note.SetActive(false);
        var album = Image(w, board, "CornerAlbum", "corner_btn_album", 196, -218, 380, 76).GameObject;
        album.AddComponent(new Button()).AddListener(corner.OpenAlbumFolder);
        Label(w, album, "CornerAlbumWords", "Open the album folder", 34, 3, 22, 300, Palette.Snow, outline: 3);

        var close = Image(w, board, "CornerClose", "ui_btn_close", 370, 294, 90, 90).GameObject;
        close.AddComponent(new Button()).AddListener(corner.Close);

        // Both questions hang under the root, not the board, so they go away with the panel. Each
        // is also inactive by itself, so showing the root does not bring up a question.
        corner.Confirm = Confirm(w, root, corner);
        // The count text comes back through the out parameter straight into the corner's field.
        corner.AlbumConfirm = AlbumConfirm(w, root, corner, out corner.AlbumCount);
        root.SetActive(false);
        // Outside the root, so that hiding the panel does not switch off the component that has to
        // open it again.
        w.CreateObject("GrownUps").AddComponent(corner);
        return corner;
    }

    private static void Words(World w, GameObject board, string name, string icon, string words, float y)
    {
        Picture(w, board, name + "Icon", icon, IconX, y, 60, 60);
        // A label is placed by its centre: half its width of 320 is added, so that the
        // left-aligned words begin at WordsX.
        var label = Label(w, board, name + "Words", words, WordsX + 160, y + 2, 30, 320, Palette.Ink);
        label.Align = TextAlign.Left;
    }

    private static UiImage Switch(World w, GameObject board, string name, string icon, string words, float y, Action toggle)
    {
        Words(w, board, name, icon, words, y);
        // Drawn as on whatever the setting is; the image is returned so that the corner can show
        // the real state. Its right edge, 346, lines up with that of the volume steps, 347.
        var image = Image(w, board, name + "Switch", GrownUpsCorner.OnSprite, ControlX + 100, y, 112, 60);
        image.GameObject.AddComponent(new Button()).AddListener(toggle);
        return image;
    }

    /// <summary>The play-time row: off, 15, 30, 45 or 60 minutes, each a small button, the chosen one lit.</summary>
    private static UiImage[] PlayTimeChoices(World w, GameObject board, float y, Action<int> set)
    {
        Words(w, board, "PlayTime", "corner_icon_time", "Play time", y);
        var choices = new UiImage[PlayTime.Choices.Length];
        for (var i = 0; i < choices.Length; i++)
        {
            // Declared inside the loop, so each button's listener keeps its own number of minutes.
            var minutes = PlayTime.Choices[i];
            var name = "PlayTime" + minutes;
            // Centres 72 apart with buttons 66 wide leave gaps of 6; five choices run from 34 to
            // 322.
            choices[i] = Image(w, board, name, GrownUpsCorner.ChoiceSprite, OffX - 12 + i * 72, y, 66, 46);
            choices[i].GameObject.AddComponent(new Button()).AddListener(() => set(minutes));
            // A choice of 0 means no limit and is worded "off"; the others show their minutes in
            // culture-independent digits.
            Label(w, choices[i].GameObject, name + "Words", minutes == 0 ? "off" : minutes.ToString(System.Globalization.CultureInfo.InvariantCulture), 0, 3, 22, 62, Palette.Ink);
        }
        return choices;
    }

    /// <summary>An off button and five steps; the lit steps are the fill over the unlit ones, and each step is a button.</summary>
    private static UiImage Volume(World w, GameObject board, string name, string icon, string words, float y, Action<int> set)
    {
        Words(w, board, name, icon, words, y);
        var off = Image(w, board, name + "Off", "corner_btn_off", OffX, y, 60, 60);
        // Level 0 has this button to itself, as the steps below start at 1.
        off.GameObject.AddComponent(new Button()).AddListener(() => set(0));
        var steps = Picture(w, board, name + "Steps", "corner_volume_back", ControlX + 27, y, VolumeWidth * 0.8f, 58).GameObject;
        // A child of the unlit steps with the same centre and size, so it covers them exactly. It
        // is returned for the corner to show the level with.
        var fill = Picture(w, steps, name + "Level", "corner_volume_fill", 0, 0, VolumeWidth * 0.8f, 58);
        // With five levels a slot is 260 / 5 = 52 wide, and the step centres run from 0.5 * 52 -
        // 130 = -104 to 4.5 * 52 - 130 = 104.
        var slot = VolumeWidth * 0.8f / PlayerSettings.Levels;
        for (var level = 1; level <= PlayerSettings.Levels; level++)
        {
            // A for loop has one variable for all its rounds. Without this copy every step would
            // set the value left after the loop, Levels + 1.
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
        var confirm = Question(w, root, "Confirm", "Forget every sticker", "and every unlock?", corner.Forget, corner.CancelForget);
        Label(w, confirm, "ConfirmWarning", "This cannot be undone.", 0, 0, 26, 540, Palette.Red);
        return confirm;
    }

    /// <summary>The album's own question, after the forget question.</summary>
    private static GameObject AlbumConfirm(World w, GameObject root, GrownUpsCorner corner, out UiText count)
    {
        var confirm = Question(w, root, "AlbumConfirm", "Empty the album", "of the child's dishes?", corner.EmptyAlbum, corner.KeepAlbum);
        // Empty for now; the caller keeps the text and fills it in when the question is asked.
        count = Label(w, confirm, "AlbumConfirmCount", "", 0, 0, 26, 540, Palette.Red);
        return confirm;
    }

    /// <summary>
    /// Builds a yes-or-no dialog over the whole panel and returns it inactive. The height y = 0,
    /// between the second line and the buttons, stays free for the caller's red line. The buttons
    /// just run yes and no, so hiding the dialog again is up to those callbacks.
    /// </summary>
    private static GameObject Question(World w, GameObject root, string name, string line1, string line2, Action yes, Action no)
    {
        var confirm = w.CreateObject("Corner" + name, root.Transform);
        // A second dim, over the board this time, while the question is open.
        Image(w, confirm, name + "Dim", "ui_dim", 0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        Image(w, confirm, name + "Panel", "ui_panel", 0, 0, 600, 420);
        Label(w, confirm, name + "Question", line1, 0, 100, 40, 540, Palette.Ink);
        Label(w, confirm, name + "Question2", line2, 0, 50, 40, 540, Palette.Ink);
        Image(w, confirm, name + "Yes", "ui_btn_yes", -120, -90, 160, 90).GameObject.AddComponent(new Button()).AddListener(yes);
        Image(w, confirm, name + "No", "ui_btn_no", 120, -90, 160, 90).GameObject.AddComponent(new Button()).AddListener(no);
        confirm.SetActive(false);
        return confirm;
    }
}
