namespace ZelmKeys.Engine.Widgets;

/// <summary>Tweens of widgets. Each has the widget, or the transform, as its target.</summary>
public static class WidgetTweens
{
    public static Tween TweenAlpha(this CanvasGroup group, float end, float seconds) =>
        Tween.To(() => group.Alpha, value => group.Alpha = value, end, seconds, group);

    public static Tween TweenFill(this Image image, float end, float seconds) =>
        Tween.To(() => image.FillAmount, value => image.FillAmount = value, end, seconds, image);

    public static Tween TweenValue(this Slider slider, float end, float seconds) =>
        Tween.To(() => slider.Value, value => slider.Value = value, end, seconds, slider);

    /// <summary>Counts from one number to another.</summary>
    public static Tween TweenNumber(this Label label, int from, int to, float seconds, string? format = null, string prefix = "") =>
        Tween.Value(from, to, seconds, (int value) => label.SetNumber(value, format, prefix), label);

    public static Tween TweenSize(this Transform transform, Vector2 end, float seconds) =>
        Tween.To(() => transform.SizeDelta, value => transform.SizeDelta = value, end, seconds, transform);

    public static Tween TweenAnchoredPosition(this Transform transform, Vector2 end, float seconds) =>
        Tween.To(() => transform.AnchoredPosition, value => transform.AnchoredPosition = value, end, seconds, transform);

    public static Tween TweenAnchoredX(this Transform transform, float end, float seconds) =>
        Tween.To(() => transform.AnchoredPosition.X, x => transform.AnchoredPosition = transform.AnchoredPosition with { X = x }, end, seconds, transform);

    public static Tween TweenAnchoredY(this Transform transform, float end, float seconds) =>
        Tween.To(() => transform.AnchoredPosition.Y, y => transform.AnchoredPosition = transform.AnchoredPosition with { Y = y }, end, seconds, transform);
}
