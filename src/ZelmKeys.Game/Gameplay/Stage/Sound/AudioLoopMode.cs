namespace ZelmKeys.Gameplay;

/// <summary>Whether a looping <see cref="SFXElement"/> plays a number of times or until it is stopped.</summary>
public enum AudioLoopMode
{
    Count,
    Infinite,
}
