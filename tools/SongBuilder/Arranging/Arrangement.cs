using SongBuilder.Scores;

namespace SongBuilder.Arranging;

/// <summary>A score written out in full: every note of every track, in seconds.</summary>
public sealed class Arrangement
{
    private const double MelodyVelocity = 96;
    private const double VelocityPerStress = 3;
    private const double HarmonyStrength = 0.8;
    private const double CrashVelocity = 92;

    /// <summary>The share of its written length for which a melody note sounds, so that repeated notes speak.</summary>
    private const double Articulation = 0.9;

    public Arrangement(Score score)
    {
        Score = score;
        foreach (var section in score.Sections)
        {
            Passages.Add(new Passage(score, section, Passages.LastOrDefault()));
            AddMelody(Passages[^1]);
        }

        Melody.ForEach(PlayMelody);
        foreach (var (index, passage) in Passages.Index())
        {
            Notes.AddRange(new Accompanist(passage, Passages[(index + 1) % Passages.Count].ChordAt(0)).Play());
            if (passage.Section.StartsWithCrash && score.Tracks.TryGetValue(Track.Drums, out var drums))
            {
                Notes.Add(new PlayedNote(drums, passage.Start, 2, (int)Drum.Crash, CrashVelocity * passage.Section.Force));
            }
        }
    }

    public Score Score { get; }

    public List<Passage> Passages { get; } = [];

    public List<MelodyNote> Melody { get; } = [];

    public List<PlayedNote> Notes { get; } = [];

    /// <summary>Seconds to the last bar line.</summary>
    public double Length => Passages[^1].End;

    /// <summary>Long, stressed melody notes a semitone above a note of their chord: often a slip of the pen.</summary>
    public IEnumerable<MelodyNote> Clashes => Melody.Where(note =>
        note.Stress >= 3 && note.LastsABeat && !note.Chord.Contains(note.Pitch) && note.Chord.Contains(note.Pitch - 1));

    private void AddMelody(Passage passage)
    {
        foreach (var (tick, length, pitch) in passage.Section.Tune.Notes)
        {
            var note = new MelodyNote(passage, tick, passage.TimeAt(tick + length), pitch + passage.Section.Transpose);

            // A pickup takes over from whatever the section before was still singing.
            Melody.RemoveAll(earlier => earlier.Time >= note.Time);
            if (Melody is [.., var last] && last.End > note.Time)
            {
                Melody[^1] = last with { End = note.Time };
            }

            Melody.Add(note);
        }
    }

    private void PlayMelody(MelodyNote note)
    {
        var section = note.Passage.Section;
        void Play(Track track, bool inHarmony)
        {
            var pitch = inHarmony ? note.Chord.HarmonyBelow(note.Pitch) : note.Pitch;
            var velocity = (MelodyVelocity + (VelocityPerStress * note.Stress)) * section.Force * (inHarmony ? HarmonyStrength : 1);
            Notes.Add(new PlayedNote(track, note.Time, note.Duration * Articulation, pitch + track.Shift, velocity));
        }

        if (note.Turn is { } turn)
        {
            Play(Score.Tracks[turn == Turn.Left ? Track.LeftSinger : Track.RightSinger], inHarmony: false);
            if (turn is Turn.Alternate or Turn.Both)
            {
                Play(Score.Tracks[Track.LeftSinger], inHarmony: true);
            }
        }

        foreach (var figure in section.Figures.Where(figure => figure.Kind != FigureKind.Pattern))
        {
            Play(figure.Track, figure.Kind == FigureKind.Harmony);
        }
    }
}
