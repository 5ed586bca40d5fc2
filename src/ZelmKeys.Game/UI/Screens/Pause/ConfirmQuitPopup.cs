/*
 * Asks whether to quit, with an icon for each kind of reward at stake. SetData reads these from
 * the managers when it is called, so it must run again before each showing. OnConfirm hides the
 * popup with a callback, and OnCancel without one.
 */
namespace ZelmKeys.UI;

/// <summary>Asks whether to quit, and shows the rewards that quitting would forfeit.</summary>
public sealed class ConfirmQuitPopup : Popup
{
    private Action? _onConfirm;

    public required Label Title { get; init; }

    /// <summary>The reward notice takes its place.</summary>
    public required Label Message { get; init; }

    /// <summary>The buttons of the question.</summary>
    public required IReadOnlyList<INode> Positive { get; init; }

    /// <summary>The buttons of an error.</summary>
    public required IReadOnlyList<INode> Negative { get; init; }

    public required INode RewardNotice { get; init; }

    public required INode MaterialRewardIcon { get; init; }

    public required INode RewardPathIcon { get; init; }

    public required INode RhythmDuelNoteIcon { get; init; }

    public void SetData(string titleText, string messageText, bool isError)
    {
        RewardNotice.Object.SetActive(true);
        RewardPathIcon.Object.SetActive(RewardProgressionManager.HasRewardCurrentSong());
        // Bricks are at stake only once the halls are unlocked and something is left to build.
        MaterialRewardIcon.Object.SetActive(ConcertHallContainer.HasReachedThreshold && ConcertHallContainer.NeedToBuild());
        RhythmDuelNoteIcon.Object.SetActive(ScoresManager.Instance.RhythmDuelNote > 0);
        Title.Text = titleText;
        Message.Text = messageText;
        Message.SetActive(false);
        // An error swaps the choice of quitting or staying for a single button.
        Positive.SetActive(!isError);
        Negative.SetActive(isError);
    }

    /// <summary>
    /// The callback is kept after the popup closes, until another call replaces it.
    /// </summary>
    public void SetConfirmCallback(Action? callback) => _onConfirm = callback;

    /// <summary>
    /// With no callback set, the popup's own HideCallback is passed on.
    /// </summary>
    public void OnConfirm() => Hide(_onConfirm ?? HideCallback);

    public void OnCancel() => Hide();
}
