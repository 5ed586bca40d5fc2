/*
 * Fills by the share of the chart's notes eaten and lights its markers from two sources. A star
 * note lights the marker of its own StarIndex without touching the score here, while the last note
 * of the chart adds a star and lights the marker for it.
 */
namespace ZelmKeys.UI;

/// <summary>
/// The bar of the short and the full mode. Its markers stand at the chart's star notes, and it awards the last
/// star.
/// </summary>
public sealed class SongProgressionBar : PlayProgressionBar
{
    public bool IsShortProgression { get; init; }

    protected override GameModeEnum Mode => IsShortProgression ? GameModeEnum.Short : GameModeEnum.Normal;

    protected override int Earned => ScoresManager.Instance.StarScore;

    protected override bool PointsAtMarker(int best) => true;

    protected override void PlaceMarkers()
    {
        IEnumerable<int> starNotes = Enumerable.Range(0, Notes.Count).Where(index => Notes[index].IsStar);
        // Zip ends with the shorter side, so markers without a star note stay hidden, as the reset
        // left them. The star note at index 49 of 100 puts its marker at 0.5, where the fill
        // stands after 50 notes.
        foreach ((SongProgressionBarStar star, int index) in Stars.Zip(starNotes))
        {
            star.ShowAt((index + 1f) / Notes.Count);
        }
    }

    protected override void Advance()
    {
        SetProgress((float)NoteEaten / Notes.Count, replaysEffect: false);
        if (NoteEaten == Notes.Count && Earned < ScoresManager.MaxStars)
        {
            ScoresManager.Instance.AddStarScoreCurrentSong(1);
            // Earned is read again after the award: going from 2 to 3 lights index 2.
            Light(Earned - 1);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        StarNote.OnStarNoteEaten += OnStarNoteEaten;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StarNote.OnStarNoteEaten -= OnStarNoteEaten;
    }

    private void OnStarNoteEaten(NoteData note, Vector2 position) => Light(note.StarIndex);

    private void Light(int index)
    {
        // An index without a marker is ignored.
        if (index >= 0 && index < Stars.Count)
        {
            Stars[index].PlayEffect();
            Stars[index].SetActive(true);
        }
    }
}
