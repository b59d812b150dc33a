using System.Numerics;
using System.Runtime;
using Raylib_cs;
using SnowyKitchen.Engine;
using RColor = Raylib_cs.Color;

namespace SnowyKitchen.Desktop;

/// <summary>
/// The game in a window: <see cref="Open"/> (the window, while the art it was given is being
/// made), then <see cref="Run"/>: set-up, per frame update (input, step, sound, textures) and
/// draw, then tear-down in the reverse order of set-up. Everything loaded in <see cref="SetUp"/>
/// is unloaded in <see cref="TearDown"/>, the art given included.
/// </summary>
public sealed class GameWindow(Options options, AssetFolder assets, WindowArt art, ILog log)
{
    public const string Title = "Snowy Kitchen";

    /// <summary>Deep winter blue around the view.</summary>
    private static readonly RColor Bars = new(0x24, 0x32, 0x4a, 0xff);

    /// <summary>Longest step given to the game after a stall, so nothing jumps across the screen.</summary>
    private const float MaxStep = 0.1f;

    /// <summary>Time per frame for uploading sprites the workers have made (at least one goes up each frame).</summary>
    private static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(4);

    /// <summary>Longest a frame waits for sprites on screen that are still being made (a scene entered before they were ready).</summary>
    private static readonly TimeSpan UrgentWait = TimeSpan.FromMilliseconds(20);
    private static readonly TimeSpan StartArtWait = TimeSpan.FromSeconds(15);

    private readonly SpriteCache<Texture2D> sprites = art.Sprites;
    private readonly ArtOrder artOrder = new(art);
    private readonly FrameLaps laps = new();
    private readonly AwayScreen away = new(options);
    private readonly TextRenderer text = art.Text;
    private World world = null!;
    private IFrameDriver? driver;
    private readonly PointerFeed pointerFeed = new();
    private Func<Vector2, Vector3>? mouseToWorld;
    private X11Display? display;
    private RaylibAudioOutput? audioOutput;
    private AudioDirector? audio;
    private FocusWatch? focus;
    private PictureTextures<Texture2D>? pictures;
    private GreyShader? grey;
    private WorldRenderer? worldRenderer;
    private UiRenderer? uiRenderer;
    private AlbumCamera? album;
    private bool windowOpen;
    private bool iconSet;
    private bool firstFrameSaid;
    private bool subscribed;
    private Letterbox box;
    private long frame;
    private int exitCode;
    private string? moment;
    private (int Layouts, int Pictures, int Decodes) madeBefore;

    /// <summary>Pictures of the demo's moments, when a storyboard is asked for.</summary>
    public StoryboardSaver? Storyboard { get; set; }

    /// <summary>Plays <paramref name="first"/> (and the worlds a driver moves on to) until the run ends, then closes the window.</summary>
    public int Run(World first, IFrameDriver? frames = null)
    {
        try
        {
            if (!Begin(first, frames)) return 1;
            while (Frame())
            {
            }
        }
        finally
        {
            TearDown();
        }
        return exitCode;
    }

    /// <summary>The world on screen (for a demo or a replay, its current game's).</summary>
    public World World => world;

    /// <summary>One frame: input, the game's step, sound and textures, then the drawing; false once the run is over.</summary>
    public bool Frame()
    {
        if (!Update()) return false;
        Draw();
        return true;
    }

    /// <summary>A frame that is not drawn: input, the game's step, sound and textures; false once the run is over.</summary>
    public bool Advance() => Update();

    /// <summary>Draws the world as it stands again, without a step or an upload (for timing a frame's drawing).</summary>
    public void Redraw()
    {
        laps.BeginAgain();
        madeBefore = Made();
        worldRenderer!.Prepare(world);
        uiRenderer!.Prepare(world, box);
        laps.Lap(FramePart.Prepare);
        Draw();
    }

    /// <summary>Closes the window and frees everything it and its art hold; safe to call more than once.</summary>
    public void Close() => TearDown();

    // ---------------- set-up ----------------

    /// <summary>Opens the window (if <see cref="Open"/> has not) and sets up <paramref name="first"/>; a host stepping frames itself calls it once.</summary>
    public bool Begin(World first, IFrameDriver? frames = null)
    {
        world = first;
        driver = frames;
        return (windowOpen || Open()) && SetUp();
    }

    /// <summary>Opens the window; false (and said in the log) when it cannot be.</summary>
    public bool Open()
    {
        display = X11Display.Open(out var noDisplay);
        if (display == null)
        {
            log.Error($"the window cannot be opened: {noDisplay}; --headless runs without one");
            return false;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(options.Unthrottled ? ConfigFlags.ResizableWindow : ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(options.Width, options.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            log.Error("the window cannot be opened (is there a display?); --headless runs without one");
            return false;
        }
        windowOpen = true;
        Raylib.SetWindowMinSize(Options.MinWidth, Options.MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key, not quit
        if (!options.Unthrottled) Raylib.SetTargetFPS(60);
        if (MouseButtonHook.Install(pointerFeed) is { } deaf) log.Info($"mouse buttons are polled once a frame ({deaf}); a click shorter than a frame may be missed");
        pictures = new PictureTextures<Texture2D>(art.Uploader, log);
        grey = GreyShader.Load(log);
        worldRenderer = new WorldRenderer(sprites);
        uiRenderer = new UiRenderer(sprites, pictures, text, grey);
        album = new AlbumCamera(worldRenderer, log);
        return true;
    }

    private bool SetUp()
    {
        // A full collection that stops the game mid-frame is a visible freeze; collections in the
        // background are not. Only short of memory does a blocking one still come.
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        FollowDisplay();
        focus = new FocusWatch(log);
        audioOutput = RaylibAudioOutput.Open(assets, world.Audio, log);
        if (audioOutput != null) audio = new AudioDirector(audioOutput);

        box = CurrentLetterbox();
        sprites.SetPixelsPerUnit(box.PixelsPerUnit(world.Camera));
        sprites.FitView(box.Width, box.Height);
        text.Load(box.PixelsPerCanvasUnit);
        world.SceneLoaded += OnSceneLoaded;
        subscribed = true;
        artOrder.SceneLoaded(world, started: false); // the first scene was loaded before the window existed
        // The first frame shows the whole scene; later starts of the same scene find it on disk.
        // Bounded, so that art that never arrives costs a few bare frames, never a window that hangs.
        if (!sprites.AwaitUrgent(StartArtWait))
            log.Error($"the first scene's art was not ready within {StartArtWait.TotalSeconds:0} s; it is drawn as it comes (still coming: {sprites.UrgentStillComing()})");
        sprites.KeepOnDisk = false;
        text.AwaitAtlas();
        return true;
    }

    private void OnSceneLoaded(World w)
    {
        artOrder.SceneLoaded(w, started: frame > 0);
        pictures!.Prune();
        text.Prune();
    }

    // ---------------- update ----------------

    private bool Update()
    {
        laps.Begin();
        madeBefore = Made();
        if (options.Frames is { } limit && frame >= limit) return false;
        if (frame > 0) artOrder.FirstFrameShown();
        var app = world.Services.Application;
        if (Raylib.WindowShouldClose())
        {
            app.Quit(); // the close button quits the way the game does, quit handlers and all
            return false;
        }
        if (app.QuitRequested) return false;

        world.Away = focus!.Update(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized());
        away.Follow(world.Away);
        if (!world.Away) WindowKeys.Read(world);

        box = CurrentLetterbox();
        // A counted run steps like the headless one, so its screenshot does not depend on the machine's speed.
        var dt = options.Frames != null ? HeadlessHost.FixedDelta : Math.Clamp(Raylib.GetFrameTime(), 0f, MaxStep);
        if (world.Away)
        {
            // Nothing of the game moves, and the frame does not count; the window is still drawn
            // (it may be in sight) and still follows its size.
            pointerFeed.Clear();
        }
        else if (driver != null)
        {
            // The demo's or the replay's finger replaces the mouse; either may start fresh games.
            pointerFeed.Clear();
            if (!driver.BeforeFrame(ref dt)) return false;
            laps.Lap(FramePart.Drive);
            if (!ReferenceEquals(world, driver.Current)) SwitchTo(driver.Current);
            if (driver.TakeResize() is { } size && !Raylib.IsWindowFullscreen())
            {
                log.Info($"random play resizes the window to {size.Width}x{size.Height}");
                Raylib.SetWindowSize(size.Width, size.Height);
            }
        }
        else
        {
            pointerFeed.Apply(world.Input, mouseToWorld ??= MouseToWorld, Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
        }

        laps.Lap(FramePart.Drive);
        world.Step(dt);
        laps.Lap(FramePart.Step);
        // A storyboard's picture shows the whole frame: it waits for every sprite on it.
        moment = world.Away ? null : Storyboard?.Moment(world);
        sprites.WaitsForArt = moment != null || options.Screenshot != null;
        audio?.Update(world);
        FollowDisplay();
        laps.Lap(FramePart.Sound);

        box = CurrentLetterbox();
        artOrder.FollowScale(world, box, atOnce: options.Frames != null, started: frame > 0);
        laps.Lap(FramePart.Art);
        // What the workers have made goes up a little each frame; what is on screen may wait a little.
        var uploaded = sprites.Rasterisations;
        sprites.AwaitUrgent(UrgentWait);
        laps.Lap(FramePart.Waited);
        sprites.Pump(UploadBudget);
        laps.Times.Uploads = sprites.Rasterisations - uploaded;
        if (sprites.WaitsForArt) text.AwaitAtlas();
        else text.Pump();
        if (!iconSet && art.Icon.IsCompleted)
        {
            iconSet = true;
            WindowIcon.Apply(art.Icon.Result, log);
        }
        laps.Lap(FramePart.Art);
        album!.Frame(world, box.PixelsPerUnit(world.Camera));
        worldRenderer!.Prepare(world);
        uiRenderer!.Prepare(world, box);
        laps.Lap(FramePart.Prepare);
        if (!world.Away) frame++;
        return true;
    }

    /// <summary>Where the last frame's time and bytes went, and what it made (for the benchmark's worst frames).</summary>
    public FrameTimes Times => laps.Times;

    private (int Layouts, int Pictures, int Decodes) Made() => (text.Layouts, text.Pictures, pictures!.Decodes);

    private void SwitchTo(World next)
    {
        world.SceneLoaded -= OnSceneLoaded;
        world = next;
        world.SceneLoaded += OnSceneLoaded;
        OnSceneLoaded(world);
    }

    /// <summary>Full screen is what the game asks for (the keys and the grown-ups' corner both ask through it).</summary>
    private void FollowDisplay()
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) != world.Display.FullScreen) Raylib.ToggleBorderlessWindowed();
    }

    private Letterbox CurrentLetterbox() => Letterbox.For(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), world.Camera, ViewBands.Of(world));

    private Vector3 MouseToWorld(Vector2 mouse) => box.WindowToWorld(InRenderPixels(mouse), world.Camera);

    // The mouse comes in screen coordinates; on a scaled display the drawing surface has more pixels.
    private static Vector2 InRenderPixels(Vector2 m)
    {
        var sw = Raylib.GetScreenWidth();
        var sh = Raylib.GetScreenHeight();
        if (sw <= 0 || sh <= 0) return m;
        return new Vector2(m.X * Raylib.GetRenderWidth() / sw, m.Y * Raylib.GetRenderHeight() / sh);
    }

    // ---------------- draw ----------------

    private void Draw()
    {
        Raylib.BeginDrawing();
        var view = new Rectangle(box.X, box.Y, box.Width, box.Height);
        var background = Premultiplied.From(world.Camera.Background);
        var clip = box.Clip;
        DrawList.Fill(DrawOpKind.Clear, default, Bars);
        DrawList.Switch(DrawOpKind.Blend, true);
        DrawList.Fill(DrawOpKind.Background, view, background);
        // The view's colour is cleared in, not blended over: on a software GL a blended rectangle
        // over the whole view costs as much as a picture.
        var renderWidth = Raylib.GetRenderWidth();
        var renderHeight = Raylib.GetRenderHeight();
        var covers = clip.X <= 0 && clip.Y <= 0 && clip.Width >= renderWidth && clip.Height >= renderHeight;
        // Nor is it filled at all under a background that hides every pixel of the view (a clear
        // within the bands is a drawn rectangle, as dear as the picture), nor the window cleared
        // when the view is all of it.
        var hidden = worldRenderer!.StartsWithCover(world, box, clip);
        if (!(covers && hidden))
            Raylib.ClearBackground(covers && background.A == 255 ? background : Bars);
        Raylib.BeginScissorMode(clip.X, clip.Y, clip.Width, clip.Height);
        if (!covers && !hidden && background.A == 255) Raylib.ClearBackground(background);
        // Mirrored and foreshortened sprites turn their backs to the camera; they must still show.
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        if (!hidden && background.A != 255) Raylib.DrawRectangleRec(view, background);
        DrawList.Switch(DrawOpKind.Scissor, true, new Rectangle(clip.X, clip.Y, clip.Width, clip.Height));
        worldRenderer!.Draw(world, box);
        uiRenderer!.DrawWorldCanvases(world, box);
        worldRenderer.DrawOverlay(world, box);
        uiRenderer.DrawScreenCanvases(world, box);
        if (driver != null) DemoFinger.Draw(driver, box, world.Camera);
        Raylib.EndScissorMode();
        DrawList.Switch(DrawOpKind.Scissor, false);
        if (world.Away) AwayScreen.Draw(box);
        Raylib.EndBlendMode();
        DrawList.Switch(DrawOpKind.Blend, false);
        if (options.Screenshot != null && frame == options.Frames) Capture(options.Screenshot);
        if (moment != null) CaptureMoment(moment);
        Raylib.EndDrawing();
        laps.Lap(FramePart.Draw);
        var made = Made();
        laps.Times.TextLayouts = made.Layouts - madeBefore.Layouts;
        laps.Times.TextPictures = made.Pictures - madeBefore.Pictures;
        laps.Times.PictureDecodes = made.Decodes - madeBefore.Decodes;
        laps.End();
        if (frame == 1 && !firstFrameSaid)
        {
            firstFrameSaid = true;
            log.Info($"first frame shown {(DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after the program started");
        }
    }

    private void Capture(string path)
    {
        try
        {
            var (w, h) = ScreenCapture.Save(path);
            log.Info($"screenshot of frame {frame} ({w}x{h}) saved to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"screenshot could not be saved to {path} ({e.Message})");
            exitCode = 1;
        }
    }

    private void CaptureMoment(string name)
    {
        moment = null;
        try
        {
            Storyboard!.Capture(name);
        }
        catch (IOException e)
        {
            log.Error($"storyboard picture {name} could not be taken ({e.Message})");
            exitCode = 1;
        }
    }

    // ---------------- tear-down ----------------

    private void TearDown()
    {
        if (Storyboard is { } board)
        {
            Storyboard = null;
            var problems = board.Finish();
            foreach (var p in problems) log.Error(p);
            if (problems.Count > 0) exitCode = 1;
            var (average, longest) = board.ReadBack;
            log.Info($"storyboard: {board.Saved} pictures saved; reading the window back took {average:0.0} ms a picture on average, {longest:0.0} ms at most");
        }
        album?.Finish();
        album = null;
        if (subscribed) world.SceneLoaded -= OnSceneLoaded;
        subscribed = false;
        grey?.Dispose();
        grey = null;
        pictures?.Dispose();
        pictures = null;
        art.Dispose();
        audio?.StopAll();
        audio = null;
        audioOutput?.Dispose();
        audioOutput = null;
        MouseButtonHook.Uninstall();
        if (windowOpen) Raylib.CloseWindow();
        windowOpen = false;
        display?.Dispose();
        display = null;
    }
}
