/*
 * Plays whole rounds at the Chinese Poker and Pai Gow tables through an app in a test world, by
 * clicks or in robot mode. A round is followed by its states: betting, the arrangement panel, the
 * comparison and the reset. The hands and winnings are read from the user's seat between
 * comparison and reset, and the sums are checked against the balance, the wallet and the ledger.
 * Play and RunRobot hold the steps common to both games, which differ in their types and in how an
 * arranged hand is ordered for comparing.
 */
using Tolmex.App.Core;
using Tolmex.Rules.Evaluation;
using Tolmex.Testing;
using State = Tolmex.Rules.Records.TableGame.State;
using Tiles = Tolmex.Rules.Evaluation.PaiGow;

namespace Tolmex.App.Tests.Games;

/// <summary>Chinese Poker and Pai Gow, which share their scene: the user bets, banks in turn and arranges by clicks.</summary>
public sealed class BankerTableTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no wallet or table carries over from one
    /// case to the next.
    /// </summary>
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    public static TheoryData<Settings.GameType, bool> Tables { get; } = new()
    {
        { Settings.GameType.CHINESE_POKER, false },
        { Settings.GameType.CHINESE_POKER, true },
        { Settings.GameType.PAI_GOW, false },
        { Settings.GameType.PAI_GOW, true },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Rounds_as_player_and_as_banker_by_clicks_settle_the_arrangements_that_were_made(Settings.GameType gameType, bool localDealer)
    {
        // Pai Gow may reorder the arranged tiles before they are compared, so the expected hand
        // goes through SwapCardIfNeeded. Chinese Poker compares the cards just as they were shown.
        if (gameType == Settings.GameType.PAI_GOW)
            Play<PaiGowGame, PaiGowPlayerSession>(gameType, localDealer, Tiles.SwapCardIfNeeded);
        else
            Play<ChinesePokerGame, ChinesePokerPlayerSession>(gameType, localDealer, cards => cards);
    }

    [Theory]
    [InlineData(Settings.GameType.CHINESE_POKER)]
    [InlineData(Settings.GameType.PAI_GOW)]
    public void Robot_mode_never_stalls_under_random_delays_and_the_wallet_equals_its_ledger(Settings.GameType gameType)
    {
        // The expected hand is the automatic arrangement of the dealt one, and for Pai Gow also
        // the order used for comparing.
        if (gameType == Settings.GameType.PAI_GOW)
            RunRobot<PaiGowGame, PaiGowPlayerSession>(gameType, cards => Tiles.SwapCardIfNeeded(Tiles.MakeCards(cards)));
        else
            RunRobot<ChinesePokerGame, ChinesePokerPlayerSession>(gameType, PokerMaster.MakeCards);
    }

    /// <summary>
    /// The user places no bet here. The message must be absent while betting is open and appear
    /// once the seat is gone, along with the offer to sit again.
    /// </summary>
    [Fact]
    public void A_user_whose_seat_the_local_dealer_takes_for_a_missed_bet_is_told_why()
    {
        var table = new ArrangingTable<PaiGowGame, PaiGowPlayerSession>(_world, Settings.GameType.PAI_GOW);
        var app = table.Enter(localDealer: true);
        ArrangingTable<PaiGowGame, PaiGowPlayerSession>.WaitForState(app, State.CLIENT_BET);
        var message = app.Do(() => Shorthands.T("Missed bet message"));
        Assert.False(app.Sees(message));

        // The seat goes only once the count-down that the table showed for the bet has run out.
        var manager = ArrangingTable<PaiGowGame, PaiGowPlayerSession>.Manager(app);
        var (shown, opened) = (app.Await(() => manager.GetTableConfiguration(0))!.betTimeLimit, app.Stage.Time);
        app.WaitUntil(() => !manager.UserIsOnTable(), 30);
        // The seat may not go before the configured limit has passed, and has two seconds of slack
        // after it. A limit of 20 would allow 20 to 22 seconds.
        Assert.InRange(app.Stage.Time - opened, shown, shown + 2);
        app.WaitFor(message, 5);
        Assert.True(app.Sees("Sit"));
    }

    [Fact]
    public void The_balances_change_two_seconds_after_the_row_scores_and_amounts_show()
    {
        var table = new ArrangingTable<ChinesePokerGame, ChinesePokerPlayerSession>(_world, Settings.GameType.CHINESE_POKER);
        var app = table.Enter();
        ArrangingTable<ChinesePokerGame, ChinesePokerPlayerSession>.WaitForState(app, State.CLIENT_BET);
        var game = ArrangingTable<ChinesePokerGame, ChinesePokerPlayerSession>.Game(app);
        // A banker places no bet, so the bet buttons are clicked only when another seat banks.
        if (game.bankerIndex != game.GetPlayerIndex(app.Me.playerID))
        {
            app.Click("Max bet", 60);
            app.Click("Confirm bet");
        }

        ArrangingTable<ChinesePokerGame, ChinesePokerPlayerSession>.WaitForPanel(app);
        app.Click("Confirm cards");
        ArrangingTable<ChinesePokerGame, ChinesePokerPlayerSession>.WaitForState(app, State.CLIENT_COMPARE);
        // Listen records only sounds played after this call, so those of the betting and arranging
        // cannot be mistaken for the ones measured.
        var heard = ArrangingTable<ChinesePokerGame, ChinesePokerPlayerSession>.Listen(
            app, () => ArrangingTable<ChinesePokerGame, ChinesePokerPlayerSession>.Game(app).state == State.CLIENT_RESET);

        var (seconds, between) = ArrangingTable<ChinesePokerGame, ChinesePokerPlayerSession>.Gap(heard, "show_score", "settle_amount");
        Assert.Equal(2, seconds, 0.01);
        Assert.Empty(between);
        // Gap measures from the last show_score, so a single one proves that the two seconds run
        // from the moment the scores first appeared.
        Assert.Single(heard, entry => entry.Sound == "show_score");
    }

    /// <summary>
    /// Both games are entered in one world. Chinese Poker is left on its Bonus page, the
    /// thirteen-card game then opens on its own rules, and Chinese Poker must still return to
    /// Bonus.
    /// </summary>
    [Fact]
    public void The_chinese_poker_rules_open_on_their_own_last_page_and_not_on_the_thirteen_card_games()
    {
        var chinesePoker = new ArrangingTable<ChinesePokerGame, ChinesePokerPlayerSession>(_world, Settings.GameType.CHINESE_POKER).Enter();
        var thirteen = new ArrangingTable<TWGame, TWPlayerSession>(_world, Settings.GameType.TW).Enter();
        chinesePoker.Click("Show rules", 60);
        chinesePoker.Click("Bonus");
        chinesePoker.WaitFor(chinesePoker.Do(() => Shorthands.T("CP Bonus")));
        chinesePoker.Click("Close");
        chinesePoker.WaitUntil(() => !chinesePoker.Sees("Rules panel"));

        thirteen.Click("Show rules", 60);
        thirteen.WaitFor(thirteen.Do(() => Shorthands.T("TW Rules")));
        chinesePoker.Click("Show rules");
        chinesePoker.WaitFor(chinesePoker.Do(() => Shorthands.T("CP Bonus")));
    }

    /// <summary>
    /// Plays until the user has both banked and bet, for six rounds at most, and adds up the
    /// winnings. The total must explain the change in chips after leaving.
    /// </summary>
    private void Play<TGame, TSeat>(Settings.GameType gameType, bool localDealer, Func<List<int>, List<int>> comparingOrder)
        where TGame : TableGame<TSeat>
        where TSeat : ArrangingPlayerSession, new()
    {
        var table = new ArrangingTable<TGame, TSeat>(_world, gameType);
        // The local dealer stakes thousands against robots whose losses nothing limits.
        var app = table.Enter(localDealer, app => app.Do(() => app.Me.balance = localDealer ? 1_000_000 : app.Me.balance));
        // The opening balance is read after Enter has run its preparation, so it already includes
        // the million given for the local dealer.
        var (opening, ledger, won, hasBanked, hasBet) = (app.Me.balance, table.Ledger(app), 0L, false, false);
        for (var round = 0; round < 6 && !(hasBanked && hasBet); round++)
        {
            ArrangingTable<TGame, TSeat>.WaitForState(app, State.CLIENT_BET);
            var game = ArrangingTable<TGame, TSeat>.Game(app);
            var isBanker = game.bankerIndex == game.GetPlayerIndex(app.Me.playerID);
            if (!isBanker)
            {
                app.Click("Max bet", 60);
                app.Click("Confirm bet");
            }

            ArrangingTable<TGame, TSeat>.WaitForPanel(app);
            // At a table without the local dealer, no seat's cards may have reached the app while
            // hands are still being arranged.
            if (!localDealer)
                Assert.All(ArrangingTable<TGame, TSeat>.Game(app).playerSessions, seat => Assert.Empty(seat.cards));
            // Cards 0 and 3 lie in different rows in both games, the head and middle of thirteen
            // cards or the two hands of four tiles, so the swap changes the hands themselves.
            app.Click("Card 0");
            app.Click("Card 3");
            var arranged = ArrangingTable<TGame, TSeat>.Shown(app);
            app.Click("Confirm cards");
            ArrangingTable<TGame, TSeat>.WaitForState(app, State.CLIENT_COMPARE);

            var seat = ArrangingTable<TGame, TSeat>.UserSeat(app);
            Assert.Equal(comparingOrder(arranged), seat.cards);
            Assert.Equal(isBanker ? 0 : ArrangingTable<TGame, TSeat>.Game(app).tableScheme.maxBet, seat.bet);
            // What some seats win the others lose, so the amounts of the occupied seats cancel
            // out.
            Assert.Equal(0, ArrangingTable<TGame, TSeat>.Game(app).playerSessions.Where(other => other.player is not null).Sum(other => other.amountWon));
            (won, hasBanked, hasBet) = (won + seat.amountWon, hasBanked || isBanker, hasBet || !isBanker);
            ArrangingTable<TGame, TSeat>.WaitForState(app, State.CLIENT_RESET);
        }

        // Without this, six rounds in a single role would pass with half of the test unplayed.
        Assert.True(hasBanked && hasBet);
        // The user quits when the next betting opens, before placing another bet, so that the sum
        // holds only the rounds counted above.
        ArrangingTable<TGame, TSeat>.WaitForState(app, State.CLIENT_BET);
        ArrangingTable<TGame, TSeat>.Quit(app);
        ArrangingTable<TGame, TSeat>.WaitForLobby(app);
        // A balance stops at zero: opening with 1,000 and losing 1,500 leaves 0. With the local
        // dealer it is read from the app, as those rounds leave the ledger unchanged.
        Assert.Equal(Math.Max(0, opening + won), localDealer ? app.Me.balance : ArrangingTable<TGame, TSeat>.Wallet(app));
        Assert.Equal(localDealer ? 0 : won, table.Ledger(app) - ledger);
    }

    /// <summary>
    /// Robot mode plays sixteen rounds with no clicks after the first. A stall shows as a wait that
    /// runs out of time.
    /// </summary>
    private void RunRobot<TGame, TSeat>(Settings.GameType gameType, Func<List<int>, List<int>> automatic)
        where TGame : TableGame<TSeat>
        where TSeat : ArrangingPlayerSession, new()
    {
        var table = new ArrangingTable<TGame, TSeat>(_world, gameType);
        var (app, random) = (table.Enter(), new Random(5));
        // Each call is held back for up to three seconds. The fixed seed gives the same sequence
        // of delays in every run.
        app.Network.Delay = _ => random.NextDouble() * 3;
        var (opening, won) = (app.Me.balance, 0L);
        app.Click("Robot mode");
        for (var round = 0; round < 16; round++)
        {
            ArrangingTable<TGame, TSeat>.WaitForPanel(app);
            var dealt = ArrangingTable<TGame, TSeat>.Shown(app);
            ArrangingTable<TGame, TSeat>.WaitForState(app, State.CLIENT_COMPARE, 120);
            var seat = ArrangingTable<TGame, TSeat>.UserSeat(app);
            Assert.Equal(automatic(dealt), seat.cards);
            won += seat.amountWon;
            ArrangingTable<TGame, TSeat>.WaitForState(app, State.CLIENT_RESET, 120);
        }

        Assert.Equal(opening + won, ArrangingTable<TGame, TSeat>.Wallet(app));
        // The first check ties the wallet to the winnings seen at the table, and this one to the
        // entries in the ledger.
        Assert.Equal(table.Ledger(app), ArrangingTable<TGame, TSeat>.Wallet(app));
    }
}
