using System.Text.Json;
using Tolmex.Platform;
using Tolmex.Rules;

namespace Tolmex.Backend.Functions;

/// <summary>Reads requests strictly, so that a handler can believe its request's declared types.</summary>
/// <remarks>
/// A constructor parameter without a default must be sent, null is taken only where it is declared, and the case of names
/// does not matter. The empty request reads as "{}", and a handler that asks for a string gets the request as it came.
/// </remarks>
internal static class RequestJson
{
    public static JsonSerializerOptions Options { get; } = new(Json.Options)
    {
        PropertyNameCaseInsensitive = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public static T Read<T>(string request)
    {
        if (request is T text)
            return text;

        try
        {
            return JsonSerializer.Deserialize<T>(request.Length == 0 ? "{}" : request, Options) ?? throw new JsonException();
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            throw new BackendException(BackendError.BadRequest);
        }
    }
}
