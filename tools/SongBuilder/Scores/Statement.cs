/*
 * Splits a score file into statements, each with a keyword, plain words, name=value options and
 * the indented lines below it. Readers fetch values through Word, Number, Option and Choice, which
 * report bad input with the statement's file and line. Option also records each name asked for,
 * and RefuseUnreadOptions relies on that record, so it must run last.
 */
using System.Globalization;

namespace SongBuilder.Scores;

/// <summary>One line of a score file, with the indented lines under it.</summary>
public sealed class Statement
{
    /// <summary>
    /// Holds the names asked for, whether or not the line sets them.
    /// </summary>
    private readonly HashSet<string> _optionsRead = [];
    private readonly Dictionary<string, string> _options = [];

    private Statement(string place, string[] tokens)
    {
        Place = place;
        Keyword = tokens[0];
        Words = [.. tokens.Skip(1).Where(token => !token.Contains('='))];
        // Only the first '=' splits, so a value may contain more of them. When a name is repeated,
        // the last value wins.
        foreach (var pair in tokens.Where(token => token.Contains('=')).Select(token => token.Split('=', 2)))
        {
            _options[pair[0]] = pair[1];
        }
    }

    /// <summary>File and line number.</summary>
    public string Place { get; }

    public string Keyword { get; }

    /// <summary>What follows the keyword, less the <c>name=value</c> options.</summary>
    public IReadOnlyList<string> Words { get; }

    public List<Statement> Body { get; } = [];

    public string Text => string.Join(' ', Words);

    public static List<Statement> ReadFile(string path) => Read(Path.GetFileName(path), File.ReadAllText(path));

    public static List<Statement> Read(string fileName, string text)
    {
        List<Statement> statements = [];
        foreach (var (index, line) in text.Split('\n').Index())
        {
            // Splitting on white space also drops the carriage return of a Windows line ending.
            var tokens = line.Split("//")[0].Split(default(char[]), StringSplitOptions.RemoveEmptyEntries);
            if (tokens.Length > 0)
            {
                // The depth of the indent is ignored: an indented line joins the last top-level
                // statement, never another indented one. If no statement precedes it, it becomes
                // top-level itself.
                var isIndented = char.IsWhiteSpace(line[0]) && statements.Count > 0;
                (isIndented ? statements[^1].Body : statements).Add(new Statement($"{fileName}:{index + 1}", tokens));
            }
        }

        return statements;
    }

    public ScoreException Error(string reason) => new(Place, reason);

    public string Word(int index) => index < Words.Count ? Words[index] : throw Error($"'{Keyword}' is incomplete");

    public double Number(int index) => ToNumber(Word(index));

    public string? Option(string name)
    {
        _optionsRead.Add(name);
        return _options.GetValueOrDefault(name);
    }

    /// <summary>
    /// The fallback covers only an absent option; a value that is not a number is refused.
    /// </summary>
    public double Option(string name, double fallback) => Option(name) is { } text ? ToNumber(text) : fallback;

    /// <summary>The member of <typeparamref name="T"/> that <paramref name="word"/> names.</summary>
    public T Choice<T>(string word)
        where T : struct, Enum =>
        char.IsLetter(word[0]) && Enum.TryParse<T>(word, ignoreCase: true, out var value)
            ? value
            : throw Error($"unknown {typeof(T).Name.ToLowerInvariant()} '{word}'");

    /// <summary>Refuses a misspelt option. Call it once the statement has been read.</summary>
    public void RefuseUnreadOptions()
    {
        if (_options.Keys.FirstOrDefault(name => !_optionsRead.Contains(name)) is { } unread)
        {
            throw Error($"unknown option '{unread}'");
        }

        // Body lines are checked too, so an option there is refused unless its reader asked for
        // it.
        Body.ForEach(line => line.RefuseUnreadOptions());
    }

    /// <summary>
    /// The invariant culture keeps 0.5 the same number whatever the machine's regional settings.
    /// </summary>
    private double ToNumber(string text) =>
        double.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : throw Error($"'{text}' is not a number");
}
