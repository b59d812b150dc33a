using System.Runtime.InteropServices;

namespace SnowyKitchen.Desktop;

/// <summary>
/// Reads textures texel by texel, without filtering, while bound: for pictures drawn exactly on
/// the window's pixels, where filtering gives the same colours for four times the reads. Bound
/// over a texture's own settings and unbound after, so nothing else sees it. Made through the
/// system's GL library by its Linux name: elsewhere such pictures are filtered as any other.
/// </summary>
internal static partial class NearestSampler
{
    private static uint sampler;
    private static bool unavailable;

    public static unsafe void Begin()
    {
        if (unavailable || !OperatingSystem.IsLinux()) return;
        if (sampler == 0)
        {
            uint s;
            try
            {
                glGenSamplers(1, &s);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // A GL reached some other way: such pictures are simply filtered.
                unavailable = true;
                return;
            }
            if (s == 0)
            {
                unavailable = true;
                return;
            }
            glSamplerParameteri(s, 0x2801, 0x2600); // min filter: nearest
            glSamplerParameteri(s, 0x2800, 0x2600); // mag filter: nearest
            glSamplerParameteri(s, 0x2802, 0x812F); // clamp s
            glSamplerParameteri(s, 0x2803, 0x812F); // clamp t
            sampler = s;
        }
        glBindSampler(0, sampler);
    }

    public static void End()
    {
        if (sampler != 0) glBindSampler(0, 0);
    }

    /// <summary>The window's GL goes: a new window makes its own.</summary>
    public static unsafe void Forget()
    {
        if (sampler == 0) return;
        var s = sampler;
        glDeleteSamplers(1, &s);
        sampler = 0;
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
