namespace ZelmKeys.UI;

/// <summary>
/// Puts a lock and a "not yet" on a button until the player has enough stars and points. Its screen asks before it acts.
/// </summary>
public sealed class LeaderboardButton : Component
{
    /// <summary>The stars and points together from which the ranking is open.</summary>
    public const int RankingThreshold = 9;

    private const float ToastFade = 0.5f;
    private const float ToastHold = 1.5f;

    public static bool IsRankingOpen => ScoresManager.GetTotalStar() + ScoresManager.GetTotalPoint() >= RankingThreshold;

    public required SceneObject Lock { get; init; }

    public required ButtonExtended Button { get; init; }

    public required Toast CanvasToast { get; init; }

    /// <summary>As of the last <see cref="UpdateUI"/>.</summary>
    public bool IsUnlocked { get; private set; }

    public void UpdateUI()
    {
        CanvasToast.Hide();
        IsUnlocked = IsRankingOpen;
        Lock.SetActive(!IsUnlocked);
        Button.ButtonTurorial?.UpdateUI();
    }

    protected override void OnEnable() => Button.OnClick += OnClick;

    protected override void OnDisable() => Button.OnClick -= OnClick;

    private void OnClick(ButtonID id)
    {
        if (id is ButtonID.LeaderBoard or ButtonID.UserProfile && !IsRankingOpen)
        {
            CanvasToast.Show(ToastFade, ToastHold, Ease.InOutQuart);
        }
    }
}
