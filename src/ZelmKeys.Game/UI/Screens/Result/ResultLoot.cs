namespace ZelmKeys.UI;

/// <summary>The coins and materials of a win, as the play stored them, counted up.</summary>
public sealed class ResultLoot : Component
{
    private const float CountSeconds = 0.8f;
    private const float TotalsDelay = 1;
    private const float PulseScale = 1.2f;
    private const float PulseSeconds = 0.1f;
    private const float BadgeSeconds = 0.4f;

    public required Label CollectedCountMaterialText { get; init; }

    public required Label FirstMaterialText { get; init; }

    public required Label TotalCountMaterialWinText { get; init; }

    public required Label CollectedCoinText { get; init; }

    public required Label TotalCoinText { get; init; }

    /// <summary>The multiplier's badge beside the materials.</summary>
    public required Image XTextImage { get; init; }

    public required Image XCoinTextImage { get; init; }

    /// <summary>The badge of each multiplier.</summary>
    public required IReadOnlyDictionary<float, Sprite> XSprites { get; init; }

    /// <summary>Every figure of materials on the screen.</summary>
    public required IReadOnlyList<INode> MaterialFigures { get; init; }

    /// <summary>Stands in for them, and says why there are none.</summary>
    public required Label NoMaterialsText { get; init; }

    /// <param name="hasMaterials">Whether the play could win any.</param>
    public void Clear(bool hasMaterials)
    {
        MaterialFigures.SetActive(hasMaterials);
        NoMaterialsText.SetActive(!hasMaterials);
        NoMaterialsText.Text = ConcertHallContainer.NeedToBuild() ? "Coming with your concert hall" : "Every hall is built!";
        XTextImage.SetActive(false);
        XCoinTextImage.SetActive(false);
        Label[] texts = [CollectedCountMaterialText, FirstMaterialText, TotalCountMaterialWinText, CollectedCoinText, TotalCoinText];
        foreach (Label text in texts)
        {
            text.SetNumber(0);
        }
    }

    /// <summary>Counts up the loot that the play has stored.</summary>
    public void Pay(PlayOutcome outcome, Action onCounted)
    {
        Count(FirstMaterialText, 0, outcome.BonusMaterials);
        Count(CollectedCountMaterialText, 0, outcome.Materials);
        Count(CollectedCoinText, 0, outcome.Coins);
        CountTotals((0, outcome.Materials + outcome.BonusMaterials), (0, outcome.Coins), onCounted);
    }

    /// <summary>Counts the totals on to what a multiplier has added, once its video has stored it.</summary>
    public void Multiply(PlayOutcome before, PlayOutcome after, Action onCounted)
    {
        Stamp(XTextImage, after.Multiplier);
        Stamp(XCoinTextImage, after.Multiplier);
        CountTotals(
            (before.TotalMaterials, after.TotalMaterials), (before.Coins + before.ExtraCoins, after.Coins + after.ExtraCoins), onCounted);
    }

    private static void Count(Label text, int from, int to, float delay = 0) => Tween.Sequence(text)
        .AppendInterval(delay)
        .Append(Tween.Value((float)from, to, CountSeconds, value => text.SetNumber((int)value)).WithEase(Ease.Linear))
        .Join(text.Transform.TweenScale(PulseScale, PulseSeconds))
        .Append(text.Transform.TweenScale(1, PulseSeconds));

    private void CountTotals((int From, int To) materials, (int From, int To) coins, Action onCounted)
    {
        Count(TotalCountMaterialWinText, materials.From, materials.To, TotalsDelay);
        Count(TotalCoinText, coins.From, coins.To, TotalsDelay);
        Tween.Sequence(this)
            .InsertCallback(TotalsDelay, () => PlayIfShown(SoundManager.PlayIncreasingSfx))
            .InsertCallback(TotalsDelay + CountSeconds, () => PlayIfShown(SoundManager.PlayGetCoinSfx))
            .OnComplete(onCounted);
    }

    // The tutorial's loot is counted unseen.
    private void PlayIfShown(Action sound)
    {
        if (IsRunning)
        {
            sound();
        }
    }

    private void Stamp(Image badge, float multiplier)
    {
        badge.Sprite = XSprites[multiplier];
        badge.Alpha = 0;
        badge.Scaled(1.5f).SetActive(true);
        badge.TweenAlpha(1, BadgeSeconds).WithDelay(BadgeSeconds);
        badge.Transform.TweenScale(1, BadgeSeconds).WithDelay(BadgeSeconds);
    }
}
