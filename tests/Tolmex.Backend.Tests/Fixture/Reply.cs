using System.Text.Json;
using Tolmex.Rules;

namespace Tolmex.Backend.Tests.Fixture;

/// <summary>A function's envelope.</summary>
public sealed class Reply(string json)
{
    private readonly JsonElement _root = JsonElement.Parse(json);

    public bool Success => this["success"].GetBoolean();

    /// <summary>The name of the refusal; null after a success.</summary>
    public string? Reason => Success ? null : this["reason"].GetString();

    public JsonElement this[string member] => _root.GetProperty(member);

    public T Data<T>() => Json.Deserialize<T>(this["data"]);

    /// <summary>One member of the data.</summary>
    public T Data<T>(string member) => Json.Deserialize<T>(this["data"].GetProperty(member));

    public override string ToString() => json;
}
