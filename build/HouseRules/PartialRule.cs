using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace ZelmKeys.HouseRules;

/// <summary>
/// A type is written in one place, so that its size shows. Calls into native libraries and patterns compiled ahead are
/// the exception, as the compiler writes their other half, and the types that hold them must be partial too.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class PartialRule : DiagnosticAnalyzer
{
    public static readonly DiagnosticDescriptor Rule = new(
        "ZL0002", "No partial declarations", "'{0}' is partial, but the compiler writes no half of it", "Style", DiagnosticSeverity.Warning, isEnabledByDefault: true);

    private static readonly string[] Generators =
    [
        "System.Runtime.InteropServices.LibraryImportAttribute",
        "System.Text.RegularExpressions.GeneratedRegexAttribute",
    ];

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Rule];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            ImmutableHashSet<INamedTypeSymbol> generated = [.. Generators.Select(start.Compilation.GetTypeByMetadataName).OfType<INamedTypeSymbol>()];
            start.RegisterSyntaxNodeAction(
                node => Check(node, generated),
                SyntaxKind.ClassDeclaration,
                SyntaxKind.StructDeclaration,
                SyntaxKind.RecordDeclaration,
                SyntaxKind.RecordStructDeclaration,
                SyntaxKind.InterfaceDeclaration,
                SyntaxKind.MethodDeclaration,
                SyntaxKind.PropertyDeclaration,
                SyntaxKind.IndexerDeclaration,
                SyntaxKind.EventDeclaration,
                SyntaxKind.ConstructorDeclaration);
        });
    }

    private static void Check(SyntaxNodeAnalysisContext node, ImmutableHashSet<INamedTypeSymbol> generated)
    {
        var declaration = (MemberDeclarationSyntax)node.Node;
        SyntaxToken partial = declaration.Modifiers.FirstOrDefault(modifier => modifier.IsKind(SyntaxKind.PartialKeyword));
        if (partial == default)
        {
            return;
        }

        // A type's declaration is exempt for the generated members that it holds itself: another declaration of the same
        // type, which holds none, is a half written by hand.
        bool isGenerated = declaration switch
        {
            MethodDeclarationSyntax method => IsGenerated(method, node, generated),
            TypeDeclarationSyntax type => type.DescendantNodes().OfType<MethodDeclarationSyntax>().Any(method => IsGenerated(method, node, generated)),
            _ => false,
        };
        if (!isGenerated)
        {
            node.ReportDiagnostic(Diagnostic.Create(
                Rule, partial.GetLocation(), node.SemanticModel.GetDeclaredSymbol(declaration, node.CancellationToken)?.Name));
        }
    }

    private static bool IsGenerated(MethodDeclarationSyntax declaration, SyntaxNodeAnalysisContext node, ImmutableHashSet<INamedTypeSymbol> generated) =>
        node.SemanticModel.GetDeclaredSymbol(declaration, node.CancellationToken) is { } method
        && method.GetAttributes().Any(attribute => attribute.AttributeClass is { } type && generated.Contains(type));
}
