using Tolmex.Engine;
using Tolmex.Rules;
using Tolmex.Rules.Records;

namespace Tolmex.App.Core;

/// <summary>Calls a function of the backend and reads its envelope.</summary>
/// <remarks>
/// A request is nothing, a text that travels as it is, or a record or anonymous object that travels as JSON. The code after
/// an await never runs once the caller is gone, so what must reach the session regardless goes into <c>store</c>.
/// </remarks>
public static class Cloud
{
    /// <summary>The whole answer, for refusal data and extra members. Never fails.</summary>
    public static async Task<Answer> CallAsync(string name, object? request = null) =>
        new(await CFManager.Instance.CallAsync(name, request switch
        {
            null => "",
            string text => text,
            _ => Json.Serialize(request),
        }));

    /// <summary>Hands the answer to <paramref name="read"/>, even if the caller is gone by then.</summary>
    public static Task<TResult> CallAsync<TResult>(string name, object? request, Func<Answer, TResult> read) =>
        Stage.Current.Scope.Start(async () => read(await CallAsync(name, request)));

    /// <inheritdoc cref="Answer.Require"/>
    public static Task<TData> GetAsync<TData>(
        string name,
        object? request = null,
        string refused = CloudException.NotSuccess,
        string failed = CloudException.CallFailed,
        Action<TData>? store = null) => CallAsync(name, request, answer =>
    {
        var data = answer.Require<TData>(refused, failed);
        store?.Invoke(data);
        return data;
    });

    /// <summary>The "data" of a success; null on anything else.</summary>
    public static Task<TData?> TryGetAsync<TData>(string name, object? request = null, Action<TData>? store = null)
        where TData : class => CallAsync(name, request, answer =>
    {
        if (!answer.Success || !answer.TryData(out TData? data))
            return null;
        store?.Invoke(data);
        return data;
    });

    /// <summary>Whether the backend did as asked.</summary>
    public static Task<bool> TryAsync(string name, object? request = null) => CallAsync(name, request, answer => answer.Success);

    /// <summary>Null for a success; else the refusal's reason, or "" when the call failed or its answer could not be read.</summary>
    public static string? RefusalOf(Answer answer) =>
        answer.Success ? null : answer.Refused && answer.TryExtra("reason", out string? reason) ? reason : "";

    /// <summary>Calls a function that answers the updated player, who replaces the session's.</summary>
    public static async Task<bool> TryUpdatePlayerAsync(string name, object? request = null) =>
        await TryGetAsync<Player>(name, request, player => Session.Instance.player = player) is not null;
}
