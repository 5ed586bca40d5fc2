namespace ZelmKeys.Economy;

/// <summary>The card of the last day: a cat, or else a heap of coins.</summary>
public sealed class SpecialRewardUI : Component
{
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

    /// <param name="skin">Null for coins.</param>
    public void UpdateRewardUI(CharacterData? skin)
    {
        CatUI.SetActive(skin is not null);
        CoinUI.SetActive(skin is null);
        Title.Text = skin?.Title ?? $"{DailyRewardManager.SpecialCoins} coins";
        if (skin is not null)
        {
            Character.SetSkin(skin);
            (CatImage.Sprite, CatLocked.Sprite) = (skin.PreviewImage, skin.PreviewLocked);
            CatImage.SetNativeSize();
            CatLocked.SetNativeSize();
        }
    }

    public void ChangeTo(RewardUIState state)
    {
        Background.SetState(state != RewardUIState.Locked);
        CatLocked.SetActive(state == RewardUIState.Locked);
        CatImage.SetActive(state == RewardUIState.Available);
        Effect.SetActive(state == RewardUIState.Available);
        Character.SetActive(state == RewardUIState.Claimed);
        Tick.SetActive(state == RewardUIState.Claimed);
        Description.Text = state switch
        {
            RewardUIState.Available => "Your reward is available",
            RewardUIState.Claimed => "Reward has been claimed",
            _ => "Play for 5 days to get",
        };
    }
}
