using System.Collections.Immutable;
using Microsoft.CodeAnalysis;

namespace Tolmex.Reach;

/// <summary>
/// The namespaces, types and members that a project may use, one a line as <c>N:</c>, <c>T:</c> or a member's
/// documentation id, each followed by <c>;</c> and the reason that it may. A namespace lets in the types declared in it, not
/// those of the namespaces within; a type lets in its members and the types nested in it; a member lets in itself and the
/// naming of its type.
/// </summary>
internal sealed class AllowedSymbols(ImmutableHashSet<string> namespaces, ImmutableHashSet<string> types, ImmutableHashSet<string> members)
{
    public const string FileSuffix = "AllowedSymbols.Rules.txt";

    private readonly ImmutableHashSet<string> _typesOfMembers = [.. members.Select(TypeOfMember)];

    public static AllowedSymbols? Read(ImmutableArray<AdditionalText> files, CancellationToken cancellation)
    {
        var lists = files.Where(file => file.Path.EndsWith(FileSuffix, StringComparison.Ordinal)).ToList();
        if (lists.Count == 0)
            return null;
        var (namespaces, types, members) = (ImmutableHashSet.CreateBuilder<string>(), ImmutableHashSet.CreateBuilder<string>(), ImmutableHashSet.CreateBuilder<string>());
        foreach (var line in lists.SelectMany(file => file.GetText(cancellation)?.Lines.Select(line => line.ToString()) ?? []))
        {
            var entry = line.Split(';')[0].Trim();
            if (entry.Length < 3 || entry.StartsWith("#", StringComparison.Ordinal))
                continue;
            var name = entry.Substring(2);
            _ = entry.Substring(0, 2) switch
            {
                "N:" => namespaces.Add(name),
                "T:" => types.Add(name),
                _ => members.Add(entry),
            };
        }
        return new(namespaces.ToImmutable(), types.ToImmutable(), members.ToImmutable());
    }

    /// <summary>Whether the symbol, and every type that it is made of, may be used.</summary>
    public bool Allows(ISymbol symbol, IAssemblySymbol own)
    {
        switch (symbol)
        {
            case IAliasSymbol alias:
                return Allows(alias.Target, own);
            case IArrayTypeSymbol array:
                return Allows(array.ElementType, own);
            case IPointerTypeSymbol pointer:
                return Allows(pointer.PointedAtType, own);
            case IDynamicTypeSymbol:
                // Late binding reaches whatever the value has, past every list.
                return false;
            case ITypeParameterSymbol or INamespaceSymbol or ILocalSymbol or IParameterSymbol
                or ILabelSymbol or IRangeVariableSymbol or IDiscardSymbol or IErrorTypeSymbol:
                return true;
            case INamedTypeSymbol type:
                return AllowsType(type, own, byMember: true) && type.TypeArguments.All(argument => Allows(argument, own));
            case IMethodSymbol { ReducedFrom: { } extension }:
                return Allows(extension, own);
            case IMethodSymbol method when method.MethodKind is MethodKind.LocalFunction or MethodKind.AnonymousFunction:
                return true;
        }
        if (IsOwn(symbol, own))
            return true;
        var definition = symbol.OriginalDefinition;
        var allowed = members.Contains(definition.GetDocumentationCommentId() ?? "")
            || definition.ContainingType is { } container && AllowsType(container, own, byMember: false);
        return allowed && (symbol is not IMethodSymbol generic || generic.TypeArguments.All(argument => Allows(argument, own)));
    }

    private bool AllowsType(INamedTypeSymbol type, IAssemblySymbol own, bool byMember)
    {
        if (IsOwn(type, own))
            return true;
        var definition = type.OriginalDefinition;
        var id = definition.GetDocumentationCommentId() ?? "";
        if (types.Contains(id.Substring(2)) || byMember && _typesOfMembers.Contains(id.Substring(2)))
            return true;
        if (definition.ContainingType is { } container)
            return AllowsType(container, own, byMember: false);
        return namespaces.Contains(definition.ContainingNamespace.ToDisplayString());
    }

    private static bool IsOwn(ISymbol symbol, IAssemblySymbol own) => SymbolEqualityComparer.Default.Equals(symbol.ContainingAssembly, own);

    // "M:System.Type.GetType(System.String)" to "System.Type": the id up to the member's name, before any parameters.
    private static string TypeOfMember(string id)
    {
        var name = id.Substring(2);
        var parameters = name.IndexOf('(');
        if (parameters >= 0)
            name = name.Substring(0, parameters);
        var last = name.LastIndexOf('.');
        return last < 0 ? name : name.Substring(0, last);
    }
}
