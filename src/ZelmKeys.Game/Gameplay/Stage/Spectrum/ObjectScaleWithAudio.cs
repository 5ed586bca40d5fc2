namespace ZelmKeys.Gameplay;

/// <summary>Scales its object with the song's loudness.</summary>
public sealed class ObjectScaleWithAudio : Component
{
    private float _lastAudioAmplitude;
    private float _lastScaleValue;
    private float _burstRecorveryTimer;

    /// <summary>Raised on a sudden rise of the loudness, when <see cref="TriggerBurstEvent"/> is on.</summary>
    public event Action? OnBurstEvent;

    public enum ScaleMode
    {
        /// <summary>Follows the loudness.</summary>
        Continous,

        /// <summary>Jumps on a sudden rise, stays for the recovery time, and shrinks back.</summary>
        Burst,

        /// <summary>Leaves the scale alone.</summary>
        Hold,
    }

    public ScaleMode Mode { get; init; }

    public Vector2 InitialScale { get; init; } = Vector2.One;

    /// <summary>What is added to the scale at full loudness.</summary>
    public Vector2 ScaleMultiplier { get; init; }

    public bool UsingAnimationCurve { get; init; } = true;

    /// <summary>Shapes the loudness, while <see cref="UsingAnimationCurve"/> is on.</summary>
    public Curve AnimationCurve { get; init; } = Curve.Linear;

    /// <summary>The rise from one frame to the next that counts as a burst.</summary>
    public float BurstAmplitudeDiff { get; init; } = 0.1f;

    /// <summary>Seconds to shrink back.</summary>
    public float BurstEaseTime { get; init; } = 0.2f;

    /// <summary>Seconds after a burst in which no other is noticed.</summary>
    public float BurstRecorveryTime { get; init; } = 0.5f;

    public bool TriggerBurstEvent { get; init; }

    /// <summary>Takes one frame's loudness, from 0 to 1.</summary>
    public void React(float amplitude)
    {
        float scaleValue = UsingAnimationCurve ? AnimationCurve.Evaluate(amplitude) : amplitude;
        if (Mode == ScaleMode.Continous)
        {
            Grow(scaleValue);
        }

        if (Mode != ScaleMode.Burst && !TriggerBurstEvent)
        {
            return;
        }

        if (_burstRecorveryTimer > 0)
        {
            _burstRecorveryTimer -= Time.Delta;
            return;
        }

        bool bursts = amplitude - _lastAudioAmplitude >= BurstAmplitudeDiff;
        _lastAudioAmplitude = amplitude;
        if (bursts)
        {
            Burst(scaleValue);
        }
        else if (Mode == ScaleMode.Burst)
        {
            Shrink();
        }
    }

    protected override void OnEnable() => AudioPeer.OnChangeValue += React;

    protected override void OnDisable() => AudioPeer.OnChangeValue -= React;

    private void Burst(float scaleValue)
    {
        _burstRecorveryTimer = BurstRecorveryTime;
        if (Mode == ScaleMode.Burst)
        {
            Grow(scaleValue);
        }

        if (TriggerBurstEvent)
        {
            OnBurstEvent?.Invoke();
        }
    }

    private void Grow(float scaleValue)
    {
        _lastScaleValue = scaleValue;
        Transform.LocalScale = InitialScale + (ScaleMultiplier * scaleValue);
    }

    private void Shrink() => Transform.LocalScale = Transform.LocalScale.Length() > InitialScale.Length()
        ? Transform.LocalScale - (ScaleMultiplier * _lastScaleValue * Time.Delta / BurstEaseTime)
        : InitialScale;
}
