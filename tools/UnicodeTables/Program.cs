using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

// Writes the engine's tables of the bidirectional algorithm from the Unicode Character Database: each character's
// directional class, its bracket pair and its mirrored twin. Usage, from the repository's top folder:
//   dotnet run --project tools/UnicodeTables -- [folder of the database, /usr/share/unicode by default]
string folder = args.Length > 0 ? args[0] : "/usr/share/unicode";
const string Output = "src/ZelmKeys.Engine/Widgets/Typography/BidiTables.cs";
const int CodeSpace = 0x110000;
const int NumbersPerLine = 10;

// The abbreviations that the database uses, each bound to the engine's name for the class.
var classNames = new Dictionary<string, string>
{
    ["L"] = "Left",
    ["R"] = "Right",
    ["AL"] = "ArabicLetter",
    ["EN"] = "EuropeanNumber",
    ["ES"] = "EuropeanSeparator",
    ["ET"] = "EuropeanTerminator",
    ["AN"] = "ArabicNumber",
    ["CS"] = "CommonSeparator",
    ["NSM"] = "NonspacingMark",
    ["BN"] = "BoundaryNeutral",
    ["B"] = "ParagraphSeparator",
    ["S"] = "SegmentSeparator",
    ["WS"] = "Whitespace",
    ["ON"] = "OtherNeutral",
    ["LRE"] = "LeftToRightEmbedding",
    ["LRO"] = "LeftToRightOverride",
    ["RLE"] = "RightToLeftEmbedding",
    ["RLO"] = "RightToLeftOverride",
    ["PDF"] = "PopDirectionalFormat",
    ["LRI"] = "LeftToRightIsolate",
    ["RLI"] = "RightToLeftIsolate",
    ["FSI"] = "FirstStrongIsolate",
    ["PDI"] = "PopDirectionalIsolate",
};
var longNames = new Dictionary<string, string>
{
    ["Left_To_Right"] = "L",
    ["Right_To_Left"] = "R",
    ["Arabic_Letter"] = "AL",
    ["European_Terminator"] = "ET",
    ["Boundary_Neutral"] = "BN",
};

string classFile = Path.Combine(folder, "extracted", "DerivedBidiClass.txt");
string version = Regex.Match(File.ReadLines(classFile).First(), @"-(\d+\.\d+\.\d+)\.txt").Groups[1].Value;
string[] classes = new string[CodeSpace];
Array.Fill(classes, "L");

// The defaults of unassigned characters come first, each block's over the whole code space's; then every listed one.
foreach (Match missing in Regex.Matches(File.ReadAllText(classFile), @"# @missing: (\w+)\.\.(\w+); (\w+)"))
{
    Fill(Hex(missing.Groups[1].Value), Hex(missing.Groups[2].Value), longNames[missing.Groups[3].Value]);
}

foreach (string[] fields in Records(classFile))
{
    string[] range = fields[0].Split("..");
    Fill(Hex(range[0]), Hex(range[^1]), fields[1]);
}

// A bracket pairs with its partner or with the partner's canonical equivalent, so each pair has one key: the canonical
// form of its opening bracket.
Dictionary<int, int> canonical = [];
foreach (string[] fields in Records(Path.Combine(folder, "UnicodeData.txt")))
{
    if (fields[5].Length > 0 && !fields[5].Contains(' ') && !fields[5].StartsWith('<'))
    {
        canonical[Hex(fields[0])] = Hex(fields[5]);
    }
}

List<(int Character, int Key, bool Opens)> brackets = [];
foreach (string[] fields in Records(Path.Combine(folder, "BidiBrackets.txt")))
{
    (int character, int partner, bool opens) = (Hex(fields[0]), Hex(fields[1]), fields[2] == "o");
    int opening = opens ? character : partner;
    brackets.Add((character, canonical.GetValueOrDefault(opening, opening), opens));
}

List<(int Character, int Mirror)> mirrors = [.. Records(Path.Combine(folder, "BidiMirroring.txt"))
    .Select(fields => (Hex(fields[0]), Hex(fields[1])))];

List<(int Start, string Class)> runs = [];
for (int c = 0; c < CodeSpace; c++)
{
    if (c == 0 || classes[c] != classes[c - 1])
    {
        runs.Add((c, classes[c]));
    }
}

var code = new StringBuilder();
code.AppendLine($$"""
    // Written by tools/UnicodeTables from the Unicode Character Database {{version}}; run it again rather than edit this.
    // Tables drawn from the data, which is © Unicode, Inc.; its licence is in tools/UnicodeTables/LICENSE-UNICODE.txt.
    namespace ZelmKeys.Engine.Widgets;

    /// <summary>The bidirectional properties of every character, from the Unicode Character Database.</summary>
    internal static class BidiTables
    {
        /// <summary>The version of the database that the tables come from.</summary>
        public const string UnicodeVersion = "{{version}}";

    """);
foreach ((string abbreviation, string name) in classNames)
{
    code.AppendLine($"    private const byte {abbreviation} = (byte)BidiClass.{name};");
}

Table("The first character of each run of characters that share a class, in order.", "int", "ClassStarts", runs.Select(run => Hex6(run.Start)));
Table("The class of each run.", "byte", "ClassValues", runs.Select(run => run.Class));
Table("Every paired bracket, in order.", "int", "Brackets", brackets.Select(bracket => Hex6(bracket.Character)));
Table("What a bracket pairs by: its opening bracket in canonical form.", "int", "BracketKeys", brackets.Select(bracket => Hex6(bracket.Key)));
Table("Whether a bracket opens its pair.", "bool", "BracketOpens", brackets.Select(bracket => bracket.Opens ? "true" : "false"));
Table("Every character with a mirrored twin, in order.", "int", "Mirrored", mirrors.Select(mirror => Hex6(mirror.Character)));
Table("The twin of each, which is drawn in its place where it reads from right to left.", "int", "Mirrors", mirrors.Select(mirror => Hex6(mirror.Mirror)));
code.AppendLine("}");
File.WriteAllText(Output, code.ToString());
Console.WriteLine($"{Output}: Unicode {version}, {runs.Count} runs of classes, {brackets.Count} brackets, {mirrors.Count} mirrored characters");

void Fill(int first, int last, string abbreviation) => classes.AsSpan(first, last - first + 1).Fill(abbreviation);

void Table(string summary, string type, string name, IEnumerable<string> values)
{
    // A span of bytes reads the assembly's data in place; one of wider numbers is copied out of it on each read where
    // the code is not optimised, so those are kept in an array that is made once.
    bool isInPlace = type is "byte" or "bool";
    code.AppendLine();
    code.AppendLine($"    /// <summary>{summary}</summary>");
    code.AppendLine(isInPlace ? $"    public static ReadOnlySpan<{type}> {name} =>" : $"    public static ReadOnlySpan<{type}> {name} => {name}Values;");
    if (!isInPlace)
    {
        code.AppendLine();
        code.AppendLine($"    private static readonly {type}[] {name}Values =");
    }

    code.AppendLine("    [");
    foreach (string[] line in values.Chunk(NumbersPerLine))
    {
        code.AppendLine($"        {string.Join(", ", line)},");
    }

    code.AppendLine("    ];");
}

static int Hex(string value) => int.Parse(value, NumberStyles.HexNumber, CultureInfo.InvariantCulture);

static string Hex6(int value) => $"0x{value:X6}";

// The fields of each line that holds data, without its comment.
static IEnumerable<string[]> Records(string file) =>
    File.ReadLines(file)
        .Select(line => line.Split('#')[0].Trim())
        .Where(line => line.Length > 0)
        .Select(line => line.Split(';').Select(field => field.Trim()).ToArray());
