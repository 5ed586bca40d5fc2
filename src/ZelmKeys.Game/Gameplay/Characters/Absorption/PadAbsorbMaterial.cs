namespace ZelmKeys.Gameplay;

/// <summary>
/// Turns every few of a pad's catches into a material for the concert hall, credited when its token has flown to the counter.
/// </summary>
public sealed class PadAbsorbMaterial : Component
{
    /// <summary>The tokens that are not in flight.</summary>
    private readonly Queue<BlinkingFlying> _blinkingObjQueue = new();

    private int _absorbTilesPerMaterial;
    private int _maxValue = 1;
    private int _curValue;

    /// <summary>Whether catches earn material: once the player has ended enough songs, and while a hall is left to build.</summary>
    public static bool IsCollecting => ConcertHallContainer.HasReachedThreshold && ConcertHallContainer.NeedToBuild();

    public required CatIndex Index { get; init; }

    /// <summary>Where the tokens fly to: a point of the world, or the counter on its canvas.</summary>
    public required Transform EndPoint { get; set; }

    /// <summary>The point that bends their path.</summary>
    public required Transform CenterPoint { get; init; }

    public void ResetAbsorption(int max) => (_maxValue, _curValue) = (max, 0);

    public void AbsorbTileProgress(int add)
    {
        _curValue += add;
        if (_curValue >= _maxValue)
        {
            _curValue = 0;
            Launch();
        }
    }

    protected override void Wake() => Object.GetAllInTree<BlinkingFlying>(includeInactive: true).ForEach(_blinkingObjQueue.Enqueue);

    protected override void OnEnable()
    {
        _absorbTilesPerMaterial = SettingManager.GetInt(SettingName.AbsorbTilesPerMaterial);
        EatableObject.OnNoteAbsorb += OnNoteAbsorb;
        StatesManager.OnGameStateChanged += OnGameStateChanged;
    }

    protected override void OnDisable()
    {
        EatableObject.OnNoteAbsorb -= OnNoteAbsorb;
        StatesManager.OnGameStateChanged -= OnGameStateChanged;
    }

    private void Launch()
    {
        if (!_blinkingObjQueue.TryDequeue(out BlinkingFlying? token))
        {
            return;
        }

        token.Object.SetParent(null);
        token.Play(Transform.Position, Camera.Main.ScreenToWorld(EndPoint.ScreenPosition), CenterPoint.Position, () =>
        {
            ScoresManager.Instance.AddMaterialScore(1);
            token.Object.SetParent(Object);
            _blinkingObjQueue.Enqueue(token);
        });
    }

    private void OnNoteAbsorb(CatIndex catIndex, ScoringType scoringType)
    {
        if (catIndex == Index)
        {
            AbsorbTileProgress(1);
        }
    }

    private void OnGameStateChanged(GameState state)
    {
        if (state is GameState.ActionPhase or GameState.Restart)
        {
            ResetAbsorption(_absorbTilesPerMaterial);
        }
    }
}
