using SnowyKitchen.Engine;

namespace SnowyKitchen.Desktop;

/// <summary>Tells the engine how long each clip in the sound folder plays, so one-shots end on time with or without a sound device.</summary>
public static class ClipLengths
{
    public static int Tell(AudioSettings audio, string soundsFolder, ILog log)
    {
        if (!Directory.Exists(soundsFolder))
        {
            log.Error($"sound folder {soundsFolder} is missing; every clip counts as {audio.DefaultLength} s long");
            return 0;
        }
        var told = 0;
        foreach (var path in Directory.GetFiles(soundsFolder, "*.ogg"))
        {
            var seconds = OggDuration.Read(path);
            if (seconds is not { } s)
            {
                log.Error($"sound {path} is not a readable Ogg file");
                continue;
            }
            audio.SetLength(Path.GetFileNameWithoutExtension(path), (float)s);
            told++;
        }
        return told;
    }
}
