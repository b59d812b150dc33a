namespace SnowyKitchen.Desktop;

/// <summary>What the director last did for one audio source.</summary>
internal struct AudioVoice
{
    public int Generation;
    public int Handle;
    public float Volume;
    public bool Loop;
    /// <summary>The output could not play this generation; it is not retried every frame.</summary>
    public bool Failed;
}
