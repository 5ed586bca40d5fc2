namespace ZelmKeys.Engine.Audio;

/// <summary>The taper applied to the samples of a spectrum, which keeps a loud bin from leaking into far ones.</summary>
public enum SpectrumWindow
{
    Blackman,
    BlackmanHarris,
}
