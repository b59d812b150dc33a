using Raylib_cs;

namespace SnowyKitchen.Desktop.Tests;

[Collection(WindowsCollection.Name)]
public class RaylibTextureUploaderTests
{
    // Art made for a scene not shown yet is uploaded and then waits, never drawn with: it must
    // cost the GL what its levels are, not its first level twice over.
    [SkippableFact]
    public void A_mipmapped_texture_never_drawn_costs_about_its_levels()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display (run the tests under xvfb-run to include the window)");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(320, 240, "uploads");
        var chains = new List<MipChain>();
        var textures = new List<Texture2D>();
        var uploader = new RaylibTextureUploader();
        try
        {
            // The GL's first draw with such a texture builds its code for it: that is not counted.
            using (var small = MipChain.Filled(64, 64, 0xffffffffu)) textures.Add(uploader.Upload(small));
            // The pictures are in memory before the uploads, so what grows is the GL's copy alone.
            for (var i = 0; i < 8; i++) chains.Add(MipChain.Filled(2000, 1500, 0xff204080u + (uint)i));
            var bytes = chains.Sum(c => c.ByteCount);
            var before = Environment.WorkingSet;
            foreach (var c in chains) textures.Add(uploader.Upload(c));
            var grew = Environment.WorkingSet - before;
            // Taken twice over, held three-quarters more; tests running beside this one add a little.

            Assert.True(grew < bytes * 1.5, $"{chains.Count} textures of {bytes / chains.Count / 1e6:0.0} MB each made the process {grew / 1e6:0} MB bigger");
        }
        finally
        {
            foreach (var t in textures) uploader.Release(t);
            foreach (var c in chains) c.Dispose();
            Raylib.CloseWindow();
        }
    }
}
