using Tolmex.Rules;

namespace Tolmex.Backend.Tests.Fixture;

/// <summary>A client of the backend under test. A request is a string, sent as it is, or an object, sent as JSON.</summary>
public sealed class Device(IBackendClient client, string folder)
{
    public IBackendClient Client { get; } = client;

    public string Folder { get; } = folder;

    /// <summary>The id of the signed-in player.</summary>
    public string ID => Client.Authentication.CurrentUser?.UserID ?? throw new InvalidOperationException("Nobody is signed in.");

    public async Task<Reply> Call(string function, object? request = null)
    {
        var text = request as string ?? (request is null ? "" : Json.Serialize(request));
        return new Reply(await Client.Functions.CallAsync(function, text).WaitAsync(BackendTest.Patience));
    }

    /// <summary>Calls a function that must succeed.</summary>
    public async Task<Reply> Ok(string function, object? request = null)
    {
        var reply = await Call(function, request);
        Assert.True(reply.Success, $"{function} answered {reply}");
        return reply;
    }

    /// <summary>Calls a function that must succeed, and reads its data.</summary>
    public async Task<T> Ok<T>(string function, object? request = null) => (await Ok(function, request)).Data<T>();

    /// <summary>Calls a function that must refuse for the given reason.</summary>
    public async Task<Reply> Refused(string reason, string function, object? request = null)
    {
        var reply = await Call(function, request);
        Assert.Equal(reason, reply.Reason);
        return reply;
    }

    public Pushes OnValue(string path) => new((report, failed) => Client.Database.OnValue(path, report, failed));

    public Pushes OnChildAdded(string path) => new((report, failed) => Client.Database.OnChildAdded(path, report, failed));

    public Pushes OnChildChanged(string path) => new((report, failed) => Client.Database.OnChildChanged(path, report, failed));

    /// <summary>Starts presence, as the lobby does.</summary>
    public Task GoOnline() => Task.WhenAll(
        Client.Database.SetOnDisconnectAsync($"userOnly/statuses/{ID}/isOnline", "false"),
        Client.Database.SetOnDisconnectAsync($"userOnly/statuses/{ID}/lastOnline", IRealtimeDatabase.ServerTimestamp),
        Client.Database.SetAsync($"userOnly/statuses/{ID}/isOnline", "true"));
}
