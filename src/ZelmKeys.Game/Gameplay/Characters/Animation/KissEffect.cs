namespace ZelmKeys.Gameplay;

/// <summary>The hearts that rise between the two characters, afresh each time the object is shown.</summary>
public sealed class KissEffect : Component
{
    private const string KissAnim = "Kiss";

    public required Rig Rig { get; init; }

    public void PlayAnim()
    {
        Rig.ClearTrack(0);
        Rig.Play(KissAnim);
    }

    protected override void OnEnable() => PlayAnim();
}
