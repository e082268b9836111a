using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Tolmex.Rules.Records;

namespace Tolmex.Rules.Tables;

/// <summary>Hides, in a copy of a table and its seats, every member that travels and is declared neither public nor secret.</summary>
internal static class PublicMembers
{
    // The plain contract: the shared one skips a null that is set, and a hidden member must be able to become null.
    private static readonly JsonSerializerOptions Contract = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    private static readonly ConcurrentDictionary<Type, Hidden> OfType = new();

    /// <summary>Sets the undeclared members of the view and of each of its seats to those of a new record.</summary>
    public static TableGame Keep(TableGame view)
    {
        HideUndeclared(view);
        foreach (var seat in view.Seats)
            HideUndeclared(seat);
        return view;
    }

    private static void HideUndeclared(object record)
    {
        var hidden = OfType.GetOrAdd(record.GetType(), Find);
        if (hidden.Members.Length == 0)
            return;
        var blank = hidden.Type.CreateObject!();
        foreach (var member in hidden.Members)
            member.Set!(record, member.Get!(blank));
    }

    private static Hidden Find(Type type)
    {
        var info = Contract.GetTypeInfo(type);
        // A member with nothing to read does not travel. One that is worked out from others cannot be set, and shows what
        // they show in the view; the test that every member is declared still asks for a word on it.
        return new(info, [.. info.Properties.Where(member => member is { Get: not null, Set: not null } && !IsDeclared(member))]);
    }

    private static bool IsDeclared(JsonPropertyInfo member) =>
        member.AttributeProvider is { } marks
        && (marks.IsDefined(typeof(PublicAttribute), inherit: true) || marks.IsDefined(typeof(SecretAttribute), inherit: true));

    private sealed record Hidden(JsonTypeInfo Type, JsonPropertyInfo[] Members);
}
