using Tolmex.Rules;

namespace Tolmex.Backend.Tables;

/// <summary>Caribbean Stud's progressive jackpot: one stored pool for all tables and stake levels.</summary>
public sealed class Jackpots(GameBackend backend) : Feature(backend)
{
    private const string Game = Constants.CB_GAME_TYPE_ID;

    /// <summary>What robots put on the jackpot, and the most that the bet menu offers.</summary>
    public long Bet => Backend.Configuration.cbJackpotBet;

    public override void Register(FunctionRegistry functions) => functions.Read<JackpotRequest>("m_getJackpot", (call, request) =>
    {
        Refusal.Unless(request.gameTypeID == Game, "NoJackpot");
        return Load(call.Db);
    });

    public Jackpot Load(Db db) =>
        At(db.First<long?>("SELECT amount FROM jackpots WHERE game = @Game", new { Game }) ?? Backend.Get<TableHall>().Content.JackpotFloor);

    /// <summary>The pool as it stands at the given amount.</summary>
    public Jackpot At(long amount) =>
        new() { bet = Bet, amount = amount, initialAmount = Backend.Get<TableHall>().Content.JackpotFloor };

    internal static void Save(Transaction tx, Jackpot jackpot) =>
        tx.Execute("REPLACE INTO jackpots VALUES (@Game, @amount)", new { Game, jackpot.amount });

    internal Task AddAsync(long stakes) => Store.WriteAsync(tx =>
    {
        var jackpot = Load(tx);
        jackpot.amount += stakes;
        Save(tx, jackpot);
    });
}
