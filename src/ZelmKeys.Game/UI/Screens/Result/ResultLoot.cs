namespace ZelmKeys.UI;

/// <summary>The coins and materials of a win: it fixes the materials, and counts them and the paid coins up.</summary>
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

    private static ScoresManager Scores => ScoresManager.Instance;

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

    /// <param name="hasBonus">Whether a first win adds to the materials.</param>
    /// <param name="coins">What the win has paid already.</param>
    public void Pay(bool hasBonus, int coins, Action onCounted)
    {
        int collected = Scores.MaterialScore;
        int bonus = hasBonus ? Scores.GetBonusMaterialScore(collected) : 0;
        Scores.UpdateMaterialScore(collected + bonus);

        Count(FirstMaterialText, 0, bonus);
        Count(CollectedCountMaterialText, 0, collected);
        Count(CollectedCoinText, 0, coins);
        CountTotals((0, collected + bonus), (0, coins), onCounted);
    }

    /// <summary>Pays what a multiplier adds to the loot that has been paid.</summary>
    public void Multiply(float multiplier, Action onCounted)
    {
        int materials = Scores.MaterialScore;
        int coins = PlayRecord.CoinValue;
        int extraCoins = (int)((multiplier - 1) * coins);
        PlayRecord.PayCoins(extraCoins);
        Scores.UpdateMaterialScore((int)(multiplier * materials));

        Stamp(XTextImage, multiplier);
        Stamp(XCoinTextImage, multiplier);
        CountTotals((materials, Scores.MaterialScore), (coins, coins + extraCoins), onCounted);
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
