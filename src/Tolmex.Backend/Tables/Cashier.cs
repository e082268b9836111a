using Tolmex.Backend.Rankings;
using Tolmex.Backend.Rewards;
using Tolmex.Rules;
using Tolmex.Rules.Tables;

namespace Tolmex.Backend.Tables;

/// <summary>Settles a round and posts all that follows from it, inside one transaction.</summary>
internal sealed class Cashier(GameBackend backend)
{
    public static Purse GetPurse(Player? player, long now) =>
        player is null ? default : new Purse(player.balance, player.IsVip(Utils.GetDateTime(now)));

    public void Settle(Transaction tx, RoundMachine machine, ITournamentKeeper? keeper)
    {
        var (game, jackpots) = (machine.Game, backend.Get<Jackpots>());
        // A tournament's side bets pay fixed prizes into the stacks, reckoned on the starting pool; the live pool is not touched.
        var sharesPool = GameRegistry.Get(machine.Rules.Code).HasJackpot && keeper is null;
        var jackpot = sharesPool ? jackpots.Load(tx) : new Jackpot();
        var pool = jackpot.amount;
        var outcome = machine.Settle(playerID => GetPurse(tx.Players.Find(playerID), tx.Now), jackpot);
        if (sharesPool && jackpot.amount != pool)
            Jackpots.Save(tx, jackpot);

        var key = $"{game.gameID}:{outcome.RoundID}";
        // An account may have been deleted in the middle of the round.
        foreach (var human in outcome.Humans.Where(human => tx.Players.Find(human.PlayerID) is not null))
        {
            if (keeper is null && human.AmountWon != 0)
                tx.Wallet.Post(human.PlayerID, Currency.Chips, human.AmountWon, $"{machine.Rules.Code} round", key);
            backend.Get<Levels>().AwardRound(tx, tx.Players.Get(human.PlayerID));
        }
        keeper?.OnRoundSettled(tx, game.gameID, outcome.Standings);
        if (outcome.EndsCycle)
            EndCycle(tx, machine.Rules.Code, game, outcome.Standings, key);
    }

    private void EndCycle(Transaction tx, string gameTypeID, TableGame game, IReadOnlyList<PlayerResult> standings, string key)
    {
        var city = game.tableScheme.tableSchemeID;
        foreach (var entry in standings.Where(entry => entry.player.type == Player.Type.HUMAN))
        {
            if (tx.Players.Find(entry.player.playerID) is not { } player)
                continue;
            var seat = game.Seats[game.GetPlayerIndex(player.playerID)];
            TableResults.Record(tx, player.playerID, gameTypeID, city, entry.result, seat.balance);
            if (entry.result < standings[0].result)
                continue;
            tx.Wallet.Credit(player.playerID, Currency.Diamonds, backend.Configuration.winnerDiamond, "table won", key);
            backend.Get<Trophies>().Award(tx, player, gameTypeID, city);
        }
    }
}
