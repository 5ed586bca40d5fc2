namespace ZelmKeys.Engine.Widgets;

/// <summary>A value in a range, shown by a fill and set by dragging. Without a knob it is only a gauge, and takes no input.</summary>
public sealed class Slider : Control, IDragHandler
{
    private float _value;
    private float? _shownFraction;

    public event Action<float>? ValueChanged;

    public Image? FillImage { get; init; }

    /// <summary>Travels along its parent, which is then the length that the finger covers too.</summary>
    public Transform? Knob { get; init; }

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1;

    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => Constrain(_value);
        set
        {
            float before = Value;
            SetValueWithoutNotify(value);
            if (Value != before)
            {
                ValueChanged?.Invoke(Value);
            }
        }
    }

    bool IPointerHandler.IsTarget => Knob is not null;

    public void SetValueWithoutNotify(float value) => _value = Constrain(value);

    void IDragHandler.OnGrab(PointerEventData eventData) => Follow(eventData);

    void IDragHandler.OnDrag(PointerEventData eventData) => Follow(eventData);

    protected override void OnEnable() => Show();

    protected override void LateUpdate() => Show();

    private float Constrain(float value) => MathF.Max(MinValue, MathF.Min(MaxValue, WholeNumbers ? MathF.Round(value) : value));

    private void Follow(PointerEventData finger)
    {
        if (IsUsable && Knob?.Parent?.WorldRect is { } track)
        {
            Value = Maths.Lerp(MinValue, MaxValue, Maths.InverseLerp(track.Left, track.Right, finger.Position.X));
        }
    }

    private void Show()
    {
        float fraction = Maths.InverseLerp(MinValue, MaxValue, Value);
        if (fraction == _shownFraction)
        {
            return;
        }

        _shownFraction = fraction;
        FillImage?.FillAmount = fraction;
        if (Knob is { } knob)
        {
            knob.AnchorMin = knob.AnchorMax = new Vector2(fraction, 0.5f);
        }
    }
}
