namespace ZelmKeys.UI;

internal static class LeaderboardButtonLayout
{
    /// <summary>Gives a button a lock on its corner, and a message above it.</summary>
    public static LeaderboardButton WithProgressLock(this ButtonExtended button) => button.Add(new LeaderboardButton
    {
        Button = button,
        Lock = button.Icon("lock", 66).Floating().At(Anchor.TopRight, 12, 18).Object,
        CanvasToast = button.Toast($"Earn {LeaderboardButton.RankingThreshold} stars to unlock").At(Anchor.Top, 0, 144),
    });
}
