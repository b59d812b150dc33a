using System.Globalization;
using System.Text.RegularExpressions;

namespace SnowyKitchen.Game.Shell;

/// <summary>
/// The album's pictures in <c>album/</c> of the data folder, one PNG a dish, named by the day and
/// time it was served and by the dish (<c>2027-01-02_153751_RadishTree.png</c>), so the folder
/// reads in order for a grown-up too. It keeps the newest <see cref="MaxPictures"/> and never more
/// than <see cref="MaxBytes"/> in all: the oldest go first. Only files named as the album names
/// them are counted, shown or removed; anything else a grown-up puts there is left alone.
/// </summary>
public sealed partial class AlbumFolder(string path, ILog log)
{
    public const string FolderName = "album";
    public const int MaxPictures = 60;
    public const long MaxBytes = 50L * 1024 * 1024;

    /// <summary>Largest picture read back; the album's own are well under a megabyte.</summary>
    public const long MaxPictureBytes = 16L * 1024 * 1024;

    private const string Unfinished = ".tmp";

    [GeneratedRegex(@"^(\d{4}-\d{2}-\d{2}_\d{6})_([A-Za-z]+)(?:-(\d{1,3}))?\.png$", RegexOptions.CultureInvariant)]
    private static partial Regex NamePattern();

    public string Path { get; } = path;

    /// <summary>The album of a game's data folder; null when the game keeps nothing on disk.</summary>
    public static AlbumFolder? Of(Services services) =>
        services.DataDirectory is { } data ? new AlbumFolder(System.IO.Path.Combine(data, FolderName), services.Log) : null;

    /// <summary>The file name a dish served at <paramref name="when"/> gets, the <paramref name="repeat"/>-th of that second.</summary>
    public static string FileName(DateTime when, int recipe, int repeat = 0)
    {
        var dish = RecipeBook.Name(recipe).Replace(" ", "", StringComparison.Ordinal);
        var stamp = when.ToString("yyyy-MM-dd_HHmmss", CultureInfo.InvariantCulture);
        return repeat == 0 ? $"{stamp}_{dish}.png" : string.Create(CultureInfo.InvariantCulture, $"{stamp}_{dish}-{repeat}.png");
    }

    /// <summary>What an album file name says; null for a name the album does not give.</summary>
    public static AlbumPage? Parse(string fileName, long bytes = 0)
    {
        var m = NamePattern().Match(fileName);
        if (!m.Success) return null;
        if (!DateTime.TryParseExact(m.Groups[1].Value, "yyyy-MM-dd_HHmmss", CultureInfo.InvariantCulture, DateTimeStyles.None, out var when)) return null;
        var recipe = 0;
        for (var r = 1; r <= RecipeBook.Count; r++)
            if (RecipeBook.Name(r).Replace(" ", "", StringComparison.Ordinal) == m.Groups[2].Value) recipe = r;
        if (recipe == 0) return null;
        var repeat = m.Groups[3].Success ? int.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture) : 0;
        return new AlbumPage(fileName, recipe, when, repeat, bytes);
    }

    /// <summary>The album's pictures, oldest first; none when the folder is not there or cannot be read.</summary>
    public List<AlbumPage> Pages()
    {
        var pages = new List<AlbumPage>();
        try
        {
            if (!Directory.Exists(Path)) return pages;
            foreach (var file in new DirectoryInfo(Path).EnumerateFiles("*.png"))
                if (Parse(file.Name, file.Length) is { } page) pages.Add(page);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"album: {Path} cannot be read ({e.Message}); it shows no pictures");
        }
        pages.Sort(static (a, b) => a.When != b.When ? a.When.CompareTo(b.When) : a.Repeat.CompareTo(b.Repeat));
        return pages;
    }

    /// <summary>
    /// Keeps a dish's picture (a whole PNG): written beside its place and moved in once complete,
    /// so a picture cut short by a full disk or a crash is never in the album; then the oldest
    /// go until the album is within its bounds. The file's name, or null when it could not be kept.
    /// </summary>
    public string? Add(byte[] png, int recipe, DateTime when)
    {
        try
        {
            Directory.CreateDirectory(Path);
            for (var repeat = 0; repeat < 1000; repeat++)
            {
                var name = FileName(when, recipe, repeat);
                var target = System.IO.Path.Combine(Path, name);
                if (File.Exists(target)) continue;
                var temporary = target + Unfinished;
                using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
                {
                    file.Write(png);
                    file.Flush(flushToDisk: true);
                }
                File.Move(temporary, target, overwrite: false);
                Prune();
                return name;
            }
            log.Error($"album: a thousand pictures of {RecipeBook.Name(recipe)} in one second; this one is not kept");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"album: the picture of {RecipeBook.Name(recipe)} could not be kept in {Path} ({e.Message})");
        }
        return null;
    }

    /// <summary>Removes the oldest pictures until at most <see cref="MaxPictures"/> and <see cref="MaxBytes"/> are left, and any left unfinished.</summary>
    public void Prune()
    {
        var pages = Pages();
        long total = 0;
        foreach (var p in pages) total += p.Bytes;
        var removed = 0;
        while (pages.Count > 0 && (pages.Count > MaxPictures || total > MaxBytes))
        {
            var oldest = pages[0];
            pages.RemoveAt(0);
            total -= oldest.Bytes;
            if (Delete(oldest.FileName)) removed++;
        }
        if (removed > 0) log.Info($"album: the {removed} oldest {(removed == 1 ? "picture" : "pictures")} removed; {pages.Count} kept ({total / 1024} KiB)");
        try
        {
            foreach (var file in new DirectoryInfo(Path).EnumerateFiles("*.png" + Unfinished))
                if (Parse(file.Name[..^Unfinished.Length]) != null) file.Delete();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"album: unfinished pictures in {Path} could not be removed ({e.Message})");
        }
    }

    /// <summary>Every picture of the album goes (a grown-up asked for it); how many went.</summary>
    public int Empty()
    {
        var removed = 0;
        foreach (var page in Pages())
            if (Delete(page.FileName)) removed++;
        log.Info($"album: emptied, {removed} {(removed == 1 ? "picture" : "pictures")} removed");
        return removed;
    }

    /// <summary>A picture's bytes to show; null, with the reason in the log, when it is gone or damaged.</summary>
    public byte[]? Read(AlbumPage page)
    {
        var file = System.IO.Path.Combine(Path, page.FileName);
        try
        {
            if (DataFile.RegularFile(file, MaxPictureBytes, $"{MaxPictureBytes / 1024 / 1024} MiB") is not { } info)
            {
                log.Error($"album: {page.FileName} is missing; it is skipped");
                return null;
            }
            var bytes = File.ReadAllBytes(info.FullName);
            if (PictureCheck.Problem(bytes) is { } problem)
            {
                log.Error($"album: {page.FileName} is damaged ({problem}); it is skipped");
                return null;
            }
            return bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            log.Error($"album: {page.FileName} cannot be read ({e.Message}); it is skipped");
            return null;
        }
    }

    private bool Delete(string fileName)
    {
        try
        {
            File.Delete(System.IO.Path.Combine(Path, fileName));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"album: {fileName} could not be removed ({e.Message})");
            return false;
        }
    }
}
