namespace ZelmKeys.Events;

/// <summary>One reward of a chest: its icon and its amount.</summary>
public sealed class RewardItem : Component
{
    public required Image RewardImage { get; init; }

    public required Label RewardText { get; init; }

    public SceneObject? Shine { get; init; }

    /// <summary>Shows as many of a chest's rewards as there are rows, and hides the rows that are left over.</summary>
    /// <returns>The number of rows shown.</returns>
    public static int Fill(IReadOnlyList<RewardItem> rows, ChestReward reward, IReadOnlyList<RewardItemSprite> icons)
    {
        rows.SetActive(false);
        int shown = 0;
        foreach ((RewardItem row, (RewardItemType type, int amount)) in rows.Zip(reward.Contents()))
        {
            row.SetData(icons.FirstOrDefault(icon => icon.RewardItemType == type)?.Sprite, $"x{amount}");
            row.SetActive(true);
            shown++;
        }

        return shown;
    }

    public void SetData(Sprite? sprite, string text)
    {
        RewardImage.Sprite = sprite;
        RewardText.Text = text;
        SetShine(false);
    }

    public void SetShine(bool isOn) => Shine?.SetActive(isOn);
}
