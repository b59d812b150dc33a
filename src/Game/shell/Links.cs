namespace SnowyKitchen.Game.Shell;

/// <summary>
/// One promoted app of the promotion table: three addresses from the configuration, and what
/// came back from them at run time (nothing is kept between runs).
/// </summary>
public sealed class Links
{
    public string name = "";
    public string TextUrl = "";
    public string statusUrl = "";
    public string ImageUrl = "";

    /// <summary>The address to open, from <see cref="TextUrl"/>; null until it has arrived.</summary>
    public string? Link;

    /// <summary>The status text, from <see cref="statusUrl"/>; nothing consults it.</summary>
    public string? shouldShow;

    /// <summary>The picture's bytes, from <see cref="ImageUrl"/>, once they passed the picture check.</summary>
    public byte[]? CpTexture;

    // Each address is asked once per run, by whoever wants it first; a request that failed stays failed.
    internal bool PictureAsked;
    internal bool LinkAsked;
}
