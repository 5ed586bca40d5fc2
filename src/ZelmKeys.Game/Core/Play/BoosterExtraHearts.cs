/*
 * Turns a change in the booster selection into lives. Selecting the booster adds them through
 * GameplaySceneManager and raises the activated event; deselecting it sets the lives back to the
 * starting count. Complete or Failed clears IsActive and raises the deactivated event.
 * GameplaySceneManager reads IsActive on a revive, to give the starting count instead of a single
 * life.
 */
namespace ZelmKeys.Core;

/// <summary>
/// The Extra Hearts booster in play: it adds its lives when it is selected, and switches itself off when the play ends.
/// </summary>
public sealed class BoosterExtraHearts : Singleton<BoosterExtraHearts>
{
    public const int ExtraHeartsCount = 2;

    private static readonly GameState[] ExtraHeartsDisabledStates = [GameState.Complete, GameState.Failed];

    public static event Action? OnExtraHeartsBoosterActivated;

    public static event Action? OnExtraHeartsBoosterDeactivated;

    public bool IsActive { get; private set; }

    /// <summary>Unless it is in force already, adds the two lives and notes that in the settings.</summary>
    public void ActivateExtraHearts(Vector2? lifePosition = null)
    {
        if (!IsActive && GameplaySceneManager.Instance.AddTotalLife(ExtraHeartsCount, lifePosition))
        {
            IsActive = true;
            SettingManager.SetBool(SettingName.BoosterExtraHeartActive, true);
            InvokeOnExtraHeartsBoosterActivated();
        }
    }

    /// <summary>
    /// Adds without asking whether the boost is in force, so calls stack: from one life, two calls
    /// with 2 give 3 and then 5. An amount below 1 adds nothing, and neither the flag nor the event
    /// follows.
    /// </summary>
    public void ActivateAndAddExtraHearts(int extraHeartsCount, Vector2? lifePosition = null)
    {
        if (GameplaySceneManager.Instance.AddTotalLife(extraHeartsCount, lifePosition))
        {
            IsActive = true;
            InvokeOnExtraHeartsBoosterActivated();
        }
    }

    /// <summary>
    /// Ends the boost but leaves the life count alone. A second call finds IsActive false and
    /// raises nothing.
    /// </summary>
    public void DisableExtraHearts()
    {
        if (IsActive)
        {
            IsActive = false;
            SettingManager.SetBool(SettingName.BoosterExtraHeartActive, false);
            OnExtraHeartsBoosterDeactivated?.Invoke();
        }
    }

    public void InvokeOnExtraHeartsBoosterActivated() => OnExtraHeartsBoosterActivated?.Invoke();

    protected override void OnEnable()
    {
        StatesManager.OnGameStateChanged += OnGameStateChanged;
        BoosterManager.UpdateBoosterSelection += OnSelectionChanged;
    }

    protected override void OnDisable()
    {
        StatesManager.OnGameStateChanged -= OnGameStateChanged;
        BoosterManager.UpdateBoosterSelection -= OnSelectionChanged;
    }

    private void OnGameStateChanged(GameState state)
    {
        if (ExtraHeartsDisabledStates.Contains(state))
        {
            DisableExtraHearts();
        }
    }

    private void OnSelectionChanged(BoosterType type)
    {
        if (type != BoosterType.ExtraHearts)
        {
            return;
        }

        if (BoosterManager.IsBoosterSelected(type))
        {
            // Ends a boost still in force first, so that listeners hear its deactivation before
            // the new activation.
            DisableExtraHearts();
            ActivateAndAddExtraHearts(ExtraHeartsCount, BoosterManager.GetBoosterTransform(type)?.Position);
        }
        else
        {
            GameplaySceneManager.Instance.ResetTotalLife();
        }
    }
}
