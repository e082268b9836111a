namespace Tolmex.Backend.Functions;

/// <summary>A call of a function that only reads.</summary>
public class ReadCall(string playerID, Db db) : Call(playerID, db.Now)
{
    public Db Db { get; } = db;

    /// <summary>The caller's whole record.</summary>
    public Player Player => Db.Players.Get(PlayerID);
}
