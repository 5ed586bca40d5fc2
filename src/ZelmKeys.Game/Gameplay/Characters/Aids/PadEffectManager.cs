/*
 * Passes requests for an effect on to the matching object in Effects. The magnet also follows the
 * booster selection, which each pad's manager checks against its own side. State changes clear all
 * of the pad's effects, except on a Restart that follows a visit to the item screens.
 */
namespace ZelmKeys.Gameplay;

/// <summary>Switches the effects around one pad, the magnet by the booster selection.</summary>
public sealed class PadEffectManager : Component
{
    /// <summary>A visit to the item screens does not cost the player the magnet chosen before it.</summary>
    private static readonly GameState[] StatesNotReset = [GameState.Shop, GameState.ThemeScreen];

    public required bool IsLeft { get; init; }

    public required IReadOnlyList<PadEffectObject> Effects { get; init; }

    public void ActivateEffect(PadEffect effect) => Find(effect)?.Activate();

    public void ActivateEffect(PadEffect effect, float volume) => Find(effect)?.Activate(volume);

    public void DeactivateEffect(PadEffect effect) => Find(effect)?.Deactivate();

    /// <summary>
    /// Hides them at once, where DeactivateEffect lets an effect fade out.
    /// </summary>
    public void ClearEffect()
    {
        foreach (PadEffectObject effect in Effects)
        {
            effect.Clear();
        }
    }

    protected override void OnEnable()
    {
        BoosterManager.UpdateBoosterSelection += OnBoosterSelection;
        StatesManager.OnGameStateChanged += OnGameStateChanged;
    }

    protected override void OnDisable()
    {
        BoosterManager.UpdateBoosterSelection -= OnBoosterSelection;
        StatesManager.OnGameStateChanged -= OnGameStateChanged;
    }

    /// <summary>
    /// Null when the pad has no such effect, which turns the calls above into no-ops.
    /// </summary>
    private PadEffectObject? Find(PadEffect effect) => Effects.FirstOrDefault(candidate => candidate.EffectName == effect);

    private void OnBoosterSelection(BoosterType type)
    {
        if (type != BoosterType.Magnet)
        {
            return;
        }

        // With the magnet selected for the left, IsMagnetLeft is true: the manager with IsLeft
        // true switches its magnet on, and the other switches its own off.
        if (IsLeft == BoosterManager.IsMagnetLeft && BoosterManager.IsBoosterSelected(type))
        {
            ActivateEffect(PadEffect.Magnet);
        }
        else
        {
            DeactivateEffect(PadEffect.Magnet);
        }
    }

    private void OnGameStateChanged(GameState state)
    {
        // With Shop as the last state, a Restart keeps the effects, but Home, Complete and Failed
        // clear them whatever came before.
        bool isBackFromItems = StatesNotReset.Contains(StatesManager.Instance.LastState);
        if (state is GameState.Home or GameState.Complete or GameState.Failed || (state == GameState.Restart && !isBackFromItems))
        {
            ClearEffect();
        }
    }
}
