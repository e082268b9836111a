using System.Collections;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Tolmex.Benchmarks.Fuzz;

/// <summary>
/// Writes a request for a function from the type that the function reads it as: the right members with hostile values, and
/// now and then a member missing, one too many, one of the wrong type, or no request at all.
/// </summary>
internal sealed class RequestMaker(HostileValues values)
{
    private const int Deepest = 3;

    private Random Random => values.Random;

    private IReadOnlyDictionary<string, string> _aims = new Dictionary<string, string>();

    // Well formed: every member there, of its type and within its range, so that only the values are hostile.
    private bool _strict;

    /// <param name="aims">Members that mostly get the given JSON: a real table's id and round, so that a move gets past the door.</param>
    public string Make(Type? type, IReadOnlyDictionary<string, string>? aims = null)
    {
        if (type is null || (aims is null && Random.Next(12) == 0))
            return values.Junk();
        _aims = aims ?? new Dictionary<string, string>();
        _strict = Random.Next(2) == 0;
        try
        {
            return Value(type, 0);
        }
        finally
        {
            (_aims, _strict) = (new Dictionary<string, string>(), false);
        }
    }

    private string Value(Type type, int depth)
    {
        if (!_strict && Random.Next(25) == 0)
            return Random.Next(2) == 0 ? "null" : values.Junk();

        type = Nullable.GetUnderlyingType(type) ?? type;
        if (_strict && Strict(type) is { } value)
            return value;
        if (type == typeof(string))
            return values.Text();
        if (type == typeof(bool))
            return values.Boolean();
        if (type.IsEnum)
            return Enum(type);
        if (type == typeof(double) || type == typeof(float) || type == typeof(decimal))
            return values.Float();
        if (type.IsPrimitive)
            return values.Number();
        if (type == typeof(JsonElement) || type == typeof(object))
            return values.Junk();
        if (depth >= Deepest)
            return "{}";
        if (Dictionary(type) is { } entry)
            return Map(entry, depth);
        if (Element(type) is { } element)
            return List(element, depth);
        return Record(type, depth);
    }

    private string? Strict(Type type)
    {
        if (type == typeof(string))
        {
            var text = values.Text();
            return text.StartsWith('"') ? text : HostileValues.Quote(text);
        }
        if (type == typeof(bool))
            return Random.Next(2) == 0 ? "true" : "false";
        if (type.IsEnum)
            return Random.Next(4) == 0 ? values.Pick(["-1", "99", "2147483647"]) : Enum(type);
        if (type == typeof(double) || type == typeof(float))
            return values.Pick(["0", "-1", "1e30", "-1e30", "0.5", "1e-30", "3.4e38"]);
        if (type == typeof(int))
            return Random.Next(2) == 0 ? values.Plausible() : values.Pick(["0", "-1", "2147483647", "-2147483648", "-100", "1000000"]);
        if (type == typeof(long))
        {
            return Random.Next(2) == 0 ? values.Plausible() : values.Pick(
                ["0", "-1", "9223372036854775807", "-9223372036854775808", "-1000", "4611686018427387904", "4000000000000000000", "2147483648"]);
        }
        return null;
    }

    private string Enum(Type type)
    {
        var defined = System.Enum.GetValues(type);
        return Random.Next(4) switch
        {
            0 => values.Number(),
            1 => HostileValues.Quote(System.Enum.GetNames(type)[Random.Next(defined.Length)]),
            _ => Convert.ToInt64(defined.GetValue(Random.Next(defined.Length)), null).ToString(null, null),
        };
    }

    private string List(Type element, int depth)
    {
        var count = Random.Next(10) == 0 ? Random.Next(100, 2000) : Random.Next(0, 6);
        var items = new List<string>();
        for (var i = 0; i < count; i++)
            items.Add(Value(element, depth + 1));
        return Clip("[" + string.Join(',', items) + "]");
    }

    private string Map((Type Key, Type Value) entry, int depth)
    {
        var count = Random.Next(10) == 0 ? Random.Next(50, 500) : Random.Next(0, 5);
        var members = new List<string>();
        for (var i = 0; i < count; i++)
        {
            var key = entry.Key == typeof(string) ? values.Text() : HostileValues.Quote(values.Number().Trim('"'));
            members.Add($"{(key.StartsWith('"') ? key : HostileValues.Quote(key))}:{Value(entry.Value, depth + 1)}");
        }
        return Clip("{" + string.Join(',', members) + "}");
    }

    private string Record(Type type, int depth)
    {
        var members = new StringBuilder("{");
        foreach (var (name, memberType) in Members(type))
        {
            if (!_strict && Random.Next(12) == 0)
                continue;
            var value = _aims.TryGetValue(name, out var aimed) && Random.Next(8) != 0 ? aimed
                : _aims.Count > 0 && memberType.IsPrimitive && Random.Next(2) == 0 ? values.Plausible()
                : !_strict && Random.Next(15) == 0 ? values.Junk() : Value(memberType, depth + 1);
            members.Append(HostileValues.Quote(!_strict && Random.Next(20) == 0 ? name.ToUpperInvariant() : name)).Append(':').Append(value).Append(',');
        }
        if (!_strict && Random.Next(8) == 0)
            members.Append("\"playerID\":").Append(HostileValues.Quote(values.Pick(["", "robot0"]))).Append(',');
        if (members[^1] == ',')
            members.Length--;
        return Clip(members.Append('}').ToString());
    }

    // A few frames come out too long for a handler, on purpose; none so long that the socket itself is closed.
    private string Clip(string json) => json.Length < 15000 || (json.Length < 60_000 && Random.Next(20) == 0) ? json : "{}";

    private static IEnumerable<(string Name, Type Type)> Members(Type type)
    {
        var constructor = type.GetConstructors().OrderByDescending(c => c.GetParameters().Length).FirstOrDefault();
        var parameters = constructor?.GetParameters() ?? [];
        if (parameters.Length > 0)
            return parameters.Select(parameter => (parameter.Name ?? "x", parameter.ParameterType));
        return type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property.CanWrite)
            .Select(property => (property.Name, property.PropertyType))
            .Concat(type.GetFields(BindingFlags.Public | BindingFlags.Instance).Select(field => (field.Name, field.FieldType)));
    }

    private static (Type, Type)? Dictionary(Type type)
    {
        var map = type.GetInterfaces().Append(type).FirstOrDefault(candidate =>
            candidate.IsGenericType && candidate.GetGenericTypeDefinition() == typeof(IDictionary<,>));
        return map is null ? null : (map.GetGenericArguments()[0], map.GetGenericArguments()[1]);
    }

    private static Type? Element(Type type)
    {
        if (type.IsArray)
            return type.GetElementType();
        if (!typeof(IEnumerable).IsAssignableFrom(type))
            return null;
        return type.GetInterfaces().Append(type)
            .FirstOrDefault(candidate => candidate.IsGenericType && candidate.GetGenericTypeDefinition() == typeof(IEnumerable<>))
            ?.GetGenericArguments()[0];
    }
}
