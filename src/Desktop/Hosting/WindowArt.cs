using Raylib_cs;
using SnowyKitchen.Engine;

namespace SnowyKitchen.Desktop;

/// <summary>
/// What the window draws with, started before the window opens: the rasteriser's workers, the
/// sprite cache at the scale the window is asked for, the font atlas and the icon, each made off
/// the window's thread while the window (and the game) get ready. Nothing here needs the GPU
/// until the window is open and uploads. The sprite cache is one thread's at a time: the start-up
/// check's while it starts the first scene's sprites, the window's once the check is done.
/// </summary>
public sealed class WindowArt : IDisposable
{
    private readonly Options options;

    public WindowArt(SvgSpriteLibrary library, string? fontPath, Options options, ILog log, int workers)
    {
        this.options = options;
        BigBlocks.ReturnWhenFreed();
        var disk = new RasterDiskCache(Path.Combine(DataFolder.ResolveCache(options.DataDir), "sprites"));
        Rasteriser = new SpriteRasteriser(library, workers, disk);
        var asked = Letterbox.For(options.Width, options.Height, AskedCamera);
        Sprites = new SpriteCache<Texture2D>(library, Uploader, log, asked.PixelsPerUnit(AskedCamera), Rasteriser)
        {
            // A screenshot shows every sprite of its frame, however fast the machine makes them.
            WaitsForArt = options.Screenshot != null,
            // The first scene's sprites go to the disk cache, so the next start parses no SVG for them.
            KeepOnDisk = true,
        };
        Text = new TextRenderer(fontPath, log);
        Text.Load(asked.PixelsPerCanvasUnit);
        Icon = Task.Run(() => WindowIcon.Render(library, disk));
    }

    /// <summary>
    /// Starts on the sprites the first scene shows, at the scale its view will have beside the
    /// bands it keeps (the banner's), so that its first frame draws them as made, not shrunk from the
    /// mipmaps of a view the bands have made smaller (the font's atlas likewise).
    /// </summary>
    public void StartFirstScene(World world)
    {
        var view = Letterbox.For(options.Width, options.Height, AskedCamera, ViewBands.Of(world));
        Sprites.SetPixelsPerUnit(view.PixelsPerUnit(AskedCamera), exactly: true);
        Text.Load(view.PixelsPerCanvasUnit);
        // Only what the first frame shows: the window asks for the rest once that frame is up.
        Sprites.Prewarm(SpriteReferences.CollectShown(world));
    }

    /// <summary>Every scene starts with the same camera; its view sets the scale the sprites are first made at.</summary>
    private static Camera AskedCamera { get; } = new();

    public RaylibTextureUploader Uploader { get; } = new();
    public SpriteRasteriser Rasteriser { get; }
    public SpriteCache<Texture2D> Sprites { get; }
    public TextRenderer Text { get; }

    /// <summary>The icon's pixels, made from a sprite on a worker.</summary>
    public Task<byte[]?> Icon { get; }

    /// <summary>The sprites each scene names (from the start-up check), so the scenes that may come next are made early.</summary>
    public IReadOnlyDictionary<int, IReadOnlyList<string>>? SceneSprites { get; set; }

    /// <summary>The sprites each scene shows as it opens: what is made ahead for a scene that may come next (without them, all of its sprites).</summary>
    public IReadOnlyDictionary<int, IReadOnlyList<string>>? SceneShown { get; set; }

    public void Dispose()
    {
        // The icon is made by the SVG library, which must not be mid-picture when the program ends.
        Icon.Wait(TimeSpan.FromSeconds(5));
        Text.Dispose();
        Sprites.Dispose();
        NearestSampler.Forget();
        Rasteriser.Dispose();
    }
}
