namespace ZelmKeys.Core;

/// <summary>Animates the Extra Hearts slot as a hint, until the player has used or dismissed it once.</summary>
public sealed class BoosterExtraHeartsUI : Component
{
    private const string ExtraHeartClick = "extraHearts.click";

    /// <summary>The hint's animation.</summary>
    public required Component Animator { get; init; }

    public void Show()
    {
        SetActive(true);
        SetStateAnimator();
    }

    public void Hide()
    {
        OnExtraHeartsActivated();
        SetActive(false);
    }

    public void OnExtraHeartsActivated() => Prefs.SetBool(ExtraHeartClick, true);

    protected override void OnEnable() => SetStateAnimator();

    private void SetStateAnimator() => Animator.Enabled = !Prefs.GetBool(ExtraHeartClick);
}
