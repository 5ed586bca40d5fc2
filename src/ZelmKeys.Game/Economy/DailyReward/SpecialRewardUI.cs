/*
 * Shows the fifth day's prize from two independent settings: UpdateCatSkinImage chooses between
 * cat and coins, and the ChangeTo methods choose the state. While enabled, the card listens to
 * DailyRewardManager and takes over a new choice of skin without touching the state.
 */
namespace ZelmKeys.Economy;

/// <summary>The card of the last day: a cat, or else a heap of coins.</summary>
public sealed class SpecialRewardUI : Component
{
    /// <summary>
    /// Null means coins, and is also the value before the first choice arrives.
    /// </summary>
    private CharacterData? _skin;

    public required Label Title { get; init; }

    public required Label Description { get; init; }

    /// <summary>On once the day has opened.</summary>
    public required GraphicState Background { get; init; }

    public required SceneObject CatUI { get; init; }

    public required Image CatImage { get; init; }

    public required Image CatLocked { get; init; }

    /// <summary>The cat, alive, once it is the player's.</summary>
    public required CharacterAnimation Character { get; init; }

    public required SceneObject CoinUI { get; init; }

    public required SceneObject Effect { get; init; }

    public required SceneObject Tick { get; init; }

    /// <summary>Shows the cat that it was given last, or the coins when there is none.</summary>
    public void UpdateRewardUI()
    {
        CatUI.SetActive(_skin is not null);
        CoinUI.SetActive(_skin is null);
        Title.Text = _skin?.Title ?? $"{DailyRewardManager.SpecialCoins} coins";
    }

    /// <param name="skin">Null for coins.</param>
    public void UpdateCatSkinImage(CharacterData? skin)
    {
        // Stored first, because UpdateRewardUI reads the field.
        _skin = skin;
        UpdateRewardUI();
        if (skin is not null)
        {
            Character.SetSkin(skin);
            (CatImage.Sprite, CatLocked.Sprite) = (skin.PreviewImage, skin.PreviewLocked);
            // The native size comes from the sprite, so both calls must follow the assignment.
            CatImage.SetNativeSize();
            CatLocked.SetNativeSize();
        }
    }

    public void ChangeToLocked() => ChangeTo(RewardUIState.Locked, "Play for 5 days to get");

    public void ChangeToAvailable() => ChangeTo(RewardUIState.Available, "Your reward is available");

    public void ChangeToClaimed() => ChangeTo(RewardUIState.Claimed, "Reward has been claimed");

    /// <summary>
    /// The event is static and would keep calling a closed card, so OnDisable has to remove the
    /// same handler.
    /// </summary>
    protected override void OnEnable() => DailyRewardManager.OnSpecialRewardUpdated += ShowNewChoice;

    protected override void OnDisable() => DailyRewardManager.OnSpecialRewardUpdated -= ShowNewChoice;

    private void ShowNewChoice() => UpdateCatSkinImage(DailyRewardManager.Instance.GetSpecialRewardSkin());

    /// <summary>
    /// Each state turns on just one of CatLocked, CatImage and Character. With coins as the prize
    /// they make no difference, since the layout puts them inside the hidden CatUI. The background
    /// stays on after claiming.
    /// </summary>
    private void ChangeTo(RewardUIState state, string description)
    {
        Background.SetState(state != RewardUIState.Locked);
        CatLocked.SetActive(state == RewardUIState.Locked);
        CatImage.SetActive(state == RewardUIState.Available);
        Effect.SetActive(state == RewardUIState.Available);
        Character.SetActive(state == RewardUIState.Claimed);
        Tick.SetActive(state == RewardUIState.Claimed);
        Description.Text = description;
    }
}
