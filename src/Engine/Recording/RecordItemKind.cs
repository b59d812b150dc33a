namespace SnowyKitchen.Engine;

/// <summary>The lines of a session record that happen in order, between and before frames.</summary>
public enum RecordItemKind
{
    /// <summary>A fresh game begins ("game").</summary>
    Game,
    /// <summary>The step of every frame from here on, in seconds ("t").</summary>
    Delta,
    /// <summary>One input event ("p", "d", "u", "e", "l", "r").</summary>
    Input,
    /// <summary>Whether the machine reports a network from here on ("n").</summary>
    Network,
    /// <summary>A web request that had been waiting finishes before the next frame ("w ... later").</summary>
    WebDone,
    /// <summary>A run of frames with nothing between them ("s").</summary>
    Steps,
}
