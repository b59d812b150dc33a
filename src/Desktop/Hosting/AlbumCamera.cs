using Raylib_cs;
using SkiaSharp;
using SnowyKitchen.Engine;
using SnowyKitchen.Game.Shell;
using RColor = Raylib_cs.Color;

namespace SnowyKitchen.Desktop;

/// <summary>
/// Takes the album's picture of a finished dish: only the dish's own sprites (which ones the game
/// says, <see cref="DishAlbum"/>) drawn at the window's pixel scale into a picture of their own,
/// on nothing, so neither the kitchen nor a button is in it. The frame only draws and reads the
/// pixels back; encoding and writing happen on one worker, in order.
/// </summary>
public sealed class AlbumCamera(WorldRenderer renderer, ILog log)
{
    private Task work = Task.CompletedTask;

    /// <summary>After the step and the uploads: takes the dish that <paramref name="world"/> has just finished, if any.</summary>
    public void Frame(World world, float pixelsPerUnit)
    {
        if (DishAlbum.Take(world) is not { } shot || AlbumFolder.Of(world.Services) is not { } album) return;
        // Sharp at the window's scale, and never larger than a picture the album reads back.
        var ppu = MathF.Min(pixelsPerUnit, PictureCheck.MaxSide / MathF.Max(shot.Width, shot.Height));
        var width = Math.Max(1, (int)MathF.Round(shot.Width * ppu));
        var height = Math.Max(1, (int)MathF.Round(shot.Height * ppu));
        byte[] pixels;
        try
        {
            pixels = Draw(shot, ppu, width, height);
        }
        catch (IOException e)
        {
            log.Error($"album: the picture of {RecipeBook.Name(shot.Recipe)} could not be taken ({e.Message})");
            return;
        }
        Queue(album, shot.Recipe, DateTime.Now, pixels, width, height);
    }

    // Apart from Frame: the lambda's captured values would otherwise be allocated on every frame, dish or not.
    private void Queue(AlbumFolder album, int recipe, DateTime when, byte[] pixels, int width, int height) =>
        work = work.ContinueWith(_ => Save(album, recipe, when, pixels, width, height), TaskScheduler.Default);

    /// <summary>Waits until every picture taken is on disk (the window is closing).</summary>
    public void Finish() => work.Wait();

    private unsafe byte[] Draw(DishShot shot, float ppu, int width, int height)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        if (target.Id == 0) throw new IOException("no picture could be drawn into");
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new RColor(0, 0, 0, 0));
            Rlgl.DisableBackfaceCulling();
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            renderer.DrawSprites(shot.Parts, shot.Left, shot.Top, ppu);
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            try
            {
                if (image.Data == null) throw new IOException("the picture could not be read back");
                // A picture drawn into comes back bottom row first.
                Raylib.ImageFlipVertical(ref image);
                var pixels = new byte[width * height * 4];
                new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
                return pixels;
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    private void Save(AlbumFolder album, int recipe, DateTime when, byte[] pixels, int width, int height)
    {
        try
        {
            // Drawn with its colours multiplied by their cover, as the window draws; the PNG keeps them plain.
            using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            if (data == null)
            {
                log.Error($"album: the picture of {RecipeBook.Name(recipe)} could not be encoded");
                return;
            }
            var bytes = data.ToArray();
            if (album.Add(bytes, recipe, when) is { } name)
                log.Info($"album: {RecipeBook.Name(recipe)} kept as {AlbumFolder.FolderName}/{name} ({width}x{height}, {bytes.Length / 1024} KiB)");
        }
        catch (Exception e)
        {
            // A worker's failure must not take the game with it; the dish is simply not kept.
            log.Error($"album: the picture of {RecipeBook.Name(recipe)} could not be kept ({e.GetType().Name}: {e.Message})");
        }
    }
}
