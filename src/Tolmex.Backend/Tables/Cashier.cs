using Tolmex.Backend.Rankings;
using Tolmex.Backend.Rewards;
using Tolmex.Rules;
using Tolmex.Rules.Tables;

namespace Tolmex.Backend.Tables;

/// <summary>Settles a round and posts all that follows from it, inside one transaction.</summary>
/// <remarks>
/// A live table scores its round in its own turn from the books as they were read (<see cref="Score"/>), and the writer
/// posts it (<see cref="Post"/>) only if the books are still as read; otherwise the table settles it again the whole way
/// in one transaction (<see cref="Settle"/>). So the table need not stop for the writer, and a round is still scored on the
/// purses and the pool that its commit finds.
/// </remarks>
internal sealed class Cashier(GameBackend backend)
{
    public static Purse GetPurse(Player? player, long now) =>
        player is null ? default : new Purse(player.balance, player.IsVip(Utils.GetDateTime(now)));

    /// <summary>Reads the books, scores the round and posts it, all in the one transaction.</summary>
    public void Settle(Transaction tx, RoundMachine machine, ITournamentKeeper? keeper) =>
        Post(tx, Score(machine, keeper, ReadBooks(tx, machine, keeper)), checksBooks: false);

    /// <summary>The seated players' purses, null for one whose account is gone, and the pool if the round shares it.</summary>
    public RoundBooks ReadBooks(Db db, RoundMachine machine, ITournamentKeeper? keeper)
    {
        // Robots have no account, and come to the empty purse that the machine gives them anyway.
        var playerIDs = machine.Game.Seats.Where(seat => seat.player is not null).Select(seat => seat.player!.playerID).Distinct().ToList();
        var sharesPool = GameRegistry.Get(machine.Rules.Code).HasJackpot && keeper is null;
        return ReadBooks(db, playerIDs, sharesPool);
    }

    /// <summary>Scores the round on the books. Runs in the table's turn; what the writer needs is copied out of the table.</summary>
    public RoundPosting Score(RoundMachine machine, ITournamentKeeper? keeper, RoundBooks books)
    {
        var game = machine.Game;
        // A tournament's side bets pay fixed prizes into the stacks, reckoned on the starting pool; the live pool is not touched.
        var jackpot = books.Pool is { } pool ? backend.Get<Jackpots>().At(pool) : new Jackpot();
        var outcome = machine.Settle(playerID => books.Purses.GetValueOrDefault(playerID) ?? default, jackpot);
        var balances = outcome.EndsCycle
            ? game.Seats.Where(seat => seat.player is not null).ToDictionary(seat => seat.player!.playerID, seat => seat.balance)
            : [];
        return new RoundPosting(
            books, machine.Rules.Code, game.gameID, game.tableScheme.tableSchemeID, outcome, books.Pool is null ? null : jackpot.amount, balances, keeper);
    }

    /// <summary>Posts a scored round. Refuses with <see cref="StaleBooks"/> where the books are no longer as it was scored on.</summary>
    public void Post(Transaction tx, RoundPosting round, bool checksBooks = true)
    {
        if (checksBooks && !ReadBooks(tx, [.. round.Books.Purses.Keys], round.Books.Pool is not null).SameAs(round.Books))
            throw new StaleBooks();
        if (round.PoolAfter is { } pool && pool != round.Books.Pool)
            Jackpots.Save(tx, new Jackpot { amount = pool });

        var key = $"{round.GameID}:{round.Outcome.RoundID}";
        // An account may have been deleted in the middle of the round.
        foreach (var human in round.Outcome.Humans.Where(human => round.Books.Purses.GetValueOrDefault(human.PlayerID) is not null))
        {
            if (round.Keeper is null && human.AmountWon != 0)
                tx.Wallet.Post(human.PlayerID, Currency.Chips, human.AmountWon, $"{round.Code} round", key);
            backend.Get<Levels>().AwardRound(tx, human.PlayerID);
        }
        round.Keeper?.OnRoundSettled(tx, round.GameID, round.Outcome.Standings);
        if (round.Outcome.EndsCycle)
            EndCycle(tx, round, key);
    }

    // The books, true in this transaction, tell who still has an account and who is a member, so no record is loaded.
    private void EndCycle(Transaction tx, RoundPosting round, string key)
    {
        var standings = round.Outcome.Standings;
        foreach (var entry in standings.Where(entry => entry.player.type == Player.Type.HUMAN))
        {
            var playerID = entry.player.playerID;
            if (round.Books.Purses.GetValueOrDefault(playerID) is not { } purse)
                continue;
            TableResults.Record(tx, playerID, round.Code, round.City, entry.result, round.Balances[playerID]);
            if (entry.result < standings[0].result)
                continue;
            tx.Wallet.Credit(playerID, Currency.Diamonds, backend.Configuration.winnerDiamond, "table won", key);
            backend.Get<Trophies>().Award(tx, playerID, purse.IsMember, round.Code, round.City);
        }
    }

    // Only the columns that a purse needs, so that no whole record is read to settle a round.
    private RoundBooks ReadBooks(Db db, List<string> playerIDs, bool sharesPool)
    {
        var rows = db.Query<(string ID, long Chips, long? VipExpiredAt)>(
            "SELECT id, chips, record ->> '$.vipInfo.vipExpiredAt' FROM players WHERE id IN @playerIDs", new { playerIDs });
        var now = Utils.GetDateTime(db.Now);
        var purses = playerIDs.ToDictionary(id => id, _ => (Purse?)null);
        foreach (var row in rows)
            purses[row.ID] = new Purse(row.Chips, Utils.GetDateTime(row.VipExpiredAt ?? 0) > now);
        return new RoundBooks(purses, sharesPool ? backend.Get<Jackpots>().Load(db).amount : null);
    }
}

/// <summary>What a round is scored on: each seated human's purse (null where the account is gone), and the pool if it shares it.</summary>
internal sealed record RoundBooks(Dictionary<string, Purse?> Purses, long? Pool)
{
    public bool SameAs(RoundBooks other) =>
        Pool == other.Pool && Purses.Count == other.Purses.Count
        && Purses.All(entry => other.Purses.TryGetValue(entry.Key, out var purse) && purse == entry.Value);
}

/// <summary>A scored round, copied out of its table, for the writer to post.</summary>
/// <param name="Balances">At a cycle's end, each seated player's balance with the round, for the results.</param>
internal sealed record RoundPosting(
    RoundBooks Books, string Code, string GameID, int City, RoundOutcome Outcome, long? PoolAfter, Dictionary<string, long> Balances,
    ITournamentKeeper? Keeper);

/// <summary>A purse or the pool changed between the round's scoring and its commit.</summary>
internal sealed class StaleBooks() : Exception("The books changed while the round was scored.");
