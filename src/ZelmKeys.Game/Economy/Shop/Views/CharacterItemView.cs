/*
 * Shows a cat either as an animated rig or as still pictures, and chooses between them whenever
 * the unlock state is updated. A trick plays once and then gives way to rest, in which the body
 * and the tail loop on separate tracks. The pending return to rest is kept in _action, so that a
 * new trick can cancel the one before it.
 */
namespace ZelmKeys.Economy;

/// <summary>A cat on a shelf, which comes alive once it can be had.</summary>
public sealed class CharacterItemView : ShopItemView
{
    private const float LongestStartDelay = 2;
    private const string AnimTail = "Tail";
    private const int TailTrack = 1;

    private static readonly string[] AnimIdleActions = ["Idle_2", "Idle_3"];

    private Routine? _action;

    public required Rig Animation { get; init; }

    public required SceneObject Shadow { get; init; }

    public bool ShowAnimationPreview { get; private set; }

    protected override RewardType VideoPurpose => RewardType.character_unlock;

    public override void UpdateUnlockState(bool isUnlocked)
    {
        base.UpdateUnlockState(isUnlocked);
        // A progression cat stays a still picture until it is available or unlocked, while one
        // sold for coins or videos moves even when locked.
        ShowAnimationPreview = Item.UnlockType switch
        {
            ItemUnlockType.NotAvailable => false,
            ItemUnlockType.Progression => IsAvailable || isUnlocked,
            _ => true,
        };
        Animation.Color = Parts.PreviewImage.Color;
        Animation.SetActive(ShowAnimationPreview);
        Parts.PreviewImage.SetActive(!ShowAnimationPreview);
        Parts.PreviewLocked.SetActive(!ShowAnimationPreview);
        Shadow.SetActive(!ShowAnimationPreview);
        if (Item is CharacterData character)
        {
            Animation.Data = RigData.Load(character.SkeletonDataAsset);
            Animation.SetSkin(character.SkinName);
        }
    }

    /// <summary>Plays one of its two tricks, and goes back to rest.</summary>
    public void Action(int actionIndex)
    {
        // The index is 0 or 1; without the animated preview it is not looked at, and nothing
        // plays.
        if (ShowAnimationPreview)
        {
            // Without this the tail's loop would keep running over the trick; IdleAfter starts it
            // again.
            Animation.ClearTrack(TailTrack);
            Animation.Play(AnimIdleActions[actionIndex]);
            IdleAfter(Animation.GetDuration(AnimIdleActions[actionIndex]));
        }
    }

    public void PlayRandomAction() => Action(Host.Random.Next(AnimIdleActions.Length));

    /// <summary>Keeps it from going back to rest.</summary>
    public void StopAction() => _action?.Stop();

    // The cats start apart, so that they do not breathe in step.
    protected override void FirstFrame() => IdleAfter(Host.Random.Range(0, LongestStartDelay));

    private void IdleAfter(float seconds)
    {
        // Cancels the return already waiting, such as the start delay of up to 2 seconds, which
        // would otherwise cut a new trick short.
        StopAction();
        _action = After(Wait.RealSeconds(seconds), () =>
        {
            Animation.Play(CharacterAnimation.AnimIdle, loop: true);
            Animation.Play(AnimTail, loop: true, track: TailTrack);
        });
    }
}
