using SnowyKitchen.Engine;

namespace SnowyKitchen.Desktop.Tests;

public sealed class SpriteCacheTests : IDisposable
{
    private readonly SvgFixtures files = new();
    private readonly SvgSpriteLibrary library;
    private readonly RecordingUploader gpu = new();
    private readonly MemoryLog log = new();

    /// <summary>
    /// Field initialisers run before this body, so the fixture folder and its files exist by the
    /// time the library is pointed at them.
    /// </summary>
    public SpriteCacheTests() => library = new SvgSpriteLibrary(files.Folder);

    public void Dispose()
    {
        // The library goes before the folder it reads from. xUnit creates a new instance per test
        // case, so no textures, log lines or files carry over.
        library.Dispose();
        files.Dispose();
    }

    // The 2 x 1 box at 50 px per unit is 100 x 50 px; drawn larger, it gets the next bucket.
    [Theory]
    [InlineData(50f, 1f, 100, 50)]
    [InlineData(50f, 0.3f, 100, 50)]
    [InlineData(50f, 1.5f, 200, 100)]
    [InlineData(50f, 3f, 400, 200)]
    [InlineData(50f, 40f, 400, 200)]
    [InlineData(117.647f, 1f, 235, 118)]
    [InlineData(50f, -1.5f, 200, 100)]
    public void Rasterises_at_the_view_scale_times_the_bucket(float ppu, float drawnScale, int width, int height)
    {
        // Texture size is box size x ppu x bucket, rounded to whole pixels. A drawn scale of 1.5
        // takes bucket 2 (200 x 100) and 3 takes bucket 4 (400 x 200); 40 gets no more than 4, and
        // 0.3 no less than 1. At 117.647 the sides 235.29 and 117.65 become 235 and 118. A
        // mirrored draw of -1.5 counts by its magnitude.
        var cache = new SpriteCache<int>(library, gpu, log, ppu);
        Assert.True(cache.Ensure("box", drawnScale));
        Assert.Equal([(width, height)], gpu.Uploads);
        Assert.True(cache.TryGet("box", drawnScale, out var tex));
        Assert.Equal((width, height), (tex.Width, tex.Height));
    }

    // The box is 100 x 50 px at 50 px per unit.
    [Theory]
    [InlineData("box", 100, 50, 1)]   // opaque and as big as the view: a background, never drawn smaller
    [InlineData("box", 98, 49, 1)]    // a view a pixel or two smaller than its background
    [InlineData("box", 200, 100, 7)]  // smaller than the view: a sprite like any other
    [InlineData("halo", 100, 50, 7)]  // see-through: not a background
    public void A_background_is_kept_without_its_smaller_levels(string name, int viewWidth, int viewHeight, int levels)
    {
        files.Write("halo", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 200 100\"><circle cx=\"100\" cy=\"50\" r=\"40\" fill=\"#fff\"/></svg>");
        var cache = new SpriteCache<int>(library, gpu, log, 50f);
        cache.FitView(viewWidth, viewHeight);
        Assert.True(cache.Ensure(name, 1f));
        Assert.Equal([levels], gpu.Levels);
    }

    [Fact]
    public void A_new_window_scale_keeps_the_old_texture_on_screen_until_the_new_one_replaces_it()
    {
        var cache = new SpriteCache<int>(library, gpu, log, 50f);
        cache.Prewarm(["box"]);
        cache.Ensure("box", 1f);
        Assert.Equal(1, cache.Rasterisations);

        Assert.False(cache.SetPixelsPerUnit(50.1f)); // within float noise: keep what we have
        Assert.False(cache.SetPixelsPerUnit(40f));   // a little smaller: drawn from the mipmaps
        Assert.Single(gpu.Live);

        // True means the textures are now too coarse, but nothing is uploaded yet: TryGet still
        // hands out the 100 px one until Ensure makes its successor.
        Assert.True(cache.SetPixelsPerUnit(100f));
        Assert.True(cache.TryGet("box", 1f, out var old));
        Assert.Equal(100, old.Width);
        cache.Ensure("box", 1f);
        Assert.Equal(2, cache.Rasterisations);
        Assert.Equal((200, 100), gpu.Uploads[^1]);
        // Only the second upload is still alive, so the old texture was released once its
        // replacement was there.
        Assert.Equal([2], gpu.Live);
    }

    [Fact]
    public void Workers_make_the_textures_and_the_window_thread_uploads_them_when_it_pumps()
    {
        using var workers = new SpriteRasteriser(library, 2);
        using var cache = new SpriteCache<int>(library, gpu, log, 50f, workers);

        // False here means "not yet", not "failed": the job is with the workers, and nothing can
        // reach the uploader until this thread calls back into the cache.
        Assert.False(cache.Ensure("box", 1f));
        Assert.Equal(1, cache.NotYetDrawn);
        Assert.Empty(gpu.Uploads);
        // Blocks until the urgent work is uploaded. The time limit turns a stuck worker into a
        // failed test instead of a hung run.
        Assert.True(cache.AwaitUrgent(TimeSpan.FromSeconds(30)));
        Assert.Equal([(100, 50)], gpu.Uploads);
        Assert.True(cache.Ensure("box", 1f));

        // Work asked for at a scale the window has left is dropped when it comes back.
        cache.Request("box", 3f, urgent: false);
        // The request above was for bucket 4 at 50 px per unit, which would have been 400 x 200.
        // Changing the scale makes that job stale.
        Assert.True(cache.SetPixelsPerUnit(100f));
        cache.Ensure("box", 1f);
        Assert.True(cache.AwaitUrgent(TimeSpan.FromSeconds(30)));
        // Gives the workers time to finish the stale job, so that the unlimited Pump after it
        // would upload the result if the cache had kept it.
        Thread.Sleep(50);
        cache.Pump(TimeSpan.MaxValue);
        Assert.Equal([(100, 50), (200, 100)], gpu.Uploads);
    }

    [Fact]
    public void Work_made_for_later_and_then_wanted_now_goes_up_without_a_wait()
    {
        using var workers = new SpriteRasteriser(library, 1);
        using var cache = new SpriteCache<int>(library, gpu, log, 50f, workers);
        var job = cache.Request("box", 1f, urgent: false)!;
        // Waits for the worker itself to finish. A finished job still leaves the uploader
        // untouched, because nothing on this thread has collected it.
        SpinWait.SpinUntil(() => job.Done, TimeSpan.FromSeconds(30));
        Assert.Empty(gpu.Uploads);

        // Ensure finds the finished job and uploads it on the spot, so it can return true with no
        // Pump in between.
        Assert.True(cache.Ensure("box", 1f));
        // An endless timeout is usable here because no urgent work is left; a job still counted as
        // urgent would hang the test.
        Assert.True(cache.AwaitUrgent(Timeout.InfiniteTimeSpan));
        Assert.Equal([(100, 50)], gpu.Uploads);
    }

    [Fact]
    public void A_cache_that_waits_for_art_draws_what_it_is_asked_for_at_once()
    {
        using var workers = new SpriteRasteriser(library, 2);
        using var cache = new SpriteCache<int>(library, gpu, log, 50f, workers) { WaitsForArt = true };
        // With WaitsForArt set, Ensure returns only when the worker's texture is uploaded, so a
        // cache with workers answers like one without. Scale 3 takes bucket 4, hence 400 px.
        Assert.True(cache.Ensure("box", 3f));
        Assert.True(cache.TryGet("box", 3f, out var tex));
        Assert.Equal(400, tex.Width);
        Assert.Equal(0, cache.NotYetDrawn);
    }

    [Fact]
    public void A_bigger_texture_serves_smaller_draws_without_rasterising_again()
    {
        var cache = new SpriteCache<int>(library, gpu, log, 50f);
        // The largest scale has to come first: it makes the 200 px texture that then satisfies
        // scales 1 and 0.5. In rising order, the later calls would need new work.
        cache.Ensure("box", 2f);
        cache.Ensure("box", 1f);
        cache.Ensure("box", 0.5f);
        Assert.Equal(1, cache.Rasterisations);
        Assert.True(cache.TryGet("box", 1f, out var tex));
        Assert.Equal(200, tex.Width);

        // Drawn bigger than anything made so far, the best there is serves until Ensure runs.
        Assert.True(cache.TryGet("box", 4f, out tex));
        Assert.Equal(200, tex.Width);
    }

    [Theory]
    [InlineData("nothere", "file is missing")]
    [InlineData("broken", "not well-formed")]
    [InlineData("notsvg", "not <svg>")]
    public void A_missing_or_malformed_sprite_is_an_error_naming_its_file(string name, string reason)
    {
        var e = Assert.Throws<SpriteLoadException>(() => library.Get(name));
        Assert.Contains(name + ".svg", e.Message);
        Assert.Contains(reason, e.Message);
        Assert.Equal(Path.Combine(files.Folder, name + ".svg"), e.FilePath);

        // At run time the same sprite is left out and said once, however often it is asked for.
        var cache = new SpriteCache<int>(library, gpu, log, 50f);
        // The cache catches what the library throws and answers false. It also remembers the
        // failure, which is why three calls leave a single log entry.
        for (var i = 0; i < 3; i++) Assert.False(cache.Ensure(name, 1f));
        Assert.False(cache.TryGet(name, 1f, out _));
        var error = Assert.Single(log.Errors);
        Assert.Contains(name + ".svg", error);
        Assert.Empty(gpu.Uploads);
    }

    public enum Comeback { WantedWhileQueued, MadeForLaterThenWanted, WantedTwice, CouldNotBeMade, FromTheDiskCache, ScaleLeftMeanwhile }

    // The window's thread and the work in every order there is, one job at a time: whichever way
    // a sprite wanted now comes back, the urgent count gets back to nothing, so the window's wait
    // for what is on screen ends.
    [Theory]
    [InlineData(Comeback.WantedWhileQueued, 100)]
    [InlineData(Comeback.MadeForLaterThenWanted, 100)]
    [InlineData(Comeback.WantedTwice, 100)]
    [InlineData(Comeback.CouldNotBeMade, 0)]
    [InlineData(Comeback.FromTheDiskCache, 100)]
    [InlineData(Comeback.ScaleLeftMeanwhile, 200)]
    public void Every_sprite_wanted_now_is_counted_off_however_its_job_comes_back(Comeback way, int width)
    {
        var disk = new RasterDiskCache(Path.Combine(files.Folder, "cache"));
        if (way == Comeback.FromTheDiskCache)
        {
            using var first = SpriteRasteriser.Manual(library, disk);
            using var earlier = new SpriteCache<int>(library, new RecordingUploader(), log, 50f, first) { KeepOnDisk = true };
            earlier.Ensure("box", 1f);
            first.RunNext();
            Assert.True(earlier.AwaitUrgent(TimeSpan.Zero));
        }
        using var fresh = new SvgSpriteLibrary(files.Folder);
        using var work = SpriteRasteriser.Manual(fresh, disk);
        using var cache = new SpriteCache<int>(fresh, gpu, log, 50f, work) { KeepOnDisk = way == Comeback.FromTheDiskCache };

        switch (way)
        {
            case Comeback.WantedWhileQueued:
                cache.Request("box", 1f, urgent: false);
                Assert.False(cache.Ensure("box", 1f));
                break;
            case Comeback.MadeForLaterThenWanted:
                cache.Request("box", 1f, urgent: false);
                Assert.True(work.RunNext());
                Assert.True(cache.Ensure("box", 1f)); // it goes up at once, counted by nobody
                Assert.Equal(0, cache.UrgentPending);
                break;
            case Comeback.WantedTwice:
                cache.Request("box", 1f, urgent: true);
                cache.Request("box", 1f, urgent: true);
                cache.Ensure("box", 1f);
                Assert.Equal(1, cache.UrgentPending);
                break;
            case Comeback.CouldNotBeMade:
                Assert.False(cache.Ensure("box", 1f)); // read through, then the file goes before it is parsed
                File.Delete(Path.Combine(files.Folder, "box.svg"));
                break;
            case Comeback.FromTheDiskCache:
                Assert.False(cache.Ensure("box", 1f));
                File.Delete(Path.Combine(files.Folder, "box.svg")); // parsing it now would fail: it must come from the disk
                break;
            case Comeback.ScaleLeftMeanwhile:
                Assert.False(cache.Ensure("box", 1f));
                Assert.True(cache.SetPixelsPerUnit(100f));
                Assert.Equal(0, cache.UrgentPending); // the old scale's job no longer counts
                Assert.False(cache.Ensure("box", 1f));
                break;
        }
        while (work.RunNext())
        {
        }

        Assert.True(cache.AwaitUrgent(TimeSpan.Zero));
        Assert.Equal(0, cache.UrgentPending);
        Assert.Equal(width > 0, cache.TryGet("box", 1f, out var tex));
        Assert.Equal(width, tex.Width);
        Assert.Equal(width > 0 ? [] : new[] { "box" }, log.Errors.Select(e => e.Split('"')[1]));
    }

    [Fact]
    public void A_job_and_its_promotion_are_one_step_so_a_job_is_never_counted_after_it_came_back()
    {
        using var work = SpriteRasteriser.Manual(library);
        var queued = new RasterJob("box", 0, 50f, 0);
        var made = new RasterJob("box", 1, 100f, 0);
        work.Submit(made);
        work.Submit(queued);
        Assert.True(work.RunNext());
        Assert.Same(made, TakeFinished(work));

        Assert.False(work.Promote(made));  // back already: its taker uploads it, nobody waits for it
        Assert.True(work.Promote(queued));  // not yet: it comes back among the urgent ones
        Assert.True(work.Promote(queued));
        Assert.True(work.RunNext());
        Assert.False(work.RunNext());       // queued twice, run once
        Assert.Same(queued, TakeFinished(work));
        Assert.True(queued.Urgent);
        Assert.False(work.TryTakeFinished(out _));
    }

    private static RasterJob TakeFinished(SpriteRasteriser work)
    {
        Assert.True(work.TryTakeFinished(out var job));
        job.TakeResult()?.Dispose();
        return job;
    }

    [Fact]
    public void A_screenshot_waits_for_a_sprite_that_never_comes_only_so_long()
    {
        using var work = SpriteRasteriser.Manual(library); // nothing runs unless the test says so
        using var cache = new SpriteCache<int>(library, gpu, log, 50f, work) { WaitsForArt = true, ArtWait = TimeSpan.FromMilliseconds(50) };
        Assert.False(cache.Ensure("box", 1f));
        Assert.False(cache.Ensure("box", 1f));
        Assert.Contains("\"box\" was not made within 0.05 s", Assert.Single(log.Errors));
        Assert.False(cache.AwaitUrgent(TimeSpan.FromMilliseconds(10)));
        Assert.Equal("box (queued as urgent)", cache.UrgentStillComing()); // what a start that waited in vain names

        Assert.True(work.RunNext());
        Assert.True(cache.Ensure("box", 1f));
        Assert.True(cache.AwaitUrgent(TimeSpan.Zero));
    }

    [Fact]
    public void Disposing_releases_every_texture()
    {
        var cache = new SpriteCache<int>(library, gpu, log, 50f);
        cache.Ensure("box", 1f);
        // A second, larger texture is made before Dispose, so the check covers a sprite that has
        // been through more than one bucket.
        cache.Ensure("box", 4f);
        cache.Dispose();
        Assert.Empty(gpu.Live);
    }

    // Three more 2 x 1 boxes: 100 x 50 = 5000 pixels each at 50 px per unit.
    private void MoreBoxes()
    {
        foreach (var name in new[] { "b", "c", "d" })
            File.WriteAllText(Path.Combine(files.Folder, name + ".svg"),
                "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"200\" height=\"100\" viewBox=\"0 0 200 100\"><rect width=\"200\" height=\"100\" fill=\"#3b7bd6\"/></svg>");
    }

    [Theory]
    // budget, what the scene shows, what may follow in turn, made ahead in full, kept as stand-ins
    // (a box is 5000 pixels in full, 1250 as a stand-in; every sprite that may follow has one at least)
    [InlineData(17000, "box", "b|c,d|c", "b,c", "d")]            // c and d together do not fit in full; c alone does
    [InlineData(long.MaxValue, "box", "b|c,d", "b,c,d", "")]
    [InlineData(1000, "box,b", "c", "", "c")]                    // what is on screen stays, whatever it costs
    [InlineData(20000, "b", "box|d", "box,d", "")]
    [InlineData(8000, "b", "box|d", "", "box,d")]
    [InlineData(long.MaxValue, "b", "", "", "")]                 // what nothing needs is let go
    public void A_scene_keeps_what_it_shows_in_full_and_what_may_follow_in_full_or_as_stand_ins(long budget, string shown, string next, string full, string standIns)
    {
        MoreBoxes();
        string[] Names(string list) => list.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var cache = new SpriteCache<int>(library, gpu, log, 50f) { BudgetPixels = budget };
        cache.Prewarm(["box", "b", "c", "d"]);
        Assert.Equal(20000, cache.ResidentPixels);

        var groups = next.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(g => (IReadOnlyCollection<string>)Names(g)).ToArray();
        var plan = cache.Retain(Names(shown), groups);
        Assert.Equal(Names(full), plan.MadeFull);
        Assert.Equal(Names(standIns), plan.StandIns);
        // Full textures stay for what is kept in full; a sprite kept as a stand-in lets its full one go.
        var inFull = Names(shown).Concat(Names(full)).ToArray();
        foreach (var name in new[] { "box", "b", "c", "d" })
            Assert.Equal(inFull.Contains(name), cache.TryGet(name, 1f, out _));
        Assert.Equal(5000L * inFull.Length, cache.ResidentPixels);
        Assert.Equal(20000, cache.PeakResidentPixels);

        cache.PrewarmStandIns(plan.StandIns);
        foreach (var name in Names(standIns))
        {
            Assert.True(cache.TryGet(name, 1f, out var tex));
            Assert.Equal((50, 25), (tex.Width, tex.Height));
        }
        Assert.Equal(inFull.Length + Names(standIns).Length, gpu.Live.Count);
        Assert.Equal(5000L * inFull.Length + 1250L * Names(standIns).Length, cache.ResidentPixels);

        // A sprite let go is made again when it is shown; its full texture replaces its stand-in.
        Assert.True(cache.Ensure("d", 1f));
        Assert.True(cache.TryGet("d", 1f, out var d));
        Assert.Equal((100, 50), (d.Width, d.Height));
        Assert.Equal(inFull.Union(["d"]).Count() + Names(standIns).Except(["d"]).Count(), gpu.Live.Count);
    }

    [Fact]
    public void A_sprite_shown_with_its_stand_in_is_drawn_at_once_and_its_full_texture_is_not_waited_for()
    {
        MoreBoxes();
        using var work = SpriteRasteriser.Manual(library);
        using var cache = new SpriteCache<int>(library, gpu, log, 50f, work);
        cache.PrewarmStandIns(["box"]);
        Assert.True(work.RunNext());
        cache.Pump(TimeSpan.MaxValue);

        // Shown: drawn from the stand-in while the full texture is made before work for later, but no frame waits for it.
        cache.Prewarm(["b"], urgent: false);
        Assert.True(cache.Ensure("box", 1f));
        Assert.Equal(0, cache.UrgentPending);
        Assert.True(cache.AwaitUrgent(TimeSpan.Zero));
        Assert.True(cache.TryGet("box", 1f, out var soft));
        Assert.Equal((50, 25), (soft.Width, soft.Height));
        Assert.Equal(0, cache.NotYetDrawn);

        Assert.True(work.RunNext());
        cache.Pump(TimeSpan.MaxValue);
        Assert.True(cache.TryGet("box", 1f, out var sharp));
        Assert.Equal((100, 50), (sharp.Width, sharp.Height));
        Assert.False(cache.TryGet("b", 1f, out _));
        Assert.Single(gpu.Live);
        Assert.Equal(5000, cache.ResidentPixels);
        // Asked again once the full texture is there, a stand-in is not made.
        cache.PrewarmStandIns(["box"]);
        Assert.True(work.RunNext());  // b's
        Assert.False(work.RunNext());
    }

    [Fact]
    public void Work_queued_for_a_sprite_let_go_never_reaches_the_gpu()
    {
        MoreBoxes();
        using var workers = new SpriteRasteriser(library, 1);
        using var cache = new SpriteCache<int>(library, gpu, log, 50f, workers);
        cache.Prewarm(["box"]);
        cache.Prewarm(["b", "c", "d"], urgent: false);
        cache.Retain(["box"], []);
        Assert.True(cache.AwaitUrgent(TimeSpan.FromSeconds(30)));
        Thread.Sleep(100);
        cache.Pump(TimeSpan.MaxValue);
        Assert.Equal([(100, 50)], gpu.Uploads);
        Assert.Equal(5000, cache.ResidentPixels);
    }
}
