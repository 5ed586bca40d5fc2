namespace ZelmKeys.Services;

/// <summary>Events of the pad, tile and theme screens.</summary>
public enum CustomizeEvent
{
    customize_category_click,
    shop_unlock,
    shop_click,
    shop_preview,
}
