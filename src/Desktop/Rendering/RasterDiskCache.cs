using System.Buffers.Binary;
using SkiaSharp;

namespace SnowyKitchen.Desktop;

/// <summary>
/// Rasterised sprites kept on disk, so the next start draws its first scene without parsing
/// any SVG. An entry is named by the sprite, a hash of its file's contents (with the renderer's
/// version) and its pixel size, so an edited file or another window size simply misses; a
/// sprite keeps one entry, the last one written. Entries are written whole under another name
/// and renamed into place, so two games writing at once, or one stopped half-way, never leave
/// half a picture; anything that cannot be read or written is a miss, never an error.
/// </summary>
public sealed class RasterDiskCache(string folder)
{
    // Bumped whenever what is stored, or how it is drawn, changes.
    private const int FormatVersion = 1;
    private const int HeaderBytes = 24;
    private static readonly uint Magic = BinaryPrimitives.ReadUInt32LittleEndian("SKMC"u8);
    private static readonly ulong Renderer = Fnv(SkiaSharpVersion.Native.ToString());

    public string Folder { get; } = folder;

    public MipChain? TryRead(SvgInfo info, int width, int height)
    {
        var path = PathOf(info, width, height);
        MipChain? chain = null;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            Span<byte> header = stackalloc byte[HeaderBytes];
            file.ReadExactly(header);
            chain = MipChain.Blank(width, height);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic ||
                BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != FormatVersion ||
                BinaryPrimitives.ReadInt32LittleEndian(header[8..]) != width ||
                BinaryPrimitives.ReadInt32LittleEndian(header[12..]) != height ||
                BinaryPrimitives.ReadInt64LittleEndian(header[16..]) != chain.ByteCount ||
                file.Length != HeaderBytes + chain.ByteCount)
            {
                chain.Dispose();
                return null;
            }
            file.ReadExactly(chain.Bytes);
            return chain;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            chain?.Dispose();
            return null;
        }
    }

    public void Write(SvgInfo info, MipChain chain)
    {
        var path = PathOf(info, chain.Width, chain.Height);
        var temporary = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, 1))
            {
                Span<byte> header = stackalloc byte[HeaderBytes];
                BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
                BinaryPrimitives.WriteInt32LittleEndian(header[4..], FormatVersion);
                BinaryPrimitives.WriteInt32LittleEndian(header[8..], chain.Width);
                BinaryPrimitives.WriteInt32LittleEndian(header[12..], chain.Height);
                BinaryPrimitives.WriteInt64LittleEndian(header[16..], chain.ByteCount);
                file.Write(header);
                file.Write(chain.Bytes);
            }
            File.Move(temporary, path, overwrite: true);
            // The sprite's older entries (an earlier version of the file, another window size) go.
            foreach (var old in Directory.GetFiles(Folder, info.Name + ".*.mip"))
                if (old != path) File.Delete(old);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(temporary);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // Nothing more to do: a stray temporary file is never read.
            }
        }
    }

    private string PathOf(SvgInfo info, int width, int height)
    {
        var key = info.ContentHash ^ Renderer;
        return Path.Combine(Folder, $"{info.Name}.{key:x16}.{width}x{height}.mip");
    }

    // The same on every run (string hash codes are not).
    private static ulong Fnv(string s)
    {
        var h = 14695981039346656037UL;
        foreach (var c in s) h = (h ^ c) * 1099511628211UL;
        return h;
    }
}
