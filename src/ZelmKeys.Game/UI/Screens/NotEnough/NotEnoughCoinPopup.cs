/*
 * Shows the missing coins and, when the play button is clicked, looks for a song to start. SetData
 * must come first, as it brings the amount and the opener's callback. The click ends in
 * CloseAndPlay if a song can start, or else just hides the popup.
 */
namespace ZelmKeys.UI;

/// <summary>Says how many coins a purchase lacks, and offers a song to earn them.</summary>
public sealed class NotEnoughCoinPopup : NotEnoughPopup
{
    private Action? _onEarnClick;

    public int CoinLackCount { get; private set; }

    public void SetData(int value, Action? onEarnClick)
    {
        (CoinLackCount, _onEarnClick) = (value, onEarnClick);
        ShowLack(CoinSprite, CoinColor, value, "Do you want to earn more?");
    }

    public void OnPlayButtonClicked()
    {
        ReportSongClick(PlayType.earn_coin);
        if (SongManager.GetPriorityAvailableSong(changeMode: true) is { } song)
        {
            _onEarnClick?.Invoke();
            // Read after the callback, so that a state it has changed counts.
            bool isAboutToPlay = StatesManager.Instance.GameState is GameState.ActionPhase or GameState.Restart;
            if (!isAboutToPlay && song.IsPlayable())
            {
                CloseAndPlay(song);
                return;
            }
        }

        Hide();
    }
}
