namespace ZelmKeys.UI;

/// <summary>Keeps its object, and so a sound playing on it, across scene loads.</summary>
public sealed class MusicPlayer : Component
{
    protected override void Wake() => Object.IsPersistent = true;
}
