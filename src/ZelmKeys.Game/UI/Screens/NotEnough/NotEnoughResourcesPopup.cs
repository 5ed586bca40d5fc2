/*
 * Fills one dialog for a shortfall in any currency, and leads its two ways out to the opener's
 * callbacks. SetData must run before the popup is shown, since it sets the texts, the coin balance
 * and both callbacks together.
 */
namespace ZelmKeys.UI;

/// <summary>Says how much of any currency is lacking. What its buttons do is up to the opener.</summary>
public sealed class NotEnoughResourcesPopup : NotEnoughPopup
{
    private Action? _onClick;
    private Action? _onClose;

    public required Label Title { get; init; }

    public required Label ButtonText { get; init; }

    public required SceneObject CoinCurrency { get; init; }

    public void SetData(CurrencyType type, int value, NotEnoughResourceType kind, Action? onClick, Action? onClose)
    {
        (_onClick, _onClose) = (onClick, onClose);
        (string sprite, string color) = type switch
        {
            CurrencyType.Coin => (CoinSprite, CoinColor),
            CurrencyType.Star => (CoinSprite, "539b56"),
            _ => ("", "776053"),
        };
        // Home gives "Not Enough Star" and "HOME NOW"; any other kind gives the general title and
        // "OK".
        bool isHome = kind == NotEnoughResourceType.Home;
        (Title.Text, ButtonText.Text) = isHome ? ("Not Enough Star", "HOME NOW") : ("Not Enough Resources", "OK");
        ShowLack(sprite, color, value, $"Do you want to go to the {(isHome ? "home" : "...")}?");
        CoinCurrency.SetActive(type == CurrencyType.Coin);
    }

    public void OnButtonClicked()
    {
        // The callback, if there is one, runs while the popup is still open.
        _onClick?.Invoke();
        Hide();
    }

    /// <summary>
    /// Closing counts as declining, so it runs the close callback and not the one of the button.
    /// </summary>
    public override void OnCloseButtonClicked() => OnButtonCloseClicked();

    public void OnButtonCloseClicked()
    {
        _onClose?.Invoke();
        Hide();
    }
}
