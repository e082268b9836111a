using Tolmex.Platform;

namespace Tolmex.Backend.Functions;

/// <summary>The functions that clients call by name.</summary>
/// <remarks>
/// A handler returns its answer's "data" (null for none) or an <see cref="Answer"/>, or throws a <see cref="Refusal"/>.
/// Its request, if it takes one, is read by <see cref="RequestJson"/> before it runs.
/// </remarks>
public sealed class FunctionRegistry(GameBackend backend)
{
    private readonly Dictionary<string, Func<Caller, string, Task<string>>> _handlers = [];
    private readonly Dictionary<string, Type> _requestTypes = [];

    public IReadOnlyCollection<string> Names => _handlers.Keys;

    /// <summary>The type that each function reads its request as; a constant takes none.</summary>
    public IReadOnlyDictionary<string, Type> RequestTypes => _requestTypes;

    /// <summary>A function whose answer never changes.</summary>
    public void Constant(string name, object data)
    {
        var answer = Task.FromResult(Answer.Success(data));
        _handlers.Add(name, (_, _) => answer);
    }

    /// <summary>A function that only reads the store. Any number run at once.</summary>
    public void Read<TRequest>(string name, Func<ReadCall, TRequest, object?> handler) =>
        Add<TRequest>(name, (caller, request) => Task.FromResult(backend.Store.Read(db =>
            Answer.Success(handler(new ReadCall(caller.PlayerID, db) { Aborted = caller.Aborted }, request)))));

    public void Read(string name, Func<ReadCall, object?> handler) => Read<string>(name, (call, _) => handler(call));

    /// <summary>A function that is one transaction. Its answer leaves once that is on disk.</summary>
    public void Write<TRequest>(string name, Func<WriteCall, TRequest, object?> handler) =>
        Add<TRequest>(name, (caller, request) =>
            backend.Store.WriteAsync(tx => Answer.Success(handler(new WriteCall(caller.PlayerID, tx), request))));

    public void Write(string name, Func<WriteCall, object?> handler) => Write<string>(name, (call, _) => handler(call));

    /// <summary>A function that goes its own way, to a mailbox for instance. Nothing else may change what it returns.</summary>
    public void Async<TRequest, TResult>(string name, Func<Call, TRequest, Task<TResult>> handler) =>
        Add<TRequest>(name, async (caller, request) => Answer.Success(await handler(new Call(caller.PlayerID, backend.Now), request)));

    public void Async<TResult>(string name, Func<Call, Task<TResult>> handler) =>
        Async<string, TResult>(name, (call, _) => handler(call));

    internal async Task<string> CallAsync(string name, string playerID, string request, CancellationToken aborted = default)
    {
        if (!_handlers.TryGetValue(name, out var handler))
            throw new BackendException(BackendError.UnknownFunction);

        if (backend.Options.Maintenance && !ServerStatus.AnswersDuringMaintenance(name))
            throw new BackendException(BackendError.Maintenance);

        try
        {
            return await handler(new Caller(playerID, aborted), request);
        }
        catch (Refusal refusal)
        {
            return refusal.Envelope;
        }
    }

    private void Add<TRequest>(string name, Func<Caller, TRequest, Task<string>> handler)
    {
        _handlers.Add(name, (caller, request) => handler(caller, RequestJson.Read<TRequest>(request)));
        _requestTypes.Add(name, typeof(TRequest));
    }

    /// <summary>Who calls, and a token that is cancelled once they have gone.</summary>
    private readonly record struct Caller(string PlayerID, CancellationToken Aborted);
}
