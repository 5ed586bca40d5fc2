namespace ZelmKeys.Events;

/// <summary>The hall's tap area on the home screen: a tap highlights the hall until the cover is tapped.</summary>
public sealed class TriggerButtonController : Component, IPointerHandler
{
    public required ConcertHallContainer ConcertHallContainer { get; init; }

    public required Toast LockToast { get; init; }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (StatesManager.Instance.GameState == GameState.Home)
        {
            CanvasMenuGameplay.Instance.ShowFocusCover(Unfocus);
            ConcertHallContainer.FocusContent(true);
        }
    }

    protected override void OnDisable() => LockToast.Hide();

    private void Unfocus()
    {
        ConcertHallContainer.FocusContent(false);
        CanvasMenuGameplay.Instance.HideFocusCover();
    }
}
