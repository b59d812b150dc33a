namespace SnowyKitchen.Desktop;

/// <summary>The parts of a frame that <see cref="FrameLaps"/> times and counts the bytes of, in the order a frame runs them.</summary>
public enum FramePart
{
    /// <summary>The demo's or replay's turn, with a switch to a fresh game.</summary>
    Drive,

    /// <summary>The game's step.</summary>
    Step,

    /// <summary>The sound's turn, and the window following full screen.</summary>
    Sound,

    /// <summary>The wait for urgent sprites and their uploads (counted in <see cref="Art"/> as well).</summary>
    Waited,

    /// <summary>The art asked for a new window scale, the sprites made uploaded, the font's atlas installed.</summary>
    Art,

    /// <summary>The renderers' preparing.</summary>
    Prepare,

    /// <summary>The drawing up to the picture on screen.</summary>
    Draw,
}
