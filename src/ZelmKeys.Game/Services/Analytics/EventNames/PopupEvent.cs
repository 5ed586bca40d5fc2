namespace ZelmKeys.Services;

/// <summary>Showings of, and clicks on, the promotion and ad-confirmation popups.</summary>
public enum PopupEvent
{
    event_popup_show,
    event_popup_click,
    confirm_ad_popup_show,
    confirm_ad_popup_click,
}
