namespace ZelmKeys.Gameplay;

/// <summary>The notes coming towards a pad, in order. The singer snaps to the first, and the magnet draws them all in.</summary>
public sealed class PadSnapTarget : Component
{
    /// <summary>The height above the pad at which the pull starts to grow.</summary>
    private const float AttractHeight = 3;

    /// <summary>World units a second, at full strength.</summary>
    private const float AttractSpeed = 16;

    // Room for every note that can be in reach at once, so that a dense passage grows no list in play.
    private readonly List<EatableObject> _targetTiles = new(capacity: 32);

    public required CatIndex CatIndex { get; init; }

    /// <summary>The strength of the pull, from far above (0) to level with the pad (1).</summary>
    public required Curve AttractTargetAnimCurve { get; init; }

    public bool IsTargetTile { get; private set; }

    /// <summary>The target's world x when it became the target.</summary>
    public float TargetTileX { get; private set; }

    /// <summary>Whether the magnet is on.</summary>
    public bool IsAttractSnapTarget { get; set; }

    public void AddTargetTile(EatableObject note)
    {
        if (note.CatIndex != CatIndex)
        {
            return;
        }

        _targetTiles.Add(note);
        if (!IsTargetTile)
        {
            TargetTile(note);
        }
    }

    /// <summary>Makes the note the target; with none, there is no target.</summary>
    public void TargetTile(EatableObject? note) => (IsTargetTile, TargetTileX) = (note is not null, note?.Transform.X ?? 0);

    public void StopTargetTile(EatableObject note)
    {
        _targetTiles.Remove(note);
        TargetTile(_targetTiles is [var next, ..] ? next : null);
    }

    protected override void OnEnable() => StatesManager.OnGameStateChanged += OnGameStateChanged;

    protected override void OnDisable() => StatesManager.OnGameStateChanged -= OnGameStateChanged;

    protected override void Update()
    {
        if (!IsAttractSnapTarget)
        {
            return;
        }

        float fullStep = AttractSpeed * Time.SmoothDelta * GameplaySceneTesterSetting.Instance.GameSpeed;
        foreach (EatableObject note in _targetTiles)
        {
            float nearness = Maths.InverseLerp(AttractHeight, 0, note.Transform.Y - Transform.Y);
            note.Transform.X = Maths.MoveTowards(note.Transform.X, Transform.X, AttractTargetAnimCurve.Evaluate(nearness) * fullStep);
        }
    }

    private void OnGameStateChanged(GameState state)
    {
        if (state is GameState.Home or GameState.ActionPhase or GameState.Playing or GameState.Complete or GameState.Paused
            or GameState.Failed or GameState.Restart)
        {
            _targetTiles.Clear();
            TargetTile(null);
        }
    }
}
