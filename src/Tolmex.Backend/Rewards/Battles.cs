using Tolmex.Backend.Players;
using Tolmex.Backend.Social;
using Tolmex.Rules;
using Tolmex.Rules.Battle;

namespace Tolmex.Backend.Rewards;

/// <summary>
/// A member's battle against the team's boss of a day: the member's own battle coins against the pool that the boss keeps
/// for the whole team. Every answer is the whole battle without its shoe.
/// </summary>
/// <remarks>The team and the day come from the request, so both are tested against the caller and the stored boss.</remarks>
public sealed class Battles(GameBackend backend) : Feature(backend)
{
    /// <summary>What a defeat adds to the team's task score.</summary>
    private const long DefeatScore = 1;

    public override void Register(FunctionRegistry functions)
    {
        functions.Write<BattleRequest>("bs_getGame", Open);
        Move(functions, "bs_handleUnfinishedGame", BattleMove.HandleUnfinishedGame);
        Move(functions, "bs_drawDice", BattleMove.DrawDice);
        Move(functions, "bs_drawCardWarCard", BattleMove.DrawCardWar);
        Move(functions, "bs_setUpBlackjack", BattleMove.SetUpBlackjack);
        Move(functions, "bs_hitBlackjack", BattleMove.HitBlackjack);
        Move(functions, "bs_standBlackjack", BattleMove.StandBlackjack);
        Move(functions, "bs_setUpHiLo", BattleMove.SetUpHiLo);
        functions.Write<BattleRequest>(
            "bs_confirmHiLo", (call, request) => Play(call, request, request.isHi ? BattleMove.GuessHi : BattleMove.GuessLo));
    }

    private void Move(FunctionRegistry functions, string name, BattleMove move) =>
        functions.Write<BattleRequest>(name, (call, request) => Play(call, request, move));

    private BSGame Open(WriteCall call, BattleRequest request)
    {
        var boss = BossOf(call, request);
        var now = Utils.GetDateTime(call.Now);
        Refusal.Unless(
            boss.dateID == Utils.GetDateStringWithOffset(0, now) || boss.dateID == Utils.GetDateStringWithOffset(1, now),
            "WrongDay");

        var player = Backend.Get<PlayerRecords>().RefillCoins(call.Tx, call.PlayerID);
        var game = Find(call.Tx, boss, call.PlayerID);
        if (game is null)
            game = BattleRules.StartShared(player, boss);
        else
            BattleRules.Resume(game, player, boss);
        Save(call.Tx, game, boss, call.PlayerID);
        return game.WithoutShoe();
    }

    // An open round may be finished on a boss that has expired or been beaten meanwhile, so moves test no day.
    private BSGame Play(WriteCall call, BattleRequest request, BattleMove move)
    {
        var boss = BossOf(call, request);
        var player = Backend.Get<PlayerRecords>().RefillCoins(call.Tx, call.PlayerID);
        var game = Find(call.Tx, boss, call.PlayerID) ?? throw new Refusal("NoBattle");

        var wasAlive = boss.noOfCoins > 0;
        var outcome = new BattleRules(game, boss, Random).PlayShared(move, player, Utils.GetDateTime(call.Now));
        if (outcome.Refusal is { } refusal)
            throw new Refusal(refusal.ToString());

        if (outcome.PlayerLoss > 0)
            call.Debit(Currency.Coins, outcome.PlayerLoss, "boss battle");
        if (outcome.BossLoss > 0)
        {
            Bosses.Save(call.Tx, boss);
            if (wasAlive && boss.noOfCoins <= 0)
                TeamRecords.AddTaskScore(call.Tx, boss.teamID, DefeatScore);
        }
        Save(call.Tx, game, boss, call.PlayerID);
        return game.WithoutShoe();
    }

    private static Boss BossOf(WriteCall call, BattleRequest request)
    {
        var teamID = TeamRecords.TeamOf(call.Tx, call.PlayerID);
        Refusal.Unless(teamID is not null && teamID == request.teamID, "NotMember");
        return (request.dateID is { } dateID ? Bosses.Find(call.Tx, teamID, dateID) : null) ?? throw new Refusal("NoBoss");
    }

    private static BSGame? Find(Db db, Boss boss, string playerID) => db.First<string>(
        "SELECT record FROM battles WHERE team_id = @teamID AND date_id = @dateID AND player_id = @playerID",
        new { boss.teamID, boss.dateID, playerID }) is { } record ? Json.Deserialize<BSGame>(record) : null;

    private static void Save(Transaction tx, BSGame game, Boss boss, string playerID) => tx.Execute(
        "INSERT INTO battles VALUES (@teamID, @dateID, @playerID, @record) ON CONFLICT DO UPDATE SET record = @record",
        new { boss.teamID, boss.dateID, playerID, record = Json.Serialize(game) });

    private sealed record BattleRequest(string? dateID, string? teamID, bool isHi = false);
}
