namespace Tolmex.Backend.Functions;

/// <summary>A call of a function that only reads.</summary>
public class ReadCall(string playerID, Db db) : Call(playerID, db.Now)
{
    public Db Db { get; } = db;

    /// <summary>Cancelled once the caller has gone, so that long work for it can stop.</summary>
    public CancellationToken Aborted { get; init; }

    /// <summary>The caller's whole record.</summary>
    public Player Player => Db.Players.Get(PlayerID);
}
