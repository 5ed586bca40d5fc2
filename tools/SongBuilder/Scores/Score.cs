/*
 * Builds a song from its statements in a single pass from top to bottom, storing each one for the
 * later ones to use. Order therefore matters: a tune takes the bar length in force when it is
 * read, a layer looks up tracks already declared, and a play line resolves its tune and layers at
 * once into a Section. A score without any play line is refused.
 */
namespace SongBuilder.Scores;

/// <summary>A song or a loop, as written in its file.</summary>
public sealed class Score
{
    private readonly Dictionary<string, Tune> _tunes = [];
    private readonly Dictionary<string, List<Figure>> _layers = [];
    /// <summary>
    /// Each play line copies the tempo and transposition in force at that point, so a later change
    /// affects only the sections after it.
    /// </summary>
    private double _tempo = 120;
    private int _transpose;

    public Score(string id, IEnumerable<Statement> statements)
    {
        Id = id;
        foreach (var statement in statements)
        {
            Read(statement);
            // This has to follow Read, since an option counts as known only once something has
            // asked for it.
            statement.RefuseUnreadOptions();
        }

        if (Sections.Count == 0)
        {
            throw new ScoreException(id, "the score plays nothing");
        }
    }

    /// <summary>The file's name, which is also the song's id and the name of everything built from it.</summary>
    public string Id { get; }

    /// <summary>The catalog entry. A loop has none.</summary>
    public Listing? Listing { get; private set; }

    public int BeatsPerBar { get; private set; } = 4;

    /// <summary>
    /// 4 beats make 384 ticks.
    /// </summary>
    public int BarTicks => BeatsPerBar * Notation.Beat;

    /// <summary>The ticks in a pair of swung notes, and the share of them that the first takes.</summary>
    public (int PairTicks, double Share) Swing { get; private set; } = (Notation.Beat, 0.5);

    public Dictionary<string, Track> Tracks { get; } = [];

    public List<Section> Sections { get; } = [];

    public static Score Load(string path) => new(Path.GetFileNameWithoutExtension(path), Statement.ReadFile(path));

    private void Read(Statement statement)
    {
        switch (statement.Keyword)
        {
            case "song":
                Listing = Listing.Read(statement);
                break;
            case "tempo":
                _tempo = statement.Number(0);
                break;
            case "beats":
                BeatsPerBar = (int)statement.Number(0);
                break;
            case "transpose":
                _transpose = (int)statement.Number(0);
                break;
            case "swing":
                // The unit is a note value: the default 8 gives a pair of eighths, 8 * 96 / 8 = 96
                // ticks, and unit=16 gives 48. The number is a percentage, so 62 becomes a share
                // of 0.62.
                Swing = ((int)(8 * Notation.Beat / statement.Option("unit", 8)), statement.Number(0) / 100);
                break;
            case "track":
                Tracks[statement.Word(0)] = Track.Read(statement);
                break;
            case "tune":
                _tunes[statement.Word(0)] = Tune.Read(statement, BarTicks);
                break;
            case "layer":
                _layers[statement.Word(0)] = [.. statement.Body.Select(line => Figure.Read(line, Tracks, BeatsPerBar))];
                break;
            case "play":
                Sections.Add(ReadSection(statement));
                break;
            default:
                throw statement.Error($"unknown keyword '{statement.Keyword}'");
        }
    }

    /// <summary>
    /// After the tune's name, each word is a layer, apart from the flags "mood" and "crash". Except
    /// works on sets, so a layer named twice on the line is played once.
    /// </summary>
    private Section ReadSection(Statement line)
    {
        List<Figure> Layer(string name) => _layers.GetValueOrDefault(name) ?? throw line.Error($"no layer '{name}'");

        // An absent gap and a gap of 0 both end up as null, which leaves the difficulty's own gap
        // in force.
        var gap = line.Option("gap", 0);
        return new Section
        {
            Place = line.Place,
            Tune = _tunes.GetValueOrDefault(line.Word(0)) ?? throw line.Error($"no tune '{line.Word(0)}'"),
            Figures = [.. line.Words.Skip(1).Except(["mood", "crash"]).SelectMany(Layer)],
            Fill = line.Option("fill") is { } fill ? Layer(fill) : [],
            Turns = ReadTurns(line),
            Tempo = line.Option("tempo", _tempo),
            Transpose = _transpose + (int)line.Option("lift", 0),
            Force = line.Option("force", 100) / 100,
            Gap = gap > 0 ? gap : null,
            ChangesMood = line.Words.Contains("mood"),
            StartsWithCrash = line.Words.Contains("crash"),
        };
    }

    private Turn[] ReadTurns(Statement line)
    {
        // The cast takes the letter's character code as the enum value, so any letter that Turn
        // does not define is caught by the test below.
        Turn[] turns = [.. (line.Option("sing") ?? "").Select(letter => (Turn)letter)];
        if (!turns.All(Enum.IsDefined))
        {
            throw line.Error("'sing' takes the letters L, R, A and B");
        }

        // Without turns the section is instrumental and needs no singers. With them, both singers'
        // tracks must be declared above this line.
        return turns.Length == 0 || (Tracks.ContainsKey(Track.LeftSinger) && Tracks.ContainsKey(Track.RightSinger))
            ? turns
            : throw line.Error("singing needs the tracks 'left' and 'right'");
    }
}
