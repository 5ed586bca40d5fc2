/*
 * Plays a hall's preview animation in a popup, with banner ads tied to its showing and hiding.
 * SetAnim has to supply the card, as the play button does nothing without one.
 */
namespace ZelmKeys.Events;

/// <summary>Shows a hall on its opening night, and offers a song to play there.</summary>
public sealed class ConcertHallPreview : Popup
{
    private ConcertHallCard? _card;

    public required Label Title { get; init; }

    public required Rig SkeletonGraphic { get; init; }

    public void SetAnim(ConcertHallCard card)
    {
        _card = card;
        Title.Text = card.Title;
        SkeletonGraphic.Data = RigData.Load(card.FullPreviewAnimData);
        // Picks the last animation in the data; missing data or an empty list starts none.
        if (SkeletonGraphic.Data is { Animations: [.., var animation] })
        {
            SkeletonGraphic.Play(animation.Name, loop: true);
        }
    }

    public override void Show(Action? onShown = null, Action? onClosed = null)
    {
        base.Show(onShown, onClosed);
        AdsManager.ShowBannerAdsManually();
    }

    public override void Hide()
    {
        base.Hide();
        AdsManager.HideBannerAds();
    }

    public void OnPlayClicked()
    {
        if (_card is not { } card)
        {
            return;
        }

        ConcertSong.ReportClick();
        // The failure callback holds the local card rather than this popup's field, so it can open
        // a fresh preview of the same hall.
        ConcertSong.Play(card.Id, Hide, onFailed: () =>
        {
            // By now this copy has closed and been unloaded.
            StatesManager.Instance.ChangeToStage();
            PopupManager.ShowConcertHallPreviewPopup(card);
        });
    }
}
