using System.Text.Json;
using Microsoft.Extensions.Logging;
using Tolmex.Engine.Timing;
using Tolmex.Platform;
using Tolmex.Rules;

namespace Tolmex.App.Core;

/// <summary>Listens to a database path on the main thread, for as long as a scope lives.</summary>
/// <remarks>
/// To move or end a listener, give it a scope of its own with <see cref="Scope.Renew"/>: reports that are already on their
/// way die with that scope. Nodes that do not exist are not reported.
/// </remarks>
public static class DatabaseListeners
{
    private delegate IDisposable Attach(string path, Action<Snapshot> report, Action<BackendError>? failed);

    /// <summary>Reports the whole node now and after each change.</summary>
    public static void OnValue(this Scope scope, string path, Action<Snapshot> report) =>
        Listen(scope, BackendManager.Client.Database.OnValue, path, report);

    /// <summary>Reports the children that are there, oldest first, and then each new one.</summary>
    public static void OnChildAdded(this Scope scope, string path, Action<Snapshot> report) =>
        Listen(scope, BackendManager.Client.Database.OnChildAdded, path, report);

    public static void OnChildChanged(this Scope scope, string path, Action<Snapshot> report) =>
        Listen(scope, BackendManager.Client.Database.OnChildChanged, path, report);

    /// <summary>Reports the whole node as a record. A value of another shape is logged and dropped.</summary>
    public static void OnValue<TRecord>(this Scope scope, string path, Action<TRecord> report) =>
        scope.OnValue(path, snapshot => Read(scope, path, snapshot, report));

    /// <summary>Reports each child as a record. A value of another shape is logged and dropped.</summary>
    public static void OnChildAdded<TRecord>(this Scope scope, string path, Action<TRecord> report) =>
        scope.OnChildAdded(path, snapshot => Read(scope, path, snapshot, report));

    private static void Listen(Scope scope, Attach attach, string path, Action<Snapshot> report) => scope.Own(attach(
        path,
        snapshot =>
        {
            if (snapshot.Exists)
                scope.Post(() => report(snapshot));
        },
        error => scope.Stage.Log.LogInformation("The listener of {Path} ended: {Error}.", path, error)));

    private static void Read<TRecord>(Scope scope, string path, Snapshot snapshot, Action<TRecord> report)
    {
        TRecord record;
        try
        {
            record = Json.Deserialize<TRecord>(snapshot.Json ?? "");
        }
        catch (JsonException error)
        {
            scope.Stage.Log.LogWarning(error, "A value at {Path} is no {Type}.", path, typeof(TRecord).Name);
            return;
        }
        report(record);
    }
}
