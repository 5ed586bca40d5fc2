namespace ZelmKeys.Events;

// GAP: the list of concert halls.
public sealed class ConcertHallScreen : Singleton<ConcertHallScreen>
{
    public void Show() => SetActive(true);
}
