/*
 * Sets the event tab's look on each state change and, on the first Home state after the unlock,
 * plays a celebration. OnGameStateChanged picks the look through ShowTab, Celebrate runs the mask,
 * lock and toast tweens, and ThrowConfetti ends by showing the plain unlocked tab. A stored flag
 * keeps the celebration from playing twice.
 */
namespace ZelmKeys.UI;

/// <summary>Celebrates, once, the unlocking of an event tab in the navigation bar.</summary>
public sealed class TutorialEvent : StateFollower
{
    public const string ConfettiClip = "confetti";

    private const string PlayedKey = "event_tutorial";
    private const float FadeSeconds = 1;
    private const float CloseInSeconds = 1.5f;
    private const float MaskStartScale = 3;

    /// <summary>
    /// Kept so that the next state change can remove an announcement that is still up.
    /// </summary>
    private SceneObject? _toastEventTf;

    public required FrameAnimator IconAnimator { get; init; }

    public required SceneObject IconEvent { get; init; }

    public required CanvasGroup LockGr { get; init; }

    public required CanvasGroup MaskGr { get; init; }

    public required NavigationMenuBarItem MenuBarItem { get; init; }

    /// <summary>Builds the announcement under the given parent.</summary>
    public required Func<INode, SceneObject> ToastEvent { get; init; }

    public required INode OverlayCanvas { get; init; }

    protected override void OnGameStateChanged(GameState state)
    {
        _toastEventTf?.Destroy();
        if (state != GameState.Home)
        {
            MaskGr.SetActive(false);
            return;
        }

        bool isUnlocked = UserTrackingManager.IsEventUnlock();
        bool celebrates = isUnlocked && !Prefs.GetBool(PlayedKey);
        // An earlier celebration may have faded the lock to 0.
        LockGr.Alpha = 1;
        // While locked, the lock and icon show; when celebrating, the lock stays and the animator
        // replaces the icon; afterwards only the icon shows.
        ShowTab(isLocked: !isUnlocked || celebrates, celebrates);
        if (celebrates)
        {
            // Stored before the animation starts, so one that is cut short is not repeated.
            Prefs.SetBool(PlayedKey, true);
            Celebrate();
        }
    }

    private void ShowTab(bool isLocked, bool celebrates)
    {
        LockGr.SetActive(isLocked);
        IconEvent.SetActive(!celebrates);
        IconAnimator.SetActive(celebrates);
    }

    private void Celebrate()
    {
        IconAnimator.Play(ConfettiClip);
        // Holds the clip still until ThrowConfetti sets the speed to 1.
        IconAnimator.Speed = 0;
        _toastEventTf = ToastEvent(OverlayCanvas);
        CanvasGroup toast = _toastEventTf.Group();
        toast.Alpha = MaskGr.Alpha = 0;
        toast.TweenAlpha(1, FadeSeconds).WithEase(Ease.InOutQuad);
        MaskGr.Scaled(MaskStartScale).SetActive(true);
        // The mask closes in from 0 to 1.5 s, the lock fades until 2.5 s, then the confetti starts
        // while the mask fades until 3.5 s.
        Tween.Sequence(this)
            .Append(MaskGr.TweenAlpha(1, CloseInSeconds).WithEase(Ease.InOutQuad))
            .Join(MaskGr.Transform.TweenScale(1, CloseInSeconds).WithEase(Ease.InOutQuad))
            .Append(LockGr.TweenAlpha(0, FadeSeconds))
            .AppendCallback(ThrowConfetti)
            .Append(MaskGr.TweenAlpha(0, FadeSeconds))
            .OnComplete(() =>
            {
                MaskGr.SetActive(false);
                toast.Object.Destroy();
            });
    }

    private void ThrowConfetti()
    {
        IconAnimator.Speed = 1;
        // Waits for the whole clip and one more fade length before the plain icon replaces the
        // animator.
        After(Wait.RealSeconds(IconAnimator.GetClipLength(ConfettiClip) + FadeSeconds), () =>
        {
            ShowTab(isLocked: false, celebrates: false);
            MenuBarItem.SetUnSelected();
        });
    }
}
