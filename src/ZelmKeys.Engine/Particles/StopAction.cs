namespace ZelmKeys.Engine.Particles;

/// <summary>What becomes of a system's object once the last particle of a play has died.</summary>
public enum StopAction
{
    None,
    Disable,
    Destroy,
}
