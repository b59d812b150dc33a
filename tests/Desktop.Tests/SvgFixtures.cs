/*
 * Gives a test its own sprite folder under the system's temporary path, named with a GUID so that
 * tests running side by side do not collide; Write adds or replaces sprites, and Dispose deletes
 * the folder.
 */
namespace SnowyKitchen.Desktop.Tests;

/// <summary>A throwaway sprite folder: a 2 x 1 box, a cut-off file and a file that is not SVG.</summary>
public sealed class SvgFixtures : IDisposable
{
    public SvgFixtures()
    {
        Folder = Path.Combine(Path.GetTempPath(), "sk-sprites-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        // At 100 SVG units to one world unit, 200 x 100 makes the 2 x 1 box.
        Write("box", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"200\" height=\"100\" viewBox=\"0 0 200 100\"><rect width=\"200\" height=\"100\" fill=\"#d62f3b\"/></svg>");
        Write("broken", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"><rect width=\"10\"");
        Write("notsvg", "<html><body>hello</body></html>");
    }

    public string Folder { get; }

    public void Write(string name, string content) => File.WriteAllText(Path.Combine(Folder, name + ".svg"), content);

    public void Dispose()
    {
        try
        {
            // If an I/O error stops the deletion, the folder stays behind and the test's own
            // result stands.
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
