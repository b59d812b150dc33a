using System.Runtime.InteropServices;
using Raylib_cs;

namespace SnowyKitchen.Desktop;

/// <summary>
/// Ways of reading textures, bound over a texture's own settings while a part of the frame is
/// drawn and unbound after, so nothing else sees them:
/// <list type="bullet">
/// <item><see cref="BeginWorld"/>: the world's sprites read from the one mipmap level nearest
/// their size, filtered within it. Each sprite is rasterised at about the size it is drawn, so
/// the nearest level is always a close match; blending two levels costs a software GL twice the
/// reads for a difference no one sees.</item>
/// <item><see cref="BeginTexel"/>: texel by texel, without filtering, for pictures drawn exactly
/// on the window's pixels, where filtering gives the same colours for four times the reads.</item>
/// </list>
/// Made through the system's GL library by its Linux name; elsewhere, or if that library cannot
/// be reached, every texture is read as its own settings say.
/// </summary>
internal static partial class Samplers
{
    private const int MinFilter = 0x2801, MagFilter = 0x2800, WrapS = 0x2802, WrapT = 0x2803;
    private const int Nearest = 0x2600, Linear = 0x2601, LinearMipmapNearest = 0x2701, ClampToEdge = 0x812F;

    private static uint texel, level, bound;
    private static bool unavailable;
    private static bool inWorld;

    /// <summary>The world's sprites from here on (up to <see cref="EndWorld"/>) read from their nearest mipmap level.</summary>
    public static void BeginWorld()
    {
        if (!Make()) return;
        Rlgl.DrawRenderBatchActive();
        inWorld = true;
        Bind(level);
    }

    public static void EndWorld()
    {
        if (!inWorld) return;
        Rlgl.DrawRenderBatchActive();
        inWorld = false;
        Bind(0);
    }

    /// <summary>What is drawn until <see cref="EndTexel"/> is read texel by texel (the caller flushes the batch around it).</summary>
    public static void BeginTexel()
    {
        if (Make()) Bind(texel);
    }

    public static void EndTexel()
    {
        if (texel != 0) Bind(inWorld ? level : 0);
    }

    /// <summary>The window's GL goes: a new window makes its own.</summary>
    public static unsafe void Forget()
    {
        var s = texel;
        if (s != 0) glDeleteSamplers(1, &s);
        s = level;
        if (s != 0) glDeleteSamplers(1, &s);
        texel = level = bound = 0;
        inWorld = false;
    }

    private static void Bind(uint sampler)
    {
        if (sampler == bound) return;
        glBindSampler(0, sampler);
        bound = sampler;
    }

    private static bool Make()
    {
        if (unavailable || !OperatingSystem.IsLinux()) return false;
        if (texel != 0) return true;
        try
        {
            texel = New(Nearest, Nearest);
            level = New(LinearMipmapNearest, Linear);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A GL reached some other way: textures are read as their own settings say.
            unavailable = true;
            return false;
        }
        if (texel == 0 || level == 0)
        {
            unavailable = true;
            return false;
        }
        return true;
    }

    private static unsafe uint New(int min, int mag)
    {
        uint s;
        glGenSamplers(1, &s);
        if (s == 0) return 0;
        glSamplerParameteri(s, MinFilter, min);
        glSamplerParameteri(s, MagFilter, mag);
        glSamplerParameteri(s, WrapS, ClampToEdge);
        glSamplerParameteri(s, WrapT, ClampToEdge);
        return s;
    }

    [LibraryImport("libGL.so.1")]
    private static unsafe partial void glGenSamplers(int n, uint* samplers);

    [LibraryImport("libGL.so.1")]
    private static unsafe partial void glDeleteSamplers(int n, uint* samplers);

    [LibraryImport("libGL.so.1")]
    private static partial void glSamplerParameteri(uint sampler, int name, int value);

    [LibraryImport("libGL.so.1")]
    private static partial void glBindSampler(uint unit, uint sampler);
}
