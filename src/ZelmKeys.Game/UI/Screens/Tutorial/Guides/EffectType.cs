namespace ZelmKeys.UI;

/// <summary>How an <see cref="EffectGuidePopup"/> brings each of its parts in.</summary>
public enum EffectType
{
    FadeIn,
    ZoomOut,
}
