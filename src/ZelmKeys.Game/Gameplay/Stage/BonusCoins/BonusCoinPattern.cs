namespace ZelmKeys.Gameplay;

/// <summary>A group of coins on both singers' lanes, shown and hidden as one.</summary>
public sealed class BonusCoinPattern : DrawModifier
{
    private const float FadeSeconds = 0.5f;

    private List<BonusCoin> _bonusCoins = [];

    public required SceneObject LeftSide { get; init; }

    public required SceneObject RightSide { get; init; }

    /// <summary>Multiplies the opacity of all its coins.</summary>
    public float Opacity { get; private set; }

    public void Enable() => FadeTo(1);

    public void Disable() => FadeTo(0);

    /// <summary>The left side's coins, then the right side's.</summary>
    public IReadOnlyList<BonusCoin> GetCoins() =>
        _bonusCoins.Count > 0
            ? _bonusCoins
            : _bonusCoins = [.. LeftSide.GetAllInTree<BonusCoin>(), .. RightSide.GetAllInTree<BonusCoin>()];

    public void UpdateLanePositionX(float lane1X, float lane2X, float lane3X, float lane4X)
    {
        foreach (BonusCoin coin in GetCoins())
        {
            coin.CoinEditor.Align(lane1X, lane2X, lane3X, lane4X);
        }
    }

    public Vector2 GetLastCoinWorldPosition() => GetCoins()[^1].Transform.Position;

    /// <summary>Whether a coin has not been put on a lane.</summary>
    public bool HaveNullCoin() => GetCoins().Any(coin => coin.GetLane() == LaneType.None);

    protected override void Wake()
    {
        GetCoins();
        Enable();
    }

    protected override bool Apply(ref DrawState state)
    {
        state.Opacity *= Opacity;
        return true;
    }

    private void FadeTo(float opacity)
    {
        Tweens.Kill(this);
        Tween.To(() => Opacity, value => Opacity = value, opacity, FadeSeconds, this);
    }
}
