namespace ZelmKeys.Gameplay;

/// <summary>
/// Plays with keys in place of two thumbs. Space puts both down afresh; A, S and D drag the left singer to a lane, and
/// J, K and L or the arrows the right one.
/// </summary>
internal sealed class KeyboardControls : Component
{
    // Clear of the mouse's id and of any real finger's.
    public const int LeftThumbId = -1;
    public const int RightThumbId = -2;

    public required KeyThumb Left { get; init; }

    public required KeyThumb Right { get; init; }

    private static GameState State => StatesManager.Instance.GameState;

    protected override void OnEnable()
    {
        PlayerInput.KeyPressed += OnKeyPressed;
        StatesManager.OnGameStateChanged += OnGameStateChanged;
    }

    protected override void OnDisable()
    {
        PlayerInput.KeyPressed -= OnKeyPressed;
        StatesManager.OnGameStateChanged -= OnGameStateChanged;
    }

    private static void GoToLane(KeyThumb thumb, float place)
    {
        // Only in play: presses on both halves of the revive screen would start a video.
        if (State == GameState.Playing && !thumb.IsHoldingSinger)
        {
            thumb.Lift();
            thumb.Press();
        }

        thumb.DragToLane(place);
    }

    private void OnKeyPressed(Key key)
    {
        switch (key)
        {
            case Key.Space when State == GameState.Playing || StartGate.ChecksInputIn(State):
                LiftBoth();
                Left.Press();
                Right.Press();
                break;
            case Key.A:
                GoToLane(Left, 0);
                break;
            case Key.S:
                GoToLane(Left, 0.5f);
                break;
            case Key.D:
                GoToLane(Left, 1);
                break;
            case Key.J or Key.Left:
                GoToLane(Right, 0);
                break;
            case Key.K or Key.Down:
                GoToLane(Right, 0.5f);
                break;
            case Key.L or Key.Right:
                GoToLane(Right, 1);
                break;
        }
    }

    // While a thumb owns a half, no other release counts there: two mouse clicks would pass for two held fingers.
    private void OnGameStateChanged(GameState state)
    {
        if (state == GameState.ShowRevive)
        {
            LiftBoth();
        }
    }

    private void LiftBoth()
    {
        Left.Lift();
        Right.Lift();
    }
}
