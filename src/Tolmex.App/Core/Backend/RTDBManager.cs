using Tolmex.Engine.Scenes;
using Tolmex.Engine.Timing;
using Tolmex.Rules;

namespace Tolmex.App.Core;

/// <summary>Listens to the live state of one table at a time.</summary>
public sealed class RTDBManager : MonoSingleton<RTDBManager>
{
    private Scope? _listener;

    /// <summary>Gets the JSON of the whole table, on attaching and after each change.</summary>
    public Action<string>? GameUpdatedEvent { get; set; }

    /// <summary>Replaces the current listener, if any.</summary>
    public void AddGameListener(string gameTypeID, string gameID) =>
        Scope.Renew(ref _listener).OnValue(GameCodes.TablePath(gameTypeID, gameID), snapshot =>
        {
            if (snapshot.Exists)
                GameUpdatedEvent?.Invoke(snapshot.Json);
        });

    public void RemoveGameListener() => _listener?.Dispose();
}
