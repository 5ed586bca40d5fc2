namespace ZelmKeys.Engine.Widgets;

/// <summary>
/// Moves a content rectangle through its own along one axis: by drag, with momentum, and by the wheel. It runs in real
/// time. Give the object a <see cref="RectMask"/> to hide what sticks out.
/// </summary>
public sealed class ScrollView : Component, IDragHandler
{
    private const float WheelStep = 180;

    // Rates of exponential decay, per second.
    private const float Friction = 2.5f;
    private const float Spring = 14;
    private const float VelocitySmoothing = 20;

    /// <summary>How much of a drag beyond an end the content follows.</summary>
    private const float Resistance = 0.35f;

    /// <summary>The speed, in pixels a second, below which the content comes to rest.</summary>
    private const float RestingSpeed = 10;

    private PointerEventData? _finger;
    private Tween? _jump;
    private Action? _onJumpEnd;
    private float _velocity;
    private float _wheelLeft;
    private float _lastPosition;

    /// <summary>Raised once in each frame in which the content has moved.</summary>
    public event Action? Scrolled;

    /// <summary>A child whose pivot and anchors lie on the view's top edge, or on its left edge when it scrolls sideways.</summary>
    public required Transform Content { get; init; }

    public Axis Axis { get; init; } = Axis.Vertical;

    /// <summary>Whether the content may be pulled past its ends and springs back, instead of stopping there.</summary>
    public bool IsElastic { get; set; } = true;

    /// <summary>How far it has scrolled from the top or the left, in pixels.</summary>
    public float Position
    {
        get => Content.AnchoredPosition[(int)Axis] * Direction;
        set
        {
            Vector2 position = Content.AnchoredPosition;
            position[(int)Axis] = value * Direction;
            Content.AnchoredPosition = position;
        }
    }

    public float ViewLength => Transform.Size[(int)Axis];

    public float MaxPosition => Math.Max(Content.Size[(int)Axis] - ViewLength, 0);

    /// <summary>Before the lists and layouts, which follow the position.</summary>
    protected internal override int UpdateOrder => 900;

    private float Direction => Axis == Axis.Vertical ? 1 : -1;

    private float Overshoot => Position - Clamp(Position);

    /// <summary>Goes to a position, or as near as the ends allow. The callback also comes when the player interrupts.</summary>
    public void ScrollTo(float position, float seconds = 0, Action? onComplete = null)
    {
        Stop();
        if (seconds <= 0)
        {
            Position = Clamp(position);
            onComplete?.Invoke();
            return;
        }

        _jump = Tween.To(() => Position, value => Position = Clamp(value), Clamp(position), seconds, this).InRealTime();
        _onJumpEnd = onComplete;
        _jump.OnComplete(Stop);
    }

    /// <summary>Brings something inside the content to the middle of the view.</summary>
    public void ScrollTo(INode item, float seconds = 0)
    {
        LayoutGroup.Rebuild(Content.Object);
        float distance = Content.InverseTransformPoint(item.Transform.Position)[(int)Axis] * -Direction;
        ScrollTo(distance - (ViewLength / 2), seconds);
    }

    void IDragHandler.OnGrab(PointerEventData eventData)
    {
        Stop();
        _finger = eventData;
    }

    void IDragHandler.OnDrag(PointerEventData eventData)
    {
        if (eventData == _finger && MaxPosition > 0)
        {
            Position += eventData.Delta[(int)Axis] * Direction * (Overshoot == 0 ? 1 : Resistance);
        }
    }

    void IDragHandler.OnLetGo(PointerEventData eventData) => _finger = eventData == _finger ? null : _finger;

    internal void OnWheel(float notches)
    {
        float pending = _wheelLeft;
        Stop();
        _wheelLeft = Clamp(Position + pending - (notches * WheelStep)) - Position;
    }

    protected override void OnDisable() => (_velocity, _wheelLeft, _finger) = (0, 0, null);

    protected override void LateUpdate()
    {
        float seconds = Time.RealDelta;
        if (_finger is null)
        {
            Glide(seconds);
        }
        else if (seconds > 0)
        {
            _velocity = Maths.Lerp((Position - _lastPosition) / seconds, _velocity, MathF.Exp(-VelocitySmoothing * seconds));
        }

        Position = IsElastic ? Position : Clamp(Position);
        if (Position != _lastPosition)
        {
            _lastPosition = Position;
            Scrolled?.Invoke();
        }
    }

    private float Clamp(float position) => Math.Clamp(position, 0, MaxPosition);

    private void Stop()
    {
        Action? onJumpEnd = _onJumpEnd;
        _jump?.Kill();
        (_jump, _onJumpEnd, _velocity, _wheelLeft) = (null, null, 0, 0);
        onJumpEnd?.Invoke();
    }

    private void Glide(float seconds)
    {
        float kept = MathF.Exp(-Spring * seconds);
        float wheelStep = MathF.Abs(_wheelLeft) < 1 ? _wheelLeft : _wheelLeft * (1 - kept);
        _wheelLeft -= wheelStep;
        Position += wheelStep + (_velocity * seconds);

        float overshoot = Overshoot;
        Position -= MathF.Abs(overshoot) < 1 ? overshoot : overshoot * (1 - kept);
        _velocity *= overshoot == 0 ? MathF.Exp(-Friction * seconds) : kept * kept;
        _velocity = MathF.Abs(_velocity) < RestingSpeed ? 0 : _velocity;
    }
}
