using System.Globalization;
using SnowyKitchen.Game.Scenes;

namespace SnowyKitchen.Game.Shell;

/// <summary>
/// The album of the child's dishes, opened from the selection's book: one big picture at a time
/// on an open book, the newest first, the dish's name and the day in small letters under it.
/// The arrows, the arrow keys or a swipe across the picture turn the pages; Escape or the X
/// close it. A picture that has gone or is damaged is skipped, and the log says which. It is made
/// when the book is pressed and goes when it closes, so the selection holds none of its art; it
/// sits on the picture, which takes the swipe.
/// </summary>
public sealed class AlbumBook : Component
{
    public const string ObjectName = "AlbumCanvas";

    /// <summary>The sprites it draws; made only when needed, so listed here for the art check.</summary>
    public static readonly string[] SpriteNames = ["ui_dim", "album_book", "album_photo", "deco_plate_1", "album_arrow_left", "album_arrow_right", "ui_btn_close"];

    /// <summary>Over the selection and its rate-us question, under the banner.</summary>
    public const int SortOrder = 30;

    /// <summary>Canvas units a swipe must cross to turn a page; a shorter one springs back.</summary>
    public const float SwipeDistance = 80f;

    private const float MaxSlide = 220f;

    public Canvas Panel = null!;
    public RawImage Picture = null!;
    public UiText Caption = null!;
    public GameObject Back = null!;
    public GameObject On = null!;
    /// <summary>Shown instead of a picture while the album is empty.</summary>
    public GameObject Empty = null!;
    public AudioSource PageSound = null!;

    private List<AlbumPage> pages = [];
    private Vector3 pictureHome;
    private float pressedAt;
    private bool swiping;
    private bool closing;
    private bool closed;

    public bool IsOpen => !IsDestroyed && !closed;

    /// <summary>The page shown, counted from the oldest; -1 while the album is empty.</summary>
    public int PageIndex { get; private set; } = -1;

    /// <summary>The pictures the book can show, oldest first (the damaged ones found so far taken out).</summary>
    public IReadOnlyList<AlbumPage> Pages => pages;

    /// <summary>The book was pressed: the album opens over the selection, unless it is open already.</summary>
    public static AlbumBook? Open(World world)
    {
        if (world.Find(ObjectName) is { IsDestroyed: false }) return null;
        return AlbumBookPanel.Build(world);
    }

    protected override void Awake()
    {
        pictureHome = Transform.LocalPosition;
        pages = AlbumFolder.Of(World.Services)?.Pages() ?? [];
        World.Modals.Push(Panel, pauses: false);
        ShowFrom(pages.Count - 1, -1);
        World.Log.Info($"album opened: {pages.Count} {(pages.Count == 1 ? "picture" : "pictures")}");
    }

    public void Close()
    {
        if (!IsOpen) return;
        closed = true;
        World.Modals.Remove(Panel);
        World.Destroy(Panel.GameObject);
    }

    public void PageBack() => Turn(-1);

    public void PageOn() => Turn(1);

    private void Turn(int by)
    {
        var next = PageIndex + by;
        if (next < 0 || next >= pages.Count) return;
        PageSound.Play();
        ShowFrom(next, by);
    }

    /// <summary>Shows page <paramref name="index"/>, or the next one that can be read going <paramref name="by"/>, else going the other way.</summary>
    private void ShowFrom(int index, int by)
    {
        var album = AlbumFolder.Of(World.Services);
        byte[]? bytes = null;
        while (album != null && pages.Count > 0 && bytes == null)
        {
            index = Math.Clamp(index, 0, pages.Count - 1);
            bytes = album.Read(pages[index]);
            if (bytes != null) break;
            pages.RemoveAt(index);
            // Going back, the page before the skipped one moved into nothing; going on, the next one took its place.
            if (by < 0) index--;
        }
        PageIndex = bytes == null ? -1 : index;
        Picture.Picture = bytes;
        Picture.Color = bytes == null ? Color.White.WithAlpha(0f) : Color.White;
        Empty.SetActive(bytes == null);
        Caption.Text = bytes == null ? "" : Said(pages[index]);
        Back.SetActive(PageIndex > 0);
        On.SetActive(PageIndex >= 0 && PageIndex < pages.Count - 1);
        Transform.LocalPosition = pictureHome;
    }

    private static string Said(AlbumPage page) =>
        page.DishName + ", " + page.When.ToString("d MMMM yyyy", CultureInfo.InvariantCulture);

    protected override void Update()
    {
        if (closed || World.ModalCanvas != Panel) return;
        if (closing)
        {
            closing = false;
            Close();
            return;
        }
        // Closed at the next frame: the scene behind, updated after this one, must not take the same Escape as its own back.
        if (World.Input.EscapeReleased)
        {
            closing = true;
            return;
        }
        if (World.Input.Arrow != 0) Turn(World.Input.Arrow);
    }

    protected override void OnPointerDown()
    {
        pressedAt = CanvasX();
        swiping = true;
    }

    // The picture follows the finger a little, so a child sees the page move.
    protected override void OnPointerDrag()
    {
        if (!swiping) return;
        Transform.LocalPosition = pictureHome + new Vector3(Math.Clamp(CanvasX() - pressedAt, -MaxSlide, MaxSlide), 0, 0);
    }

    protected override void OnPointerUp()
    {
        if (!swiping) return;
        swiping = false;
        var moved = CanvasX() - pressedAt;
        Transform.LocalPosition = pictureHome;
        // Swiping the picture to the left brings the next one in from the right.
        if (moved <= -SwipeDistance) Turn(1);
        else if (moved >= SwipeDistance) Turn(-1);
    }

    private float CanvasX() => World.Camera.WorldToCanvas(World.Input.PointerWorld).X;

    // A scene load takes the book with it; the game gets its input back.
    protected override void OnDestroy() => World.Modals.Remove(Panel);
}
