/*
 * Runs the engine's bidirectional ordering over Unicode's published test data and compares levels,
 * visual order and, where given, the paragraph level. `DataLines` streams a file, a test turns
 * each line into classes and directions, `Check` resolves and compares, and `Report` fails once at
 * the end with a sample. The two ordering tests thus share the failure fields, which start empty
 * because xUnit makes a new instance for each test. Two further tests compare the character
 * classes with the database and the tables' version with that of the installed files.
 */
using System.Globalization;
using Xunit.Abstractions;

namespace ZelmKeys.Engine.Tests;

/// <summary>
/// The ordering of mixed directions, judged by Unicode's own conformance files and character database, which Debian's
/// unicode-data package installs (./test makes sure of it).
/// </summary>
public sealed class BidiConformanceTests(ITestOutputHelper output)
{
    private const string Database = "/usr/share/unicode";
    /// <summary>
    /// Caps only the list of examples; `_failed` goes on counting, so the report still gives the
    /// full number.
    /// </summary>
    private const int FailuresShown = 8;

    /// <summary>The classes by the abbreviations that the files use.</summary>
    private static readonly Dictionary<string, BidiClass> Abbreviations = new()
    {
        ["L"] = BidiClass.Left,
        ["R"] = BidiClass.Right,
        ["AL"] = BidiClass.ArabicLetter,
        ["EN"] = BidiClass.EuropeanNumber,
        ["ES"] = BidiClass.EuropeanSeparator,
        ["ET"] = BidiClass.EuropeanTerminator,
        ["AN"] = BidiClass.ArabicNumber,
        ["CS"] = BidiClass.CommonSeparator,
        ["NSM"] = BidiClass.NonspacingMark,
        ["BN"] = BidiClass.BoundaryNeutral,
        ["B"] = BidiClass.ParagraphSeparator,
        ["S"] = BidiClass.SegmentSeparator,
        ["WS"] = BidiClass.Whitespace,
        ["ON"] = BidiClass.OtherNeutral,
        ["LRE"] = BidiClass.LeftToRightEmbedding,
        ["LRO"] = BidiClass.LeftToRightOverride,
        ["RLE"] = BidiClass.RightToLeftEmbedding,
        ["RLO"] = BidiClass.RightToLeftOverride,
        ["PDF"] = BidiClass.PopDirectionalFormat,
        ["LRI"] = BidiClass.LeftToRightIsolate,
        ["RLI"] = BidiClass.RightToLeftIsolate,
        ["FSI"] = BidiClass.FirstStrongIsolate,
        ["PDI"] = BidiClass.PopDirectionalIsolate,
    };

    /// <summary>
    /// One instance resolves all the cases of a test, so anything left over from one paragraph
    /// would show as a failure in a later one.
    /// </summary>
    private readonly BidiParagraph _paragraph = new();
    private readonly List<string> _failures = [];
    private int _failed;

    [Fact]
    public void Every_line_of_the_character_test_is_ordered_as_unicode_says()
    {
        int lines = 0;
        foreach (string line in DataLines("BidiCharacterTest.txt"))
        {
            // The fields are the code points, the direction asked for, the resulting paragraph
            // level, the levels and the visual order.
            string[] fields = line.Split(';');
            int[] codePoints = [.. fields[0].Split(' ').Select(hex => int.Parse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture))];
            // The classes come from the engine's own lookup, so a wrong table entry can fail this
            // test as well as a wrong ordering.
            BidiClass[] classes = [.. codePoints.Select(BidiCharacter.ClassOf)];
            // A 2 asks for the direction of the first strong letter; other values are the
            // paragraph level itself.
            int direction = fields[1] == "2" ? BidiParagraph.FirstStrong : int.Parse(fields[1], CultureInfo.InvariantCulture);
            Check(line, classes, codePoints, direction, fields[3], fields[4], expectedParagraph: fields[2]);
            lines++;
        }

        Report("BidiCharacterTest.txt", lines, lines);
    }

    [Fact]
    public void Every_case_of_the_class_test_is_ordered_as_unicode_says()
    {
        (int lines, int cases) = (0, 0);
        string levels = "", order = "";
        foreach (string line in DataLines("BidiTest.txt"))
        {
            if (line.StartsWith("@Levels:", StringComparison.Ordinal))
            {
                levels = line["@Levels:".Length..];
            }
            else if (line.StartsWith("@Reorder:", StringComparison.Ordinal))
            {
                order = line["@Reorder:".Length..];
            }
            else if (!line.StartsWith('@'))
            {
                string[] fields = line.Split(';');
                BidiClass[] classes = [.. Items(fields[0]).Select(name => Abbreviations[name])];
                // One line can stand for up to three cases: 7 asks for all three directions, 3 for
                // the first strong letter and for level 0.
                int directions = int.Parse(fields[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                // The bits ask for a paragraph that takes its direction from its first strong letter, then 0, then 1.
                foreach ((int bit, int direction) in new[] { (1, BidiParagraph.FirstStrong), (2, 0), (4, 1) })
                {
                    if ((directions & bit) != 0)
                    {
                        // This file names classes only, so there are no code points to pass and no
                        // paragraph level to compare.
                        Check(line, classes, [], direction, levels, order, expectedParagraph: null);
                        cases++;
                    }
                }

                lines++;
            }
        }

        Report("BidiTest.txt", lines, cases);
    }

    /// <summary>Every character that the database lists has the class that it gives, ranges of ideographs and all.</summary>
    [Fact]
    public void Each_character_has_the_class_that_the_database_gives()
    {
        // The database gives a large block as two lines, whose names end in ", First>" and ",
        // Last>". This carries the first code point over to the second line and is null otherwise.
        int? rangeStart = null;
        foreach (string[] fields in DataLines("UnicodeData.txt").Select(line => line.Split(';')))
        {
            int codePoint = int.Parse(fields[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            BidiClass expected = Abbreviations[fields[4]];
            // Has to be read before the next statement overwrites `rangeStart`. For Hangul
            // syllables the first line checks AC00 alone; the second, at D7A3, goes back to AC00
            // and checks everything up to itself.
            int first = fields[1].EndsWith(", Last>", StringComparison.Ordinal) ? rangeStart ?? codePoint : codePoint;
            rangeStart = fields[1].EndsWith(", First>", StringComparison.Ordinal) ? codePoint : null;
            for (int c = first; c <= codePoint; c++)
            {
                if (BidiCharacter.ClassOf(c) != expected && _failures.Count < FailuresShown)
                {
                    _failures.Add($"U+{c:X4} is {BidiCharacter.ClassOf(c)}, not {expected}");
                }
            }
        }

        // `_failed` is not used in this test; the list alone decides, and one entry is enough to
        // fail.
        Assert.Empty(_failures);
    }

    [Fact]
    public void The_tables_come_from_the_version_of_the_database_that_judges_them()
    {
        // The first line of the file names its version. If the installed data and the engine's
        // tables differ in version, this test says so, where the others would only show puzzling
        // mismatches.
        string header = File.ReadLines(Path.Combine(Database, "BidiCharacterTest.txt")).First();

        Assert.Equal($"# BidiCharacterTest-{BidiTables.UnicodeVersion}.txt", header);
    }

    private void Check(string line, BidiClass[] classes, int[] codePoints, int direction, string expectedLevels,
        string expectedOrder, string? expectedParagraph)
    {
        byte[] levels = new byte[classes.Length];
        byte paragraph = _paragraph.Resolve(classes, codePoints, direction, levels);
        // Characters that the algorithm passes over appear as "x" among the levels, as in the
        // files.
        string[] shown = [.. levels.Select((level, i) => BidiParagraph.IsPassedOver(classes[i]) ? "x" : level.ToString(CultureInfo.InvariantCulture))];
        // Passed-over characters are left out of the order altogether, but the others keep their
        // index in the full line.
        int[] seen = [.. Enumerable.Range(0, classes.Length).Where(i => !BidiParagraph.IsPassedOver(classes[i]))];
        // Rearranges `seen` from logical into visual order. For the classes L R R in a
        // left-to-right paragraph the levels are 0 1 1, and 0 1 2 becomes 0 2 1.
        Bidi.Reorder(levels, seen);

        string actualLevels = string.Join(' ', shown), actualOrder = string.Join(' ', seen);
        bool isRight = actualLevels == Normalised(expectedLevels) && actualOrder == Normalised(expectedOrder)
            && (expectedParagraph is null || expectedParagraph == paragraph.ToString(CultureInfo.InvariantCulture));
        _failed += isRight ? 0 : 1;
        if (!isRight && _failures.Count < FailuresShown)
        {
            _failures.Add($"{line} (direction {direction}): levels {actualLevels}, order {actualOrder}, paragraph {paragraph}");
        }
    }

    private void Report(string file, int lines, int cases)
    {
        // Puts the counts into the test output, so that a run over fewer lines than expected can
        // be noticed even when it passes.
        output.WriteLine($"{file}: {lines} lines, {cases} cases run, none skipped");
        Assert.True(_failed == 0, $"{_failed} of {cases} cases of {file} are ordered wrongly, among them:\n{string.Join('\n', _failures)}");
    }

    private static string Normalised(string list) => string.Join(' ', Items(list));

    /// <summary>The items of a list that blanks of either kind part.</summary>
    private static string[] Items(string list) => list.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The lines of a file of the database that hold data.</summary>
    private static IEnumerable<string> DataLines(string file)
    {
        string path = Path.Combine(Database, file);
        // There is no `yield` in this method, so a missing file fails at the call, before any line
        // is asked for; the lines themselves are read lazily.
        Assert.True(File.Exists(path), $"{path} is missing: sudo apt-get install unicode-data");
        // Drops blank lines and comments but lets those starting with `@` through, as the class
        // test needs them.
        return File.ReadLines(path).Where(line => line.Length > 0 && !line.StartsWith('#'));
    }
}
