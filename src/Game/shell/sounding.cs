namespace SnowyKitchen.Game.Shell;

/// <summary>
/// The completion cheer on "particles": a spoken task line, a greeting and a particle burst,
/// cycling through nine variants across the whole process.
/// </summary>
public sealed class sounding : Component
{
    private static readonly string[] Tasks = Numbered("task");
    private static readonly string[] Greets = Numbered("greet");
    private static readonly string[] Bursts = Numbered("pr");

    private static string[] Numbered(string prefix)
    {
        var names = new string[10];
        for (var k = 1; k <= 9; k++) names[k] = prefix + k;
        return names;
    }

    public void all_sound()
    {
        var gm = GameManager.Instance;
        gm.snd = gm.snd + 1;
        if (gm.snd >= 10) gm.snd = 1;
        FindRequired(Tasks[gm.snd]).GetComponent<AudioSource>()!.Play();
        FindRequired(Greets[gm.snd]).GetComponent<AudioSource>()!.Play();
        FindRequired(Bursts[gm.snd]).GetComponent<ParticleSystem>()!.Play();
    }

    /// <summary>Plays the cheer of the current scene (the sounding on "particles").</summary>
    public static void Cheer(Component from) =>
        from.FindRequired("particles").GetComponent<sounding>()!.all_sound();
}
