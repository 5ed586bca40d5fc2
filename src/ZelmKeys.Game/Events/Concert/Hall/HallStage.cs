namespace ZelmKeys.Events;

/// <summary>Where the hall stands: raises, lowers and hides it, together with the singers' stands and its labels.</summary>
public sealed class HallStage : Component
{
    // Heights in world units.
    private const float RaisedY = 1;
    private const float HiddenY = -3;
    private const float OffScreenDrop = 12;

    private const float RaiseSeconds = 0.6f;
    private const float LowerSeconds = 0.4f;

    private Tween? _move;
    private bool _isShowed = true;

    /// <summary>What moves. It stays active, as the singers on its stands must go on hearing of the game's states.</summary>
    public required SceneObject Content { get; init; }

    /// <summary>The parent of the hall.</summary>
    public required SceneObject Plot { get; init; }

    public required Canvas InfoCanvas { get; init; }

    public required SimpleBackground Background { get; init; }

    public void Show(bool higher)
    {
        SetShown(true);
        Background.Appear();
        _move = Content.Transform.TweenLocalY(higher ? RaisedY : 0, higher ? RaiseSeconds : LowerSeconds);
    }

    public void SetHide()
    {
        if (_isShowed)
        {
            SetShown(false);
            Background.Dissappear();
            _move = Content.Transform.TweenLocalY(HiddenY, LowerSeconds);
        }
    }

    public void ForceHide()
    {
        SetShown(false);
        Background.SetDissappear();
        Content.Transform.LocalPosition = new Vector2(0, -OffScreenDrop);
    }

    private void SetShown(bool isShown)
    {
        _move?.Kill();
        InfoCanvas.Enabled = _isShowed = isShown;
        Plot.SetActive(isShown);
    }
}
