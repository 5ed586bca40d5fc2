namespace ZelmKeys.UI;

/// <summary>The bar of the endless mode. It spans all the passes through the chart, and awards a trophy for each.</summary>
public sealed class EndlessProgressionBar : PlayProgressionBar
{
    /// <summary>Real time from a trophy's burst to its marker lighting up.</summary>
    private const float LightUpSeconds = 0.5f;

    protected override GameModeEnum Mode => GameModeEnum.Endless;

    protected override int Earned => ScoresManager.Instance.TrophyScore;

    protected override bool PointsAtMarker(int best) => best >= Stars.Count;

    protected override void PlaceMarkers()
    {
        foreach ((int index, SongProgressionBarStar trophy) in Stars.Index())
        {
            trophy.ShowAt((index + 1f) / Stars.Count);
        }
    }

    protected override void Advance()
    {
        SetProgress((float)NoteEaten / (Stars.Count * Notes.Count), replaysEffect: true);
        (int passes, int notesIntoPass) = Math.DivRem(NoteEaten, Notes.Count);
        if (notesIntoPass == 0 && passes <= Stars.Count)
        {
            CompletePass(passes);
        }
    }

    private void CompletePass(int pass)
    {
        ScoresManager.Instance.AddTrophyScoreCurrentSong(1);
        if (pass > Reached)
        {
            SongProgressionBarStar trophy = Stars[pass - 1];
            trophy.PlayEffect();

            // Not a routine of this bar, which a pause in that half second would end.
            Tween.DelayedCall(LightUpSeconds, () => trophy.SetActive(true), trophy);
        }
    }
}
