/*
 * Shows a hall's progress as a bar and a count beside its reward. Show works out both from the
 * hall and passes them to UpdateProgress, which sets the bar or runs it there.
 */
namespace ZelmKeys.Events;

/// <summary>How many parts of a hall are built, and what finishing it pays.</summary>
public sealed class ProgressionBar : Component
{
    /// <summary>Whole bars a second.</summary>
    private const float FillSpeed = 2.5f;

    public required Image Progression { get; init; }

    public required Label TextProgress { get; init; }

    public required Image RewardIcon { get; init; }

    public required Label RewardText { get; init; }

    public void SetRewardAmount(int amount) => RewardText.SetNumber(amount, prefix: "x");

    public void SetRewardIcon(Sprite icon) => RewardIcon.Sprite = icon;

    public void SetReward(Sprite icon, string text) => (RewardIcon.Sprite, RewardText.Text) = (icon, text);

    public void UpdateProgress(float progress, string text, bool effect)
    {
        // A run still under way would go on moving the bar away from the new value.
        Tweens.Kill(Progression);
        TextProgress.Text = text;
        if (effect)
        {
            // Time depends on distance: from 0.2 to 0.7 takes 0.5 / 2.5 = 0.2 seconds.
            Progression.TweenFill(progress, FillSpeed).SpeedBased();
        }
        else
        {
            Progression.FillAmount = progress;
        }
    }

    public void Show(ConcertHallObject hall, bool effect)
    {
        (int completed, int total) = (hall.GetCurrentCompletedComponentsCount(), hall.GetTotalComponentsCount());
        SetRewardAmount(hall.Card.CompletionCoins);
        // The cast keeps the fraction: 3 of 8 gives 0.375, where whole numbers would give 0.
        UpdateProgress((float)completed / total, $"{completed}/{total}", effect);
    }
}
