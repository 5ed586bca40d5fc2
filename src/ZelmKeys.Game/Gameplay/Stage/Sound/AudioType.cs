namespace ZelmKeys.Gameplay;

/// <summary>Whether an <see cref="SFXElement"/> plays a named effect or a clip of its own.</summary>
public enum AudioType
{
    AudioEvent,
    AudioClip,
}
