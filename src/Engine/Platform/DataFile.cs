using System.Text;

namespace SnowyKitchen.Engine;

/// <summary>
/// Reads the small files of the data folder (preferences, settings, the promotion list) as
/// UTF-8 text. Only a regular file with something in it is opened: a FIFO would hold the game
/// until something writes into it and a device such as /dev/zero never ends, and both report a
/// length of 0, so nothing of length 0 is opened. A link is followed to what it points at. At
/// most <see cref="MaxBytes"/> are read, whatever length the file claims.
/// </summary>
public static class DataFile
{
    public const int MaxBytes = 64 * 1024;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// The regular file at <paramref name="path"/> (or what a link there points at), safe to open
    /// and of at most <paramref name="maxBytes"/> by its length; null when nothing is there.
    /// </summary>
    /// <exception cref="InvalidDataException">It is a folder, empty or no regular file, or too large (<paramref name="limit"/> says how large it may be).</exception>
    public static FileInfo? RegularFile(string path, long maxBytes, string limit)
    {
        if (Directory.Exists(path)) throw new InvalidDataException("it is a folder");
        var info = new FileInfo(path);
        if (info.LinkTarget != null)
        {
            if (info.ResolveLinkTarget(returnFinalTarget: true) is not FileInfo target || !target.Exists) return null;
            info = target;
        }
        else if (!info.Exists)
        {
            return null;
        }
        if (info.Length == 0) throw new InvalidDataException("it is empty or not a regular file");
        if (info.Length > maxBytes) throw new InvalidDataException($"it is larger than {limit}");
        return info;
    }

    /// <summary>The text, or null when nothing is there.</summary>
    /// <exception cref="InvalidDataException">The file is a folder, empty or no regular file, too large, or not UTF-8 text.</exception>
    /// <exception cref="IOException">The file is there but could not be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static string? ReadText(string path)
    {
        if (RegularFile(path, MaxBytes, $"{MaxBytes / 1024} KiB") is not { } info) return null;
        var bytes = new byte[MaxBytes + 1];
        var length = 0;
        using (var stream = new FileStream(info.FullName, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            int read;
            while (length < bytes.Length && (read = stream.Read(bytes, length, bytes.Length - length)) > 0) length += read;
        }
        if (length > MaxBytes) throw new InvalidDataException($"it is larger than {MaxBytes / 1024} KiB");
        var start = length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
        try
        {
            return StrictUtf8.GetString(bytes, start, length - start);
        }
        catch (DecoderFallbackException)
        {
            throw new InvalidDataException("it is not UTF-8 text");
        }
    }
}
