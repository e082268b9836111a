/*
 * Reports an error for each use of a symbol that the project's list does not allow. When a
 * compilation starts, the list is read once and three kinds of callback are registered: for names,
 * for loops and for operations. Each finds the symbol in question and passes it to Check, which
 * asks AllowedSymbols and reports at the place of use. The callbacks share only the list and the
 * project's own assembly, and change neither.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Tolmex.Reach;

/// <summary>
/// Refuses, in a project that gives a list of what it may use, every use of anything else: each name in the code, and what
/// the compiler calls for it unnamed, such as a target-typed <c>new</c>, an operator, the enumerator of a <c>foreach</c> or
/// the type that <c>var</c> stands for.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class ReachAnalyzer : DiagnosticAnalyzer
{
    public const string Id = "TX0001";

    private static readonly DiagnosticDescriptor Refused = new(
        Id,
        "Not on the list of what this project may use",
        "'{0}' is not on the list of what this project may use: let the host reach it and pass in what it gives, or add it to " + AllowedSymbols.FileSuffix + " with the reason that it answers the same on every machine and in every run",
        "Reach",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Refused];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        // Callbacks may now run at the same time, so anything they share must stay immutable, as
        // the sets in AllowedSymbols are.
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            // Read gives null when no additional file has the list's suffix. Nothing is registered
            // then, so such a project is not restricted, whereas an empty list file restricts it
            // fully.
            if (AllowedSymbols.Read(start.Options.AdditionalFiles, start.CancellationToken) is not { } allowed)
                return;
            var own = start.Compilation.Assembly;
            // Qualified names and member accesses need no kind of their own, because their parts
            // are themselves identifier or generic names.
            start.RegisterSyntaxNodeAction(
                name => Check(name.SemanticModel.GetSymbolInfo(name.Node, name.CancellationToken), name.Node.GetLocation(), allowed, own, name.ReportDiagnostic),
                SyntaxKind.IdentifierName,
                SyntaxKind.GenericName);
            start.RegisterSyntaxNodeAction(
                loop => Check(loop.SemanticModel.GetForEachStatementInfo((CommonForEachStatementSyntax)loop.Node).GetEnumeratorMethod, loop.Node.GetLocation(), allowed, own, loop.ReportDiagnostic),
                SyntaxKind.ForEachStatement,
                SyntaxKind.ForEachVariableStatement);
            // Unnamed keeps this from repeating the name check: new Foo() is left to the name Foo,
            // while new() has its constructor checked here. Adding two ints has no operator
            // method, so it yields null and passes.
            start.RegisterOperationAction(
                use => Check(Unnamed(use.Operation), use.Operation.Syntax.GetLocation(), allowed, own, use.ReportDiagnostic),
                OperationKind.Invocation,
                OperationKind.ObjectCreation,
                OperationKind.Conversion,
                OperationKind.BinaryOperator,
                OperationKind.UnaryOperator,
                OperationKind.Increment,
                OperationKind.Decrement,
                OperationKind.CompoundAssignment);
        });
    }

    /// <summary>
    /// When a name does not bind to one symbol, the first candidate stands in for it; with no
    /// candidate there is nothing to check.
    /// </summary>
    private static void Check(SymbolInfo info, Location location, AllowedSymbols allowed, IAssemblySymbol own, Action<Diagnostic> report)
    {
        if ((info.Symbol ?? info.CandidateSymbols.FirstOrDefault()) is { } symbol)
            Check(symbol, location, allowed, own, report);
    }

    private static void Check(ISymbol? symbol, Location location, AllowedSymbols allowed, IAssemblySymbol own, Action<Diagnostic> report)
    {
        if (symbol is not null && !allowed.Allows(symbol, own))
            report(Diagnostic.Create(Refused, location, symbol.ToDisplayString()));
    }

    // What an operation uses that its syntax need not name; what it names is checked with the names.
    private static ISymbol? Unnamed(IOperation operation) => operation switch
    {
        IInvocationOperation call when call.IsImplicit || call.Syntax is not InvocationExpressionSyntax => call.TargetMethod,
        IObjectCreationOperation creation when creation.Syntax is ImplicitObjectCreationExpressionSyntax || creation.IsImplicit => creation.Constructor,
        IConversionOperation conversion => conversion.OperatorMethod,
        IBinaryOperation binary => binary.OperatorMethod,
        IUnaryOperation unary => unary.OperatorMethod,
        IIncrementOrDecrementOperation step => step.OperatorMethod,
        ICompoundAssignmentOperation compound => compound.OperatorMethod,
        _ => null,
    };
}
