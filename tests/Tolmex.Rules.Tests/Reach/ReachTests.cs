using System.Collections.Immutable;
using System.Reflection;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Text;
using Tolmex.Reach;

namespace Tolmex.Rules.Tests.Reach;

/// <summary>
/// The rules cannot reach I/O, the clock or the process, and replay under a seed, only as far as their lists say: what they
/// may use, and what of that is banned. Code that reaches out in each way that is known is compiled against those lists,
/// with the analyzers that the build runs.
/// </summary>
public sealed class ReachTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Reach");

    [Fact]
    public async Task Every_statement_of_the_planted_file_is_refused_by_the_rules_lists()
    {
        var path = Path.Combine(Folder, "Refused", "PlantedInRules.cs");
        var tree = CSharpSyntaxTree.ParseText(await File.ReadAllTextAsync(path), path: path);
        var compilation = CSharpCompilation.Create(
            "Planted",
            [tree],
            ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator).Select(file => MetadataReference.CreateFromFile(file)),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        Assert.Empty(compilation.GetDiagnostics().Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error));

        var lists = new[] { "BannedSymbols.txt", "BannedSymbols.Rules.txt", "AllowedSymbols.Rules.txt" }.Select(name => (AdditionalText)new ListFile(Path.Combine(Folder, name)));
        var diagnostics = await compilation
            .WithAnalyzers(Analyzers(), new AnalyzerOptions([.. lists]))
            .GetAnalyzerDiagnosticsAsync();

        // A list that names a symbol twice or badly is itself a fault of the lists.
        Assert.Empty(diagnostics.Where(diagnostic => diagnostic.Id is not ("RS0030" or ReachAnalyzer.Id)).Select(diagnostic => diagnostic.ToString()));
        var refused = diagnostics.Select(diagnostic => diagnostic.Location.GetLineSpan().StartLinePosition.Line).ToHashSet();
        var statements = tree.GetText().Lines
            .Where(line => IsPlanted(line.ToString()))
            .Select(line => (line.LineNumber, Text: line.ToString().Trim()));
        var reaching = statements.Where(line => !refused.Contains(line.LineNumber)).Select(line => $"{line.LineNumber + 1}: {line.Text}").ToList();
        Assert.True(reaching.Count == 0, $"The rules' lists let through:\n{string.Join('\n', reaching)}");
    }

    // A statement in a method body: the file's own usings and namespace are not planted.
    private static bool IsPlanted(string line) =>
        line.StartsWith("        ", StringComparison.Ordinal) && line.TrimEnd().EndsWith(';') || line.Contains("=> _ =", StringComparison.Ordinal);

    private static ImmutableArray<DiagnosticAnalyzer> Analyzers() =>
    [
        .. Directory.GetFiles(Path.Combine(Folder, "Analyzer"), "*.dll")
            .Select(Assembly.LoadFrom)
            .SelectMany(LoadableTypes)
            .Where(type => !type.IsAbstract && typeof(DiagnosticAnalyzer).IsAssignableFrom(type)
                && type.GetCustomAttribute<DiagnosticAnalyzerAttribute>()?.Languages.Contains(LanguageNames.CSharp) == true)
            .Select(type => (DiagnosticAnalyzer)Activator.CreateInstance(type)!),
        new ReachAnalyzer(),
    ];

    // The code fixes beside the analyzers need the workspaces, which a compilation does not.
    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return partly.Types.OfType<Type>();
        }
    }

    private sealed class ListFile(string path) : AdditionalText
    {
        public override string Path => path;

        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(File.ReadAllText(path));
    }
}
