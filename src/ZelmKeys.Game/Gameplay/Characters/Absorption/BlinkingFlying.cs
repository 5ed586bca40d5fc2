/*
 * Plays a token's flight in two stages on one sequence. The icon first rises and grows; at
 * TakeOffTime the light comes on and the base class takes over the flight along the curve, with
 * the caller's callback handed on to it.
 */
namespace ZelmKeys.Gameplay;

/// <summary>A material token: it pops up over the pad, then turns into a light and flies off.</summary>
public sealed class BlinkingFlying : BezierCurveAnimation
{
    private const float StartScale = 0.6f;
    private const float RisenScale = 0.65f;
    private const float RiseHeight = 1.45f;
    private const float RiseSeconds = 0.2f;
    private const float TakeOffTime = 0.35f;
    /// <summary>
    /// Counted from take-off, so the icon is gone at 0.35 + 0.4 = 0.75 seconds, already in flight.
    /// </summary>
    private const float ShrinkSeconds = 0.4f;

    private Sequence? _sequence;

    /// <summary>The icon.</summary>
    public required Transform Material { get; init; }

    public required SceneObject Light { get; init; }

    public override void Play(Vector2 startPos, Vector2 endPos, Vector2 centerPos, Action? callBack)
    {
        // Tokens are reused: an unfinished sequence could still start its own flight, and the last
        // run left the icon shrunk and the light on.
        _sequence?.Kill();
        (Transform.Position, Transform.LocalScale, Transform.LocalRotation) = (startPos, Vector2.One, 0);
        Material.LocalScale = new Vector2(StartScale);
        Light.SetActive(false);
        SetActive(true);
        _sequence = Tween.Sequence(this)
            .Append(Material.TweenScale(RisenScale, RiseSeconds))
            .Join(Transform.TweenY(startPos.Y + RiseHeight, RiseSeconds))
            .Insert(TakeOffTime, Material.TweenScale(0, ShrinkSeconds))
            .InsertCallback(TakeOffTime, () =>
            {
                Light.SetActive(true);
                base.Play(Transform.Position, endPos, centerPos, callBack);
            });
    }
}
