namespace ZelmKeys.Gameplay;

/// <summary>
/// Moves a singer sideways within its half. Drags and the game's state set a target, which the singer eases towards;
/// after a win the two walk to meet in the middle.
/// </summary>
public class CatMovement : Component
{
    /// <summary>From the middle of the stage to where a singer starts, which is its middle lane.</summary>
    public const float HomeDistance = 2.5f;

    private const float ResultDistance = 3;

    /// <summary>From the middle of the stage to where a singer heads once the two have met.</summary>
    private const float CutOff = 0.82f;

    /// <summary>World units for a reference pixel of drag, at a touch sensitivity of 1.</summary>
    private const float ConvertFactor = 0.0062f;

    /// <summary>The share of the way to the target that is covered each frame.</summary>
    private const float LerpXFactor = 0.5f;

    private const float AutoBotSnapDistance = 3;
    private const float LeastSnapDistance = 0.1f;
    private const float WinScriptDelayTime = 2;
    private const float MoveTimeToCentral = 1;

    private Routine? _winScriptStart;
    private bool _isCheckingMovement;
    private bool _isWinScriptActive;
    private bool _moveToCentral;
    private float _winScriptMoveSpeed;
    private bool _autoBotActive;

    public event Action? OnWinScriptStart;

    public event Action? OnWinMeet;

    public required bool IsLeft { get; init; }

    public required PadSnapTarget SnapTarget { get; init; }

    /// <summary>A point on the edge that faces the other singer.</summary>
    public required Transform InnerEdge { get; init; }

    /// <summary>Shown while the automatic play aid is on.</summary>
    public required SceneObject AutoBotGO { get; init; }

    public required SceneObject PadEffect { get; init; }

    public CatIndex CatIndex => IsLeft ? CatIndex.Left : CatIndex.Right;

    /// <summary>Whether a finger is down on its half.</summary>
    public bool IsPointerValid { get; private set; }

    /// <summary>The world x that it eases towards.</summary>
    public float TargetX { get; private set; }

    public float LeftLimit { get; private set; }

    public float RightLimit { get; private set; }

    protected override int UpdateOrder => PlayOrder.Singers;

    private static float UnitsPerDraggedPixel => SettingManager.GetFloat(SettingName.TouchSensitivity) * ConvertFactor;

    private SwipeType Half => IsLeft ? SwipeType.Left : SwipeType.Right;

    /// <summary>The sign of x on its side of the stage.</summary>
    private float Outwards => IsLeft ? -1 : 1;

    /// <summary>The drag, in reference pixels, that would send it to that world x.</summary>
    public float GetDragTo(float x) => UnitsPerDraggedPixel == 0 ? 0 : (x - TargetX) / UnitsPerDraggedPixel;

    public virtual void LerpPositionX(float target, float lerpFactor) => Transform.X = Maths.Lerp(Transform.X, target, lerpFactor);

    public void SetUpCatPosition(float leftPos, float rightPos) => TargetX = IsLeft ? leftPos : rightPos;

    /// <summary>The automatic play aid snaps to notes from across the whole half.</summary>
    public void SetAutoBotMove(bool activate)
    {
        _autoBotActive = activate;
        AutoBotGO.SetActive(activate && StatesManager.Instance.GameState != GameState.Home);
        PadEffect.SetActive(activate);
    }

    public Vector2 GetPosition() => AutoBotGO.Transform.Position;

    /// <summary>Ends the win walk at once, for two singers that touch.</summary>
    public void GenerateKissEffect(bool thisIsLeft, bool otherIsLeft)
    {
        if (thisIsLeft != otherIsLeft && _isWinScriptActive)
        {
            Meet();
        }
    }

    protected override void Wake() => TargetX = Transform.X;

    protected override void OnEnable()
    {
        OnGameStateChanged(StatesManager.Instance.GameState);
        SetUpLimits();
        StatesManager.OnGameStateChanged += OnGameStateChanged;
        EatableGenerator2.OnLanesXSetup += SetUpLimits;
        GameplaySceneManager.OnStartTouchMove += OnStartTouchMove;
        CatSwipeControl.Listen(Half, OnPointerDown, OnPointerUp, OnPointerMove);
    }

    protected override void OnDisable()
    {
        StatesManager.OnGameStateChanged -= OnGameStateChanged;
        EatableGenerator2.OnLanesXSetup -= SetUpLimits;
        GameplaySceneManager.OnStartTouchMove -= OnStartTouchMove;
        CatSwipeControl.StopListening(Half, OnPointerDown, OnPointerUp, OnPointerMove);
    }

    protected override void Update()
    {
        if (!_isWinScriptActive)
        {
            Snap();
            TargetX = TargetX < LeftLimit ? LeftLimit : MathF.Min(TargetX, RightLimit);
            LerpPositionX(TargetX, LerpXFactor * Time.Scale);
        }
        else if (_moveToCentral && !_isCheckingMovement)
        {
            WalkToCentre();
        }
    }

    private void Snap()
    {
        GameplaySceneTesterSetting parameters = GameplaySceneTesterSetting.Instance;
        if (!SnapTarget.IsTargetTile || !(parameters.SnappingActive || _autoBotActive))
        {
            return;
        }

        float noteX = SnapTarget.TargetTileX;
        bool isMiddleLane = MathF.Abs(MathF.Abs(noteX) - HomeDistance) < 1e-5f;
        float reach = _autoBotActive ? AutoBotSnapDistance : isMiddleLane ? parameters.SnapMidLaneDistance : parameters.SnapDistance;
        if (reach > LeastSnapDistance && MathF.Abs(TargetX - noteX) <= reach)
        {
            TargetX = Maths.Lerp(TargetX, noteX, parameters.SnappingFactor);
        }
    }

    private void SetUpLimits()
    {
        Lanes lanes = Lanes.ForCurrentSong();
        (LeftLimit, RightLimit) = IsLeft ? (lanes.OneX, lanes.TwoX) : (lanes.ThreeX, lanes.FourX);
    }

    private void OnPointerDown() => IsPointerValid = true;

    private void OnPointerUp() => IsPointerValid = false;

    private void OnPointerMove(Vector2 delta)
    {
        if (_isCheckingMovement && IsPointerValid)
        {
            TargetX += delta.X * UnitsPerDraggedPixel;
        }
    }

    private void OnStartTouchMove() => _isCheckingMovement = true;

    private void OnGameStateChanged(GameState state)
    {
        (_isCheckingMovement, TargetX) = state switch
        {
            GameState.Playing => (true, TargetX),
            GameState.Home or GameState.ActionPhase or GameState.Paused or GameState.Continue or GameState.Resume
                or GameState.Restart or GameState.Complete => (false, TargetX),
            GameState.Missed or GameState.ShowRevive or GameState.SelectSong or GameState.Revive
                or GameState.Shop => (false, Outwards * HomeDistance),
            GameState.Failed => (false, Outwards * ResultDistance),
            GameState.NextSong => (true, Outwards * ResultDistance),
            _ => (_isCheckingMovement, TargetX),
        };

        // A walk that began after the player has moved on would freeze the singers in the next song.
        _winScriptStart?.Stop();
        if (state == GameState.Complete)
        {
            _winScriptStart = After(Wait.Seconds(WinScriptDelayTime), StartWinScript);
        }
        else
        {
            _isWinScriptActive = _moveToCentral = false;
        }
    }

    private void StartWinScript()
    {
        _isWinScriptActive = _moveToCentral = true;
        _winScriptMoveSpeed = MathF.Abs(InnerEdge.X) / MoveTimeToCentral;
        OnWinScriptStart?.Invoke();
    }

    private void WalkToCentre()
    {
        Transform.X -= Outwards * _winScriptMoveSpeed * Time.Delta;
        if (Outwards * InnerEdge.X <= 0)
        {
            Transform.X -= InnerEdge.X;
            TargetX = Outwards * CutOff;
            Meet();
        }
    }

    private void Meet()
    {
        _moveToCentral = false;
        OnWinMeet?.Invoke();
    }
}
