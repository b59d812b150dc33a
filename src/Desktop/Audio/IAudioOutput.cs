namespace SnowyKitchen.Desktop;

/// <summary>Makes the noise for the <see cref="AudioDirector"/>; a voice is one playing clip, named by a handle.</summary>
public interface IAudioOutput
{
    /// <summary>Starts a clip; the handle, or -1 if the clip cannot be played.</summary>
    int Start(string clip, bool loop, float volume);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
    bool IsPlaying(int voice);

    /// <summary>Holds a voice where it is (the player left the window); <see cref="Resume"/> goes on from there.</summary>
    void Pause(int voice);
    void Resume(int voice);

    /// <summary>Called once a frame (streams need feeding).</summary>
    void Update();
}
