namespace ZelmKeys.UI;

/// <summary>The needle that swings over the multiplier's dial. It resumes where it stopped, also on the next result.</summary>
public sealed class SpinMaterial : Component
{
    private int _direction = 1;
    private bool _isRotate;
    private float _speed;
    private float _x = 1.5f;

    // Angles are in degrees to either side of the middle, and speeds in degrees a second.
    public float MaxAngle { get; init; } = 60;

    public float Max3xAngle { get; init; } = 6.7f;

    public float Max2xAngle { get; init; } = 21.5f;

    public float Speed3x { get; init; } = 60;

    public float Speed2x { get; init; } = 60;

    public float Speed1Point5x { get; init; } = 60;

    public void SpinStart() => _isRotate = true;

    /// <returns>The multiplier that it stopped on.</returns>
    public float StopRotate()
    {
        _isRotate = false;
        Preview();
        return _x;
    }

    public float GetX() => _x;

    /// <summary>A boundary belongs to the outer zone.</summary>
    public (float Multiplier, float Speed) ZoneAt(float angle) =>
        Math.Abs(angle) < Max3xAngle ? (3, Speed3x) : Math.Abs(angle) < Max2xAngle ? (2, Speed2x) : (1.5f, Speed1Point5x);

    protected override void Update()
    {
        if (!_isRotate)
        {
            return;
        }

        float currentAngle = Transform.LocalRotation + (_speed * _direction * Time.Delta);
        if (Math.Abs(currentAngle) > MaxAngle)
        {
            _direction = -_direction;
        }

        Transform.LocalRotation = Math.Clamp(currentAngle, -MaxAngle, MaxAngle);
        (_x, _speed) = ZoneAt(Transform.LocalRotation);
        Preview();
    }

    private void Preview() => ObserverManager.RaiseUpdateMultiplyTextResultScreen(
        (int)(PlayRecord.Last.Coins * _x), (int)(PlayRecord.Last.TotalMaterials * _x));
}
