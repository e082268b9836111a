using Tolmex.Backend.Tables;
using Tolmex.Rules;

namespace Tolmex.Backend.Rankings;

/// <summary>The standings of each tournament game, robots included, kept after its table has closed.</summary>
public sealed class TournamentResults(GameBackend backend) : Feature(backend)
{
    public override void Register(FunctionRegistry functions) =>
        functions.Async<Request, List<PlayerResult>>("m_getPlayerResults", async (_, request) =>
        {
            // A table that nobody follows plays what fell due first, so that its standings are as of now.
            await Backend.Get<TableHall>().CatchUpAsync(request.gameTypeID, request.gameID);
            return Store.Read(db => Load(db, request.gameTypeID, request.gameID));
        });

    /// <summary>Best first.</summary>
    public static List<PlayerResult> Load(Db db, string gameTypeID, string gameID) =>
    [
        .. db.Query<string>(
                "SELECT record FROM tournament_results WHERE game = @gameTypeID AND game_id = @gameID",
                new { gameTypeID, gameID })
            .Select(Json.Deserialize<PlayerResult>)
            .Order(),
    ];

    /// <summary>Writes the standings of a game as they are now, replacing those written before.</summary>
    public static void Save(Transaction tx, string gameTypeID, string gameID, IEnumerable<PlayerResult> results)
    {
        foreach (var result in results)
        {
            tx.Execute(
                """
                INSERT INTO tournament_results VALUES (@gameID, @playerID, @gameTypeID, @record)
                ON CONFLICT DO UPDATE SET record = @record
                """,
                new { gameID, result.player.playerID, gameTypeID, record = Json.Serialize(result) });
        }
    }

    /// <summary>Drops the standings of a game's earlier cycles, whose games the tournament record no longer names.</summary>
    public static void Prune(Transaction tx, string gameTypeID, string keptPrefix) => tx.Execute(
        "DELETE FROM tournament_results WHERE game = @gameTypeID AND substr(game_id, 1, length(@keptPrefix)) <> @keptPrefix",
        new { gameTypeID, keptPrefix });

    private sealed record Request(string gameTypeID, string gameID);
}
