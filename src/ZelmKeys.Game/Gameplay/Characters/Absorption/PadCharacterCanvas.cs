/*
 * Follows the game state for the bar. Entering Playing decides whether the bar is shown, other
 * states hide it, and ActionPhase and Restart also empty it for a new count.
 */
namespace ZelmKeys.Gameplay;

/// <summary>Shows a pad's material bar during play, while material is being collected.</summary>
public sealed class PadCharacterCanvas : Component
{
    public required PadAbsorptionBar AbsorptionBar { get; init; }

    /// <summary>The bar's holder.</summary>
    public required SceneObject MaterialAbsorbtion { get; init; }

    protected override void OnEnable() => StatesManager.OnGameStateChanged += OnGameStateChanged;

    protected override void OnDisable() => StatesManager.OnGameStateChanged -= OnGameStateChanged;

    private void OnGameStateChanged(GameState state)
    {
        if (state == GameState.Playing)
        {
            MaterialAbsorbtion.SetActive(PadAbsorbMaterial.IsCollecting);
            if (MaterialAbsorbtion.IsActive)
            {
                AbsorptionBar.Show();
            }

            return;
        }

        // Only the bar disappears here; its holder stays as the last entry into Playing left it.
        AbsorptionBar.Hide();
        if (state is GameState.ActionPhase or GameState.Restart)
        {
            // Read at each reset, so a changed setting counts from then on.
            AbsorptionBar.ResetSlider(SettingManager.GetInt(SettingName.AbsorbTilesPerMaterial));
        }
    }
}
