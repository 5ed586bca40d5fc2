/*
 * Warns at each #region directive outside generated code, found by walking the trivia of one
 * syntax tree at a time, so no symbols or types are needed.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace ZelmKeys.HouseRules;

/// <summary>A region hides code that should be a type, a method or a file of its own.</summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class RegionRule : DiagnosticAnalyzer
{
    public static readonly DiagnosticDescriptor Rule = new(
        "ZL0001", "No regions", "Split the code instead of folding it into a region", "Style", DiagnosticSeverity.Warning, isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Rule];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        // Trees may be checked in parallel: the callback below shares nothing between them but the
        // read-only rule.
        context.EnableConcurrentExecution();
        context.RegisterSyntaxTreeAction(tree =>
        {
            foreach (SyntaxTrivia trivia in tree.Tree.GetRoot(tree.CancellationToken).DescendantTrivia())
            {
                // The closing directive is another kind, so a region with its #endregion gives one
                // warning, and a region nested in another gives two.
                if (trivia.IsKind(SyntaxKind.RegionDirectiveTrivia))
                {
                    tree.ReportDiagnostic(Diagnostic.Create(Rule, trivia.GetLocation()));
                }
            }
        });
    }
}
