using SnowyKitchen.Engine;

namespace SnowyKitchen.Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "sk-prefs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("[1,2,3]")]
    [InlineData("")]
    [InlineData("{\"IsWeRated\": \"yes\"}")]
    public void A_corrupt_file_gives_defaults_and_the_next_writes_survive_a_restart(string content)
    {
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, "prefs.json");
        File.WriteAllText(path, content);
        var log = new MemoryLog();

        var prefs = new JsonFilePreferences(path, log);
        Assert.Equal(0, prefs.GetInt("IsWeRated"));
        prefs.SetInt("IsWeRated", 1);
        prefs.SetInt("GoldenPlate", 1);

        var restarted = new JsonFilePreferences(path, new MemoryLog());
        Assert.Equal(1, restarted.GetInt("IsWeRated"));
        Assert.Equal(1, restarted.GetInt("GoldenPlate"));
        Assert.False(File.Exists(path + ".tmp"));
        if (content.Length > 0 && !content.Contains("IsWeRated")) Assert.Single(log.Errors);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void The_empty_key_reads_the_default_and_is_never_written(string? key)
    {
        var path = Path.Combine(dir, "prefs.json");
        var prefs = new JsonFilePreferences(path, new MemoryLog());
        prefs.SetInt(key, 1);
        Assert.Equal(0, prefs.GetInt(key));
        Assert.False(prefs.HasKey(key));
        Assert.False(File.Exists(path));
    }
}
