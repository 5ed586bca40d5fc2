using System.Globalization;

namespace ZelmKeys.UI;

/// <summary>What the popups about a shortfall share: a message, the banner, and the way into a song.</summary>
public abstract class NotEnoughPopup : Popup
{
    protected const string CoinSprite = "<sprite name=\"Coin\">";
    protected const string CoinColor = "62ae2d";

    public required Label Message { get; init; }

    public override void Show(Action? onShown = null, Action? onClosed = null)
    {
        base.Show(onShown, onClosed);
        ShowBannerUntilClosed();
        SFXManager.PlaySFX(AudioEvent.PopUp);
    }

    protected static void ReportSongClick(PlayType playType)
    {
        AnalyticsManager.SetSongParams(SongLocation.home, playType);
        AnalyticsManager.SongClick();
    }

    protected void ShowLack(string sprite, string color, int value, string question) =>
        Message.Text = string.Create(CultureInfo.InvariantCulture, $"You lack{sprite}<color=#{color}>{value:N0}</color>\n{question}");

    /// <summary>Closes the popup and starts the song. An advert song takes its videos first, one for each call.</summary>
    protected void CloseAndPlay(SongInfo song) => new SongPlayFlow
    {
        OnVideoEnded = () => UserTrackingManager.AdsShow(ZelmkeysAdType.Rewarded),
        OnLoading = Hide,
        OnLoadFailed = () => StatesManager.Instance.ChangeToHome(resetGame: true),
    }.Play(song);
}
