using Tolmex.Rules.Records;
using static Tolmex.Rules.Records.BSGame;

namespace Tolmex.Rules.Battle;

/// <summary>
/// Plays moves on a battle, in place, for the server and the local boss alike. The loser of a round loses the stake and the
/// winner gains nothing; a tie doubles the stake, whichever mini game comes next. Wins are tallied in the boss's results.
/// </summary>
public sealed partial class BattleRules(BSGame game, Boss boss, Random random)
{
    public const int LOCAL_COINS = 5;

    private const int OpeningStake = 1;

    private BSPlayerSession BossSide => game.bossSession;

    private BSPlayerSession PlayerSide => game.playerSession;

    private int Stake
    {
        get => PlayerSide.bet;
        set => PlayerSide.bet = BossSide.bet = value;
    }

    private int HighestStake => Math.Min(PlayerSide.noOfCoins, BossSide.noOfCoins);

    /// <summary>A battle on the device, with coins of its own.</summary>
    public static BSGame StartLocal(Player player, Boss boss) => new()
    {
        bossSession = new BSPlayerSession { player = boss.ToPlayer(), noOfCoins = LOCAL_COINS, bet = OpeningStake },
        playerSession = new BSPlayerSession { player = player, noOfCoins = LOCAL_COINS, bet = OpeningStake },
        state = State.Ready,
    };

    /// <summary>A battle of the player's own coins against those that the boss has left for the whole team.</summary>
    public static BSGame StartShared(Player player, Boss boss)
    {
        var game = StartLocal(player, boss);
        (game.dateID, game.teamID, game.playerID) = (boss.dateID, boss.teamID, player.playerID);
        Resume(game, player, boss);
        return game;
    }

    /// <summary>Catches a shared battle up with team-mates' blows, refills and purchases, and fits the stake.</summary>
    public static void Resume(BSGame game, Player player, Boss boss)
    {
        var (ours, theirs) = (game.playerSession, game.bossSession);
        // Both sides show the records as they stand now, the boss's face included.
        (ours.player, theirs.player) = (player, boss.ToPlayer());
        ours.noOfCoins = int.CreateSaturating(Math.Max(player.noOfCoins, 0));
        theirs.noOfCoins = int.CreateSaturating(Math.Max(boss.noOfCoins, 0));
        ours.bet = theirs.bet = Math.Min(Math.Max(ours.bet, OpeningStake), Math.Min(ours.noOfCoins, theirs.noOfCoins));
    }

    /// <summary>A move in a battle from <see cref="StartLocal"/>. Neither the player's nor the boss's real coins move.</summary>
    public BattleOutcome PlayLocal(BattleMove move) => Play(move, game.IsEnd() ? BattleRefusal.BattleOver : null);

    /// <summary>
    /// A move in a battle from <see cref="StartShared"/>. The boss's loss comes off its record here; the player's loss is
    /// left for the caller to take from the wallet.
    /// </summary>
    public BattleOutcome PlayShared(BattleMove move, Player player, DateTimeOffset now)
    {
        Resume(game, player, boss);

        // A boss that a team-mate has just beaten is still played, at stake 0: a refusal would show the player nothing,
        // whereas the end of a round tells them that the battle is won.
        var outcome = Play(move, boss.GetState(now) switch
        {
            Boss.State.Sleep or Boss.State.Expired => BattleRefusal.OutsideHours,
            _ => game.IsPlayerDead() ? BattleRefusal.BattleOver : null,
        });
        boss.noOfCoins -= outcome.BossLoss;
        return outcome;
    }

    // What bars a new round never keeps an open one from being finished.
    private BattleOutcome Play(BattleMove move, BattleRefusal? barToNewRound)
    {
        if (move is BattleMove.SetUpBlackjack or BattleMove.SetUpHiLo)
            game.result = Result.NoResult;

        var refusal = move switch
        {
            BattleMove.HandleUnfinishedGame => null,
            BattleMove.HitBlackjack or BattleMove.StandBlackjack => UnlessOpen(PlayerSide.blackjackCards),
            BattleMove.GuessHi or BattleMove.GuessLo => UnlessOpen(PlayerSide.hiLoCards),
            _ => game.hasSetUp ? BattleRefusal.RoundOpen : barToNewRound,
        };
        if (refusal is not null)
            return new BattleOutcome(Refusal: refusal);

        return move switch
        {
            BattleMove.HandleUnfinishedGame => Forfeit(),
            BattleMove.DrawDice => DrawDice(),
            BattleMove.DrawCardWar => DrawCardWar(),
            BattleMove.SetUpBlackjack => SetUpBlackjack(),
            BattleMove.HitBlackjack => HitBlackjack(),
            BattleMove.StandBlackjack => StandBlackjack(),
            BattleMove.SetUpHiLo => SetUpHiLo(),
            BattleMove.GuessHi or BattleMove.GuessLo => ConfirmHiLo(isHi: move == BattleMove.GuessHi),
            _ => throw new ArgumentOutOfRangeException(nameof(move)),
        };
    }

    // A deal clears the hands of both games, so the one that holds cards is the one being played.
    private BattleRefusal? UnlessOpen(List<int> hand) => game.hasSetUp && hand.Count > 0 ? null : BattleRefusal.NoSuchRound;

    private BattleOutcome Forfeit()
    {
        if (!game.hasSetUp)
            return default;
        game.hasSetUp = false;
        return new BattleOutcome(PlayerLoss: TakeStake(PlayerSide));
    }

    private BattleOutcome SettleResult(int bossScore, int playerScore, bool tieStaysOpen = false)
    {
        game.result = bossScore == playerScore ? Result.Tie : bossScore > playerScore ? Result.BossWin : Result.PlayerWin;
        game.hasSetUp = tieStaysOpen && game.result == Result.Tie;
        if (game.result == Result.Tie)
        {
            Stake = (int)Math.Min(2L * Stake, HighestStake);
            return default;
        }
        if (game.result == Result.BossWin)
            return new BattleOutcome(PlayerLoss: TakeStake(PlayerSide));

        var blow = TakeStake(BossSide);
        boss.results ??= [];
        if (blow > 0)
            boss.results[PlayerSide.player.playerID] = boss.results.GetValueOrDefault(PlayerSide.player.playerID) + blow;
        return new BattleOutcome(BossLoss: blow);
    }

    private int TakeStake(BSPlayerSession loser)
    {
        var loss = Math.Min(Stake, loser.noOfCoins);
        loser.noOfCoins -= loss;
        Stake = Math.Min(OpeningStake, HighestStake);
        return loss;
    }
}
