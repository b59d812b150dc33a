/*
 * Checks the dish album at three levels: the folder of dated pictures on disk, the book that pages
 * through it, and the shot taken of a finished dish. The folder tests add pictures with made-up
 * times and then compare pages or file names. The book tests write pictures first and then open a
 * selection scene on the same temporary folder, so the book finds them there. The last test plays
 * a whole recipe headless and looks at which scene objects the shot holds. All share one temporary
 * folder and one log per test, and Dispose removes the folder.
 */
using SnowyKitchen.Game.Autoplay;
using SnowyKitchen.Game.Shell;
using SnowyKitchen.Game.Tests.Ads;

namespace SnowyKitchen.Game.Tests;

/// <summary>The album of the child's dishes: what it keeps, in what order, what it skips, and the book that shows it.</summary>
public sealed class AlbumTests : IDisposable
{
    /// <summary>
    /// A fixed time keeps file names and captions predictable, such as 2027-01-02_120000.
    /// </summary>
    private static readonly DateTime Noon = new(2027, 1, 2, 12, 0, 0);

    private readonly TempFolder data = new();
    private readonly MemoryLog log = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Each use makes a new folder object on the same path, so checks through it depend on what is
    /// on disk and not on what an earlier object remembers.
    /// </summary>
    private AlbumFolder Album => new(data.File(AlbumFolder.FolderName), log);

    private string[] Files() => Directory.GetFiles(Album.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    [Fact]
    public void It_keeps_the_newest_sixty_oldest_first_and_leaves_what_it_did_not_make()
    {
        var album = Album;
        Directory.CreateDirectory(album.Path);
        File.WriteAllText(Path.Combine(album.Path, "holiday.png"), "a grown-up's own file");
        // 65 pictures a minute apart, five over the limit. The recipe number starts at 1 and wraps
        // round, so it stays valid for any count.
        for (var i = 0; i < AlbumFolder.MaxPictures + 5; i++) album.Add(TestPictures.Png, 1 + i % RecipeBook.Count, Noon.AddMinutes(i));

        var pages = album.Pages();
        Assert.Equal(AlbumFolder.MaxPictures, pages.Count);
        Assert.Equal(Noon.AddMinutes(5), pages[0].When); // the five oldest went
        Assert.Equal(Noon.AddMinutes(AlbumFolder.MaxPictures + 4), pages[^1].When);
        Assert.True(pages.Zip(pages.Skip(1)).All(p => p.First.When < p.Second.When));
        // The first one left is i = 5, which is recipe 6 at 12:05, hence the time 120500 and the
        // name Potatoes.
        Assert.Equal("2027-01-02_120500_Potatoes.png", pages[0].FileName);
        Assert.Contains("holiday.png", Files());

        // Empty returns how many pictures it removed and must leave the foreign file alone.
        Assert.Equal(AlbumFolder.MaxPictures, album.Empty());
        Assert.Equal(["holiday.png"], Files());
    }

    [Fact]
    public void It_never_holds_more_than_fifty_megabytes()
    {
        var album = Album;
        var big = new byte[2 * 1024 * 1024];
        // 27 pictures of 2 MiB make 54 MiB, so the two oldest have to go and the first page is the
        // one from second 2. The count limit of sixty plays no part here.
        for (var i = 0; i < 27; i++) album.Add(big, 4, Noon.AddSeconds(i));
        var pages = album.Pages();
        Assert.Equal(25, pages.Count); // 25 x 2 MiB is the 50 MB exactly
        Assert.Equal(Noon.AddSeconds(2), pages[0].When);
        Assert.True(pages.Sum(p => p.Bytes) <= AlbumFolder.MaxBytes);
    }

    [Fact]
    public void Two_dishes_in_one_second_are_both_kept_in_the_order_served()
    {
        var album = Album;
        Assert.Equal("2027-01-02_120000_RadishTree.png", album.Add(TestPictures.Png, 4, Noon));
        // The same dish in the same second would give the same name, so the second gets "-1"; a
        // different dish needs no suffix.
        Assert.Equal("2027-01-02_120000_RadishTree-1.png", album.Add(TestPictures.Png, 4, Noon));
        Assert.Equal("2027-01-02_120000_EggSnowman.png", album.Add(TestPictures.Png, 5, Noon));
        Assert.Equal([(4, 0), (4, 1), (5, 0)], album.Pages().Select(p => (p.Recipe, p.Repeat)).OrderBy(p => p.Recipe).ThenBy(p => p.Repeat));
        // No half-written temporary file may stay behind after the pictures are added.
        Assert.DoesNotContain(Files(), f => f.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("cut", "damaged")]
    [InlineData("text", "damaged")]
    [InlineData("empty", "cannot be read")]
    [InlineData("missing", "missing")]
    public void A_damaged_or_missing_picture_is_skipped_with_a_log_line(string damage, string said)
    {
        var album = Album;
        var name = album.Add(TestPictures.Png, 2, Noon)!;
        var file = Path.Combine(album.Path, name);
        // The page is listed before the damage is done, since a deleted file would no longer be
        // listed and could not be read at all.
        var page = album.Pages().Single();
        switch (damage)
        {
            case "cut": File.WriteAllBytes(file, TestPictures.Png[..40]); break;
            case "text": File.WriteAllText(file, "not a picture at all"); break;
            case "empty": File.WriteAllBytes(file, []); break;
            default: File.Delete(file); break;
        }
        Assert.Null(album.Read(page));
        // Exactly one line per bad picture: reading returns null instead of throwing, and the log
        // names both the trouble and the file.
        Assert.Contains(said, Assert.Single(log.Errors));
        Assert.Contains(name, log.Errors[0]);
    }

    /// <summary>The selection of a fresh game on the data folder.</summary>
    private HeadlessHost Selection()
    {
        // The world gets this test's log and data folder, so the book sees the pictures added
        // before and its errors can be checked here.
        var host = new HeadlessHost(GameHost.CreateWorld(new Services { Log = log, DataDirectory = data.Path }, SceneNames.SelectionIndex));
        host.Frame();
        return host;
    }

    private static AlbumBook Book(HeadlessHost host) => host.World.Find("AlbumPicture")!.GetComponent<AlbumBook>()!;

    [Fact]
    public void The_book_opens_on_the_newest_turns_by_arrow_key_and_swipe_skips_a_damaged_page_and_closes_on_escape()
    {
        var album = Album;
        album.Add(TestPictures.Png, 1, Noon);
        var damaged = album.Add(TestPictures.Png, 2, Noon.AddDays(1))!;
        album.Add(TestPictures.Png, 3, Noon.AddDays(2));
        File.WriteAllText(Path.Combine(album.Path, damaged), "scribbles");

        var host = Selection();
        host.Tap("AlbumBtn");
        var book = Book(host);
        Assert.True(book.IsOpen);
        Assert.Same(book.Panel, host.World.ModalCanvas);
        // Pages run from oldest to newest, so with three pictures the newest has index 2 and there
        // is no arrow onwards.
        Assert.Equal(2, book.PageIndex);
        Assert.Equal("Red Cabbage, 4 January 2027", book.Caption.Text);
        Assert.NotNull(book.Picture.Picture);
        Assert.False(book.On.ActiveSelf);

        host.World.Input.PressArrow(-1); // past the damaged page to the first
        host.Frame();
        Assert.Equal(0, book.PageIndex);
        Assert.Equal("Garlic Roast, 2 January 2027", book.Caption.Text);
        Assert.Contains(log.Errors, e => e.Contains(damaged) && e.Contains("damaged"));
        // The damaged page has been dropped from the list, so the newest picture is now at index
        // 1, not 2.
        Assert.Equal(2, book.Pages.Count);
        Assert.False(book.Back.ActiveSelf);

        // A swipe to the left brings the next page; a short one springs back.
        var at = host.PointOf("AlbumPicture");
        // A drag of 0.3 units is too short to turn the page; the one of 2 units below does it.
        host.Drag(at, at + new System.Numerics.Vector3(-0.3f, 0, 0), frames: 5);
        Assert.Equal(0, book.PageIndex);
        host.Drag(at, at + new System.Numerics.Vector3(-2f, 0, 0), frames: 5);
        Assert.Equal(1, book.PageIndex);
        Assert.Equal("Red Cabbage, 4 January 2027", book.Caption.Text);

        host.Escape();
        host.Frame();
        Assert.False(book.IsOpen);
        Assert.Null(host.World.ModalCanvas);
        Assert.Equal(SceneNames.SelectionIndex, host.World.ActiveSceneIndex); // Escape closed the book, not the selection
    }

    [Fact]
    public void An_empty_album_shows_its_empty_plate_and_no_arrows()
    {
        var host = Selection();
        host.Tap("AlbumBtn");
        var book = Book(host);
        // -1 stands for no page, as 0 would claim a first one.
        Assert.Equal(-1, book.PageIndex);
        Assert.True(book.Empty.ActiveSelf);
        Assert.False(book.Back.ActiveSelf || book.On.ActiveSelf);
        host.Tap("AlbumClose");
        Assert.False(book.IsOpen);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void The_finished_radish_tree_is_kept_as_its_plate_decorations_and_food_only()
    {
        var log = new MemoryLog();
        DishShot? shot = null;
        var session = new AutoplaySession(() => GameHost.CreateWorld(new Services { Log = log, DataDirectory = data.Path, Network = new FixedNetworkStatus(true) }), [4]);
        while (session.BeforeFrame(HeadlessHost.FixedDelta))
        {
            session.Current.Step(HeadlessHost.FixedDelta);
            // Asked after each step until the first shot comes, then no more, so the shot shows
            // the dish at the moment it first counts as finished.
            shot ??= DishAlbum.Take(session.Current);
        }

        Assert.True(session.AllCompleted);
        Assert.NotNull(shot);
        Assert.Equal(4, shot.Recipe);
        var parts = shot.Parts.Select(p => p.GameObject.Name).ToHashSet();
        foreach (var part in new[] { "InstPlate", "InstSpoon", "InstFolk", "InstSprinkles", "Plate", "Meat1", "cucumber1", "Mint3" })
            Assert.Contains(part, parts);
        foreach (var kitchen in new[] { "bg", "CuttingBoard", "Mixingbowl", "Indication" })
            Assert.DoesNotContain(kitchen, parts);
        // The parts must be in drawing order, with the object id settling ties, or food could end
        // up behind its plate.
        Assert.Equal(shot.Parts.OrderBy(p => p.SortingOrder).ThenBy(p => p.GameObject.Id), shot.Parts);
        Assert.Equal(2f, shot.Width / shot.Height);
        // Nothing draws headless, so nothing was written.
        Assert.False(Directory.Exists(Album.Path));
    }
}
