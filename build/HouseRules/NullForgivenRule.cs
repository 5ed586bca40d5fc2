using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace ZelmKeys.HouseRules;

/// <summary>
/// `null!` and `default!` promise a value that will never be there. Wiring that must be set is marked `required`, so
/// that the compiler checks it; a value that may be missing is nullable.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class NullForgivenRule : DiagnosticAnalyzer
{
    public static readonly DiagnosticDescriptor Rule = new(
        "ZL0003", "No forgiven nulls", "Mark the member 'required' or let it be null, instead of forgiving a null", "Style", DiagnosticSeverity.Warning,
        isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Rule];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterSyntaxNodeAction(
            node =>
            {
                ExpressionSyntax operand = ((PostfixUnaryExpressionSyntax)node.Node).Operand;
                while (operand is ParenthesizedExpressionSyntax parenthesized)
                {
                    operand = parenthesized.Expression;
                }

                if (operand.Kind() is SyntaxKind.NullLiteralExpression or SyntaxKind.DefaultLiteralExpression or SyntaxKind.DefaultExpression)
                {
                    node.ReportDiagnostic(Diagnostic.Create(Rule, node.Node.GetLocation()));
                }
            },
            SyntaxKind.SuppressNullableWarningExpression);
    }
}
