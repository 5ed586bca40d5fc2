namespace ZelmKeys.Engine.Audio;

/// <summary>A mixer channel that sources can be routed through.</summary>
public sealed class AudioBus
{
    /// <summary>
    /// Multiplies every frequency without changing the tempo. At 1 / pitch, a source played faster keeps its key.
    /// </summary>
    public float PitchShift { get; set; } = 1;
}
