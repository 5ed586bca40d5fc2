/*
 * Shows one coin day and passes its taps on. Initiate writes the day and the amount, and the three
 * public ChangeTo methods all lead to the private one, which derives each visible part from the
 * state.
 */
namespace ZelmKeys.Economy;

/// <summary>The card of a day that pays coins.</summary>
public sealed class RewardUI : Component
{
    /// <summary>The card was tapped while its day is open.</summary>
    public event Action? OnClick;

    /// <summary>On while the day is open.</summary>
    public required GraphicState BackgroundColorState { get; init; }

    public required Label DayCountText { get; init; }

    public required Label RewardAmountText { get; init; }

    public required Image RewardImage { get; init; }

    public required Image RewardedOverlay { get; init; }

    public required Image UnavailableCover { get; init; }

    public required AutoRotate EffectAutoRotate { get; init; }

    public required ButtonExtended Button { get; init; }

    /// <summary>
    /// Reads Locked before the first change, as that is the enum's first value, but the parts are
    /// not switched to match until a ChangeTo method runs.
    /// </summary>
    public RewardUIState State { get; private set; }

    public void Initiate(int dayCount, int rewardAmount)
    {
        DayCountText.Text = $"Day {dayCount}";
        RewardAmountText.SetNumber(rewardAmount, "N0");
    }

    public void ChangeToLocked() => ChangeTo(RewardUIState.Locked);

    public void ChangeToAvailable() => ChangeTo(RewardUIState.Available);

    public void ChangeToClaimed() => ChangeTo(RewardUIState.Claimed);

    /// <summary>
    /// The lambda reads OnClick at each click, so listeners may join after Wake.
    /// </summary>
    protected override void Wake() => Button.OnClicked(() => OnClick?.Invoke());

    /// <summary>
    /// A claimed day keeps the cover on, like a locked one, but shows the check in place of picture
    /// and amount.
    /// </summary>
    private void ChangeTo(RewardUIState state)
    {
        State = state;
        bool isOpen = state == RewardUIState.Available;
        bool isClaimed = state == RewardUIState.Claimed;
        BackgroundColorState.SetState(isOpen);
        EffectAutoRotate.SetActive(isOpen);
        UnavailableCover.SetActive(!isOpen);
        Button.Interactable = isOpen;
        RewardImage.SetActive(!isClaimed);
        RewardAmountText.SetActive(!isClaimed);
        RewardedOverlay.SetActive(isClaimed);
    }
}
