namespace ZelmKeys.Songs;

/// <summary>A song's best score on its row, beside its trophies or, until it has one, its stars.</summary>
public sealed class SongScoreView : Component
{
    public required Label HighscoreText { get; init; }

    public required IReadOnlyList<SpriteStates> StarsDisplay { get; init; }

    public required IReadOnlyList<SpriteStates> TrophiesDisplay { get; init; }

    public void UpdateHighScore(string songId)
    {
        int score = ScoresManager.GetHighScore(songId);
        if (score < 0)
        {
            HighscoreText.Text = "---";
        }
        else
        {
            HighscoreText.SetNumber(score, "G");
        }

        int trophies = ScoresManager.GetTrophyHighScore(songId);
        TrophiesDisplay.ShowRecord(trophies);
        StarsDisplay.ShowRecord(ScoresManager.GetStarHighScore(songId));
        (trophies > 0 ? StarsDisplay : TrophiesDisplay).SetActive(false);
    }
}
