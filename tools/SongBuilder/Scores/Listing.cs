namespace SongBuilder.Scores;

/// <summary>What the catalog says about a song: the <c>song</c> block of its score.</summary>
public sealed record Listing(string Title)
{
    public const string TutorialTab = "Tutorial";

    public string Composer { get; private init; } = "Traditional";

    public Genre Genre { get; private init; } = Genre.Pop;

    public Difficulty Difficulty { get; private init; }

    public Unlock Unlock { get; private init; }

    /// <summary>Coins, or videos to watch.</summary>
    public int Price { get; private init; }

    /// <summary>The tabs that list the song, its own category first.</summary>
    public IReadOnlyList<string> Tabs { get; private init; } = [];

    /// <summary>Promotion tier, from 1 (first) to 3.</summary>
    public int Priority { get; private init; } = 3;

    public bool HasJsonChart { get; private init; }

    /// <summary>The stage theme that replaces the player's own, along with its tile.</summary>
    public string? Theme { get; private init; }

    public bool IsTutorial => Tabs.Contains(TutorialTab);

    public static Listing Read(Statement statement) => statement.Body.Aggregate(new Listing(statement.Text), With);

    private static Listing With(Listing listing, Statement line) => line.Keyword switch
    {
        "composer" => listing with { Composer = line.Text },
        "genre" => listing with { Genre = line.Choice<Genre>(line.Word(0)) },
        "difficulty" => listing with { Difficulty = line.Choice<Difficulty>(line.Word(0)) },
        "unlock" => listing with { Unlock = line.Choice<Unlock>(line.Word(0)), Price = (int)line.Number(1) },
        "tabs" => listing with { Tabs = line.Words },
        "priority" when line.Text is "1" or "2" or "3" => listing with { Priority = (int)line.Number(0) },
        "chart" when line.Text is "json" or "midi" => listing with { HasJsonChart = line.Text == "json" },
        "theme" => listing with { Theme = line.Word(0) },
        _ => throw line.Error($"a song cannot have '{line.Keyword} {line.Text}'"),
    };
}
