/*
 * Runs the flight of the badge from its resting place to the icon, then the effects of its
 * landing. RunAnimation resets the parts, works out the path and plays a sequence: wait, take off,
 * rise, drop, Land. Land puts the badge back out of sight, shows icon and burst, and after a pause
 * decides whether the final shine appears. A change of game state hides the results and sets a
 * flag that this last step checks.
 */
namespace ZelmKeys.UI;

/// <summary>Flies a large "perfect" badge in an arc onto its small icon beside a title.</summary>
public sealed class PromotePerfect : Component
{
    private const string FlyingAnimation = "animation2";
    /// <summary>
    /// The start, three points between and the end. Their heights are 0.25, 0.5 and 0.25 of the
    /// arc's height, at a quarter, half and three quarters of the way across.
    /// </summary>
    private const int PathPoints = 5;
    private const float PathStep = 0.25f;
    private const float ArcHeight = 2 * Viewport.PixelsPerUnit;
    private const float RevealSeconds = 1;
    private const float TakeOffDelay = 0.35f;
    private const float RiseSeconds = 0.866f;
    private const float DropSeconds = 0.15f;
    private const float ScaleAtTop = 0.68f;
    private const float ScaleAtLanding = 0.34f;
    private const float FinishDelay = 0.6f;

    /// <summary>
    /// Where the badge rests. The flight moves it away, so Land restores it for the next run to
    /// start from the same place.
    /// </summary>
    private Vector2 _defaulftPosition;
    /// <summary>
    /// True once the game state has changed since the run began.
    /// </summary>
    private bool _isChangeState;

    /// <summary>The badge that flies.</summary>
    public required Rig PerfecrAnim { get; init; }

    /// <summary>Where it lands, and what stays.</summary>
    public required SceneObject IconObj { get; init; }

    public required SceneObject SpreadVfxObj { get; init; }

    public required Transform TitleTf { get; init; }

    /// <summary>The shine on the icon once all is over.</summary>
    public required SceneObject MirrorFinish { get; init; }

    /// <summary>How high a point of the path lies, as a share of the arc's height.</summary>
    public static float CalculateFunction(int x, int pointCount) => PathStep * (x <= pointCount / 2 ? x : x - (pointCount / 2));

    /// <summary>An arc over the start's height that ends on <paramref name="end"/>.</summary>
    public static Vector2[] GetPathPoints(Vector2 start, Vector2 end, int pointCount) =>
    [
        start,
        .. Enumerable.Range(1, pointCount - 2).Select(i => new Vector2(
            Maths.Lerp(start.X, end.X, Maths.Clamp01(PathStep * i)),
            start.Y + (ArcHeight * Maths.Clamp01(CalculateFunction(i, pointCount))))),
        end,
    ];

    /// <param name="callback">Runs as the badge takes off.</param>
    public void RunAnimation(Action? callback)
    {
        Transform badge = PerfecrAnim.Transform;
        ResultHide();
        _isChangeState = false;
        // Active but transparent, so that it takes part in the layout before it fades in.
        PerfecrAnim.Scaled(1).Tinted(Color.White.WithAlpha(0)).SetActive(true);
        // Positions are read just below for both ends of the path, so the layout has to be up to
        // date first.
        LayoutGroup.Rebuild(this);
        _defaulftPosition = badge.Position;
        Vector2[] path = GetPathPoints(_defaulftPosition, IconObj.Transform.Position, PathPoints);

        IconObj.Scaled(0).Transform.TweenScale(1, RevealSeconds);
        PerfecrAnim.TweenAlpha(1, RevealSeconds).WithEase(Ease.Linear);
        // Take-off comes after 0.35 seconds and landing after 0.35 + 0.866 + 0.15 = 1.366. The
        // path is split at its top: the rise uses points 0 to 2 and the drop points 2 to 4,
        // sharing point 2 so that the movement has no gap.
        Tween.Sequence(this)
            .AppendInterval(TakeOffDelay)
            .AppendCallback(() => TakeOff(callback))
            .Append(badge.TweenPath(path[..3], RiseSeconds).WithEase(Ease.InSine))
            .Join(badge.TweenScale(ScaleAtTop, RiseSeconds))
            .Append(badge.TweenPath(path[2..], DropSeconds).WithEase(Ease.OutSine))
            .Join(badge.TweenScale(ScaleAtLanding, DropSeconds))
            .OnComplete(Land);
    }

    /// <summary>
    /// Switches off what a landing leaves behind and stops this component's pending routines; the
    /// flying badge itself is not hidden here.
    /// </summary>
    public void ResultHide()
    {
        StopAllRoutines();
        MirrorFinish.SetActive(false);
        SpreadVfxObj.SetActive(false);
        IconObj.SetActive(false);
    }

    protected override void OnEnable() => StatesManager.OnGameStateChanged += OnGameStateChanged;

    protected override void OnDisable() => StatesManager.OnGameStateChanged -= OnGameStateChanged;

    private void OnGameStateChanged(GameState state)
    {
        _isChangeState = true;
        ResultHide();
    }

    private void TakeOff(Action? callback)
    {
        PerfecrAnim.ClearTrack(0);
        PerfecrAnim.Play(FlyingAnimation, loop: true);
        callback?.Invoke();
    }

    private void Land()
    {
        PerfecrAnim.Transform.Position = _defaulftPosition;
        PerfecrAnim.Tinted(Color.White.WithAlpha(0)).SetActive(false);
        SpreadVfxObj.SetActive(true);
        IconObj.SetActive(true);
        Tween.Sequence(this).Append(TitleTf.TweenScale(0.9f, 0.1f).WithEase(Ease.OutSine)).Append(TitleTf.TweenScale(1, 0.2f));
        // If the state changed during the run, the shine stays off and the burst goes out;
        // otherwise the shine comes on and the burst stays.
        After(Wait.Seconds(FinishDelay), () =>
        {
            MirrorFinish.SetActive(!_isChangeState);
            SpreadVfxObj.SetActive(!_isChangeState);
        });
    }
}
