/*
 * Runs the house rules' analyzers over small C# snippets and compares what they report as text.
 * Both theories hand a snippet to Check, which compiles it in memory, runs the shared Rules on it
 * and returns each finding as its id and line, or an empty string for none. One theory holds code
 * that must be reported, the other code that resembles it and must pass.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using ZelmKeys.HouseRules;

namespace HouseRules.Tests;

public sealed class HouseRulesTests
{
    private static readonly ImmutableArray<DiagnosticAnalyzer> Rules = [new RegionRule(), new PartialRule(), new NullForgivenRule()];

    /// <summary>
    /// The runtime's own list of its assemblies, joined by the path separator; without them the
    /// snippets' Regex and LibraryImport would not resolve.
    /// </summary>
    private static readonly MetadataReference[] Framework =
        [.. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator).Select(file => MetadataReference.CreateFromFile(file))];

    [Theory]
    [InlineData("class A\n{\n#region Parts\n    int _b;\n#endregion\n}", "ZL0001 3")]
    [InlineData("partial class A { }\npartial class A { int _b; }", "ZL0002 1, ZL0002 2")]
    [InlineData("class A { partial void B(); partial void B() { } }", "ZL0002 1, ZL0002 1")]
    [InlineData(
        "using System.Text.RegularExpressions;\nstatic partial class A\n{\n    [GeneratedRegex(\"a+\")] private static partial Regex B();\n}\nstatic partial class A { static int C() => 1; }",
        "ZL0002 6")]
    [InlineData(
        "using System.Text.RegularExpressions;\npartial class A\n{\n    [GeneratedRegex(\"a+\")] private static partial Regex B();\n    partial void C();\n    partial void C() { }\n}",
        "ZL0002 5, ZL0002 6")]
    [InlineData("class A { string B = null!; object C = default!; string D = (null)!; }", "ZL0003 1, ZL0003 1, ZL0003 1")]
    public void A_hidden_size_or_a_forgiven_null_fails(string code, string expected) => Assert.Equal(expected, Check(code));

    /// <summary>
    /// In the second snippet the outer class has no import of its own; the one in its nested class
    /// is enough.
    /// </summary>
    [Theory]
    [InlineData("using System.Runtime.InteropServices;\nstatic partial class A\n{\n    [LibraryImport(\"c\")] internal static partial int B();\n}")]
    [InlineData("using System.Runtime.InteropServices;\nstatic partial class A\n{\n    static partial class C { [LibraryImport(\"c\")] internal static partial int B(); }\n}")]
    [InlineData("using System.Text.RegularExpressions;\nstatic partial class A\n{\n    [GeneratedRegex(\"a+\")] private static partial Regex B();\n}")]
    [InlineData("class A { string? B; string C(string? d) => d!; string E => B!; }")]
    [InlineData("class A { string B = \"#region\"; }")]
    public void Interop_and_other_forgiving_pass(string code) => Assert.Equal("", Check(code));

    private static string Check(string code)
    {
        var compilation = CSharpCompilation.Create(
            "Checked",
            [CSharpSyntaxTree.ParseText(code)],
            Framework,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // This returns the analyzers' findings without the compiler's errors, so a partial method
        // whose generator does not run here adds nothing to the result.
        ImmutableArray<Diagnostic> found = compilation.WithAnalyzers(Rules).GetAnalyzerDiagnosticsAsync().Result;
        // Sorting by position keeps the text the same whichever analyzer reports first. Roslyn
        // counts lines from 0, hence the 1 added.
        return string.Join(", ", found.OrderBy(diagnostic => diagnostic.Location.SourceSpan.Start)
            .Select(diagnostic => $"{diagnostic.Id} {diagnostic.Location.GetLineSpan().StartLinePosition.Line + 1}"));
    }
}
