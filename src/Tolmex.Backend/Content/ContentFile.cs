using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tolmex.Backend.Content;

/// <summary>Reads the JSON files of this folder. A feature loads its own as it is made, so a mistake stops the start.</summary>
public static class ContentFile
{
    private static readonly JsonSerializerOptions Options = new(RequestJson.Options)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>Reads "name.json". Unknown and missing members are mistakes; enumerations may be given by name.</summary>
    /// <param name="check">Tests what the types cannot say, with <see cref="Require"/>.</param>
    public static T Load<T>(string name, Action<T>? check = null)
    {
        try
        {
            using var stream = typeof(ContentFile).Assembly.GetManifestResourceStream($"Content/{name}");
            var content = JsonSerializer.Deserialize<T>(stream ?? throw new InvalidDataException("it is missing"), Options)
                ?? throw new InvalidDataException("it is empty");
            check?.Invoke(content);
            return content;
        }
        catch (Exception error) when (error is JsonException or InvalidDataException)
        {
            throw new InvalidDataException($"The content file {name}.json is wrong: {error.Message}", error);
        }
    }

    public static void Require([DoesNotReturnIf(false)] bool holds, [CallerArgumentExpression(nameof(holds))] string rule = "")
    {
        if (!holds)
            throw new InvalidDataException($"expected {rule}");
    }
}
