namespace ZelmKeys.Gameplay;

/// <summary>Counts the Perfect catches in a row.</summary>
public sealed class StreakManager : Singleton<StreakManager>
{
    /// <summary>A Perfect has extended a running streak; carries the streak before it.</summary>
    public static event Action<int>? OnStreakScoring;

    /// <summary>A judgement other than Perfect has broken the streak.</summary>
    public static event Action? OnStreakLost;

    /// <summary>The game state has reset the streak.</summary>
    public static event Action? OnReset;

    public IReadOnlyList<GameState> GameStatesToReset { get; init; } =
        [GameState.Home, GameState.ActionPhase, GameState.Restart, GameState.Revive, GameState.Missed];

    public int Streak { get; private set; }

    public void UpdateStreak(ScoringType scoreType)
    {
        if (scoreType != ScoringType.Perfect)
        {
            Streak = 0;
            OnStreakLost?.Invoke();
            return;
        }

        if (Streak > 0)
        {
            OnStreakScoring?.Invoke(Streak);
        }

        Streak++;
    }

    public void ResetStreak()
    {
        Streak = 0;
        OnReset?.Invoke();
    }

    protected override void OnEnable() => StatesManager.OnGameStateChanged += OnGameStateChanged;

    protected override void OnDisable() => StatesManager.OnGameStateChanged -= OnGameStateChanged;

    private void OnGameStateChanged(GameState state)
    {
        if (GameStatesToReset.Contains(state))
        {
            ResetStreak();
        }
    }
}
