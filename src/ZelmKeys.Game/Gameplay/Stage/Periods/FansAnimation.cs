/*
 * Switches one rig between a looping idle and a single cheer on the same track, with a timed
 * routine leading back to the idle. The audience setting is read at the first frame and at each
 * cheer, so changing it does not stop an idle already playing.
 */
namespace ZelmKeys.Gameplay;

/// <summary>Keeps the audience swaying, and has it cheer on request.</summary>
public sealed class FansAnimation : Component
{
    private const int Track = 0;

    public required Rig SkeletonAnimation { get; init; }

    public required string FanIdle { get; init; }

    public required string FanCheerUp { get; init; }

    public float IdleTimeScale { get; init; } = 0.5f;

    public float CheerUpTimeScale { get; init; } = 0.5f;

    private static bool IsAnimated => SettingManager.GetBool(SettingName.PlayAnimAudience);

    /// <summary>Seconds; 0 when the rig has no such animation.</summary>
    public static float GetDuration(RigData? skeletonDataAsset, string animationName) =>
        skeletonDataAsset?.GetDuration(animationName) ?? 0;

    public void PlayIdle(bool loop)
    {
        // Drops a pending return from a cheer, which would otherwise restart the idle later.
        StopAllRoutines();
        SkeletonAnimation.ClearTrack(Track);
        SkeletonAnimation.Play(FanIdle, loop, Track);
        SkeletonAnimation.TimeScale = IdleTimeScale;
    }

    public void PlayCheerUp()
    {
        if (!IsAnimated)
        {
            return;
        }

        StopAllRoutines();
        SkeletonAnimation.Play(FanCheerUp, loop: false, Track);
        SkeletonAnimation.TimeScale = CheerUpTimeScale;
        // A cheer of 2 seconds at scale 0.5 lasts 2 / 0.5 = 4. At scale 0 it would never end, so
        // no return is set.
        if (CheerUpTimeScale > 0)
        {
            After(Wait.RealSeconds(GetDuration(SkeletonAnimation.Data, FanCheerUp) / CheerUpTimeScale), () => PlayIdle(loop: true));
        }
    }

    protected override void FirstFrame()
    {
        if (IsAnimated)
        {
            PlayIdle(loop: true);
        }
    }
}
