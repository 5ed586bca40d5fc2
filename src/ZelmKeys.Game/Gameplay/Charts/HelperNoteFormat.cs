namespace ZelmKeys.Gameplay;

/// <summary>Classifies chart notes: their kind, their lane and singer, and their loudness.</summary>
public sealed class HelperNoteFormat : Singleton<HelperNoteFormat>
{
    private const float VelocityRange = 128;
    private const float VelocitySoftMax = 0.25f;
    private const float VelocityNormalMax = 0.8f;

    private static readonly string[] Labels = ["F8", "E8", "D8#", "D8", "C8#", "C8"];

    private readonly List<MiniNoteTimeLimit> _miniNoteTimes = [];

    /// <summary>The label of each lane, in the order of <see cref="LaneType"/>.</summary>
    public static IReadOnlyList<string> LaneLabels => Labels;

    public static Velocity GetNoteVelocity(NoteData note) => (note.Velocity / VelocityRange) switch
    {
        < VelocitySoftMax => Velocity.Soft,
        < VelocityNormalMax => Velocity.Normal,
        _ => Velocity.Heavy,
    };

    public static LaneType GetNoteLaneType(NoteData note) =>
        Array.IndexOf(Labels, note.NoteLabel) is >= 0 and int lane ? (LaneType)lane : LaneType.None;

    public static bool IsLeftLane(NoteData note) => GetNoteLaneType(note) < LaneType.Three;

    public static bool IsLeftLane(EatableObject note) => IsLeftLane(note.NoteData);

    public static bool IsLeftLane(NoteFormat format) => format.NoteLane < LaneType.Three;

    /// <summary>The singer who must catch the note.</summary>
    public static CatIndex GetSide(NoteData note) => IsLeftLane(note) ? CatIndex.Left : CatIndex.Right;

    /// <param name="note">The note to classify.</param>
    /// <param name="type"><see cref="NoteType.Short"/> makes it a tap, whatever it is.</param>
    public NoteFormat GetNoteFormat(NoteData note, NoteType type = NoteType.None) =>
        new(type == NoteType.Short ? type : GetNoteType(note), GetNoteVelocity(note), GetNoteLaneType(note));

    public NoteType GetNoteType(NoteData note) => note switch
    {
        _ when GetNoteLaneType(note) == LaneType.None => NoteType.None,
        { HaveSpecialEffect: true } => NoteType.Special,
        { IsStar: true } => NoteType.Star,
        { IsLong: true } => NoteType.Long,
        _ => IsInMiniSpan(note.TimeSincePlayed) ? NoteType.Mini : NoteType.Short,
    };

    /// <summary>Adds a span of song time, ends included, in which taps count as mini notes.</summary>
    public void AddMiniTimeLimits(double startMilliseconds, double endMilliseconds) =>
        _miniNoteTimes.Add(new MiniNoteTimeLimit(startMilliseconds, endMilliseconds));

    private bool IsInMiniSpan(double milliseconds)
    {
        foreach ((double start, double end) in _miniNoteTimes)
        {
            if (start <= milliseconds && milliseconds <= end)
            {
                return true;
            }
        }

        return false;
    }

    private readonly record struct MiniNoteTimeLimit(double StartMilliseconds, double EndMilliseconds);
}
