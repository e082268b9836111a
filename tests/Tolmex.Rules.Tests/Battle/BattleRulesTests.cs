/*
 * Plays single moves of a boss battle and compares coins, stakes, results and refusals. A test
 * either loads the random draws for dice and card war, or overwrites the hands and the deck after
 * a set-up move, and then plays on through BattleRules. PlayLocal works on the coins held in the
 * game's two sessions, while PlayShared also follows the player's and boss's own records and takes
 * the time of the move. The game, boss and random source are built anew for each test and shared
 * by its steps, so the order of moves matters.
 */
using System.Text.Json;
using Tolmex.Rules.Battle;
using Tolmex.Rules.Records;
using static Tolmex.Rules.Battle.BattleMove;
using static Tolmex.Rules.Records.BSGame;
using static Tolmex.Rules.Records.BSPlayerSession;
using static Tolmex.Rules.Tests.Evaluation.Notation;

namespace Tolmex.Rules.Tests.Battle;

public class BattleRulesTests
{
    private static readonly DateTimeOffset Noon = new(2030, 1, 2, 12, 0, 0, TimeSpan.Zero);

    private readonly Player _player = new() { playerID = "ann", noOfCoins = 20 };
    /// <summary>
    /// The boss is open for twelve hours on either side of Noon, and the times are in milliseconds.
    /// </summary>
    private readonly Boss _boss = new()
    {
        noOfCoins = 30,
        aliveAt = Noon.AddHours(-12).ToUnixTimeMilliseconds(),
        expiredAt = Noon.AddHours(12).ToUnixTimeMilliseconds(),
    };

    private readonly LoadedRandom _random = new();
    private readonly BSGame _game;
    private readonly BattleRules _rules;

    public BattleRulesTests()
    {
        // A local battle starts with 5 coins a side and a stake of 1, whatever the two records
        // hold.
        _game = BattleRules.StartLocal(_player, _boss);
        _rules = new BattleRules(_game, _boss, _random);
    }

    /// <summary>
    /// The sessions' coins, not those of the player and boss records; the two differ in local play.
    /// </summary>
    private (int Player, int Boss, int Stake) Coins =>
        (_game.playerSession.noOfCoins, _game.bossSession.noOfCoins, _game.playerSession.bet);

    [Fact]
    public void TiesDoubleTheStakeAcrossGamesUpToWhatBothCanCover()
    {
        // Read in pairs, boss first: a loss for the player, three ties, then the boss's king
        // against the player's ace.
        _random.Load(5, 0, 3, 3, 7, 7, 2, 2, 12, 0);

        _rules.PlayLocal(DrawDice);
        Assert.Equal((4, 5, 1), Coins);
        _rules.PlayLocal(DrawDice);
        Assert.Equal((4, 5, 2), Coins);
        _rules.PlayLocal(DrawCardWar);
        _rules.PlayLocal(DrawDice);
        // Three ties would make the stake 8, but the player has only 4 left to cover it.
        Assert.Equal((4, 5, 4), Coins);

        // Code 0 is an ace and 12 a king, so the ace ranks high in card war.
        Assert.Equal(new BattleOutcome(BossLoss: 4), _rules.PlayLocal(DrawCardWar));
        Assert.Equal((4, 1, 1), Coins);
        // The damage is noted under the player's id, but local play leaves the coins of both
        // records as they were.
        Assert.Equal((4, 30, 20), (_boss.results["ann"], _boss.noOfCoins, _player.noOfCoins));
    }

    [Fact]
    public void TheLastBlowLeavesTheBattleReadyButEndsIt()
    {
        // A boss read from a record without results gets the map at its first blow.
        _boss.results = null!;
        // With one coin left, the opening stake of 1 is enough to finish the boss.
        _game.bossSession.noOfCoins = 1;
        _random.Load(0, 1);
        _rules.PlayLocal(DrawDice);

        Assert.Equal((true, State.Ready, 1L), (_game.IsBossDead(), _game.state, _boss.results["ann"]));
        Assert.All(
            [DrawDice, DrawCardWar, SetUpBlackjack, SetUpHiLo],
            move => Assert.Equal(BattleRefusal.BattleOver, _rules.PlayLocal(move).Refusal));
    }

    [Theory]
    [InlineData("Ks 7h", "As 6h", Result.Tie)]
    [InlineData("Ks 2h", "Ts 6h 6c", Result.PlayerWin)]
    [InlineData("Ks 9h", "Ts 6h 4c", Result.BossWin)]
    [InlineData("Ks 9h", "Ts 8h", Result.PlayerWin)]
    [InlineData("Ks Ah", "As Kh", Result.Tie)]
    [InlineData("Ks Ah", "Ts 6h 5c", Result.PlayerWin)]
    [InlineData("7s 7h 7c", "As Kh", Result.BossWin)]
    public void TheBossDrawsToSeventeenAndTheBetterHandWins(string player, string boss, Result expected)
    {
        _rules.PlayLocal(SetUpBlackjack);
        _game.playerSession.blackjackCards = Cards(player);
        // The boss holds one card and finds the rest on top of the deck, followed by a 2 that it
        // must leave there. So an ace and a six count as 17 and stand, while a ten and a six draw
        // again.
        _game.bossSession.blackjackCards = Cards(boss)[..1];
        _game.cards = [.. Cards(boss)[1..], .. Cards("2d")];

        _rules.PlayLocal(StandBlackjack);

        Assert.Equal(Cards(boss), _game.bossSession.blackjackCards);
        // The round closes even on a tie. The rows also show that a two-card 21 beats one made of
        // three cards, for either side.
        Assert.Equal((expected, false), (_game.result, _game.hasSetUp));
    }

    [Fact]
    public void AHitDealsOneCardAndABustSettlesOnce()
    {
        _rules.PlayLocal(SetUpBlackjack);
        _game.playerSession.blackjackCards = Cards("Ks 9h");
        // 19 and 2 make 21, which leaves the round open; the ace then counts as 1 and still brings
        // the hand to 22.
        _game.cards = Cards("2c Ad");

        _rules.PlayLocal(HitBlackjack);
        Assert.Equal((Result.NoResult, true), (_game.result, _game.hasSetUp));
        _rules.PlayLocal(HitBlackjack);
        Assert.Equal(Result.BossWin, _game.result);
        Assert.Equal(BattleRefusal.NoSuchRound, _rules.PlayLocal(StandBlackjack).Refusal);
        // One coin is gone, so the refused stand did not settle the round a second time.
        Assert.Equal((4, 5, 1), Coins);
    }

    [Theory]
    [InlineData(GuessHi, "Ks Ah", "7s 2h", HiLoResult.Right, HiLoResult.Wrong, Result.PlayerWin)]
    [InlineData(GuessLo, "5s 5h", "9s Kh", HiLoResult.Netural, HiLoResult.Wrong, Result.PlayerWin)]
    [InlineData(GuessLo, "5s 6h", "Qs Qh", HiLoResult.Wrong, HiLoResult.Netural, Result.BossWin)]
    [InlineData(GuessLo, "5s 2h", "Qs 3h", HiLoResult.Right, HiLoResult.Right, Result.Tie)]
    public void HiLoScoresBothGuessesAndATieStaysOpen(
        BattleMove guess, string player, string boss, HiLoResult playerMark, HiLoResult bossMark, Result expected)
    {
        _rules.PlayLocal(SetUpHiLo);
        _game.playerSession.hiLoCards = [.. Cards("8d"), Cards(player)[0]];
        _game.bossSession.hiLoCards = [.. Cards("8c"), Cards(boss)[0]];
        // The player's new card is dealt first, then the boss's.
        _game.cards = [Cards(player)[1], Cards(boss)[1]];

        _rules.PlayLocal(guess);

        // Each side drops its oldest card, the 8, and the new card is judged against the one that
        // stays.
        Assert.Equal(Cards(player), _game.playerSession.hiLoCards);
        Assert.Equal(Cards(boss), _game.bossSession.hiLoCards);
        Assert.Equal((playerMark, bossMark), (_game.playerSession.hiLoResult, _game.bossSession.hiLoResult));
        // The better mark wins: a neutral guess beats a wrong one and loses the round to none but
        // a right one. Equal marks tie, and the round stays set up for another guess.
        Assert.Equal((expected, expected == Result.Tie), (_game.result, _game.hasSetUp));
    }

    [Fact]
    public void AHiLoRoundThatRunsOutOfCardsGetsAFreshDeck()
    {
        _rules.PlayLocal(SetUpHiLo);
        // One card cannot serve both sides. The count of 50 below shows that both cards come from
        // the new deck of 52 and the leftover is not used.
        _game.cards = [0];

        _rules.PlayLocal(GuessHi);

        Assert.Equal(50, _game.cards.Count);
    }

    [Theory]
    [InlineData(HandleUnfinishedGame, new[] { DrawDice, DrawCardWar, SetUpBlackjack, SetUpHiLo })]
    [InlineData(SetUpBlackjack, new[] { HitBlackjack, StandBlackjack })]
    [InlineData(SetUpHiLo, new[] { GuessHi, GuessLo })]
    public void AMoveOutOfOrderIsRefusedAndChangesNothing(BattleMove last, BattleMove[] allowed)
    {
        // Both games have left cards behind, which must not pass for an open round.
        foreach (var move in new[] { SetUpBlackjack, HandleUnfinishedGame, SetUpHiLo, HandleUnfinishedGame, last })
            _rules.PlayLocal(move);
        var before = Json.Serialize(_game);

        // HandleUnfinishedGame is left out because it is accepted even with no round open, where
        // it costs nothing.
        foreach (var move in Enum.GetValues<BattleMove>().Except([HandleUnfinishedGame, .. allowed]))
        {
            Assert.False(_rules.PlayLocal(move).Accepted);
            Assert.Equal(before, Json.Serialize(_game));
        }
    }

    [Fact]
    public void AnAbandonedRoundCostsItsStakeOnce()
    {
        _random.Load(1, 1);
        _rules.PlayLocal(DrawDice);
        _rules.PlayLocal(SetUpHiLo);

        // The tie on the dice raised the stake to 2, so leaving the round costs 2 of the player's
        // 5 coins.
        Assert.Equal(new BattleOutcome(PlayerLoss: 2), _rules.PlayLocal(HandleUnfinishedGame));
        Assert.Equal(new BattleOutcome(), _rules.PlayLocal(HandleUnfinishedGame));
        Assert.Equal((3, 5, 1), Coins);
    }

    [Fact]
    public void TheStakeShrinksToWhatTeamMatesHaveLeftOfTheBoss()
    {
        _random.Load(1, 1, 1, 1, 0, 5, 5, 0);
        _rules.PlayShared(DrawDice, _player, Noon);
        _rules.PlayShared(DrawDice, _player, Noon);
        // Two ties have made the stake 4. Lowering the boss's record stands for blows by others
        // between two moves, so the win can take only 3.
        _boss.noOfCoins = 3;

        Assert.Equal(new BattleOutcome(BossLoss: 3), _rules.PlayShared(DrawDice, _player, Noon));
        Assert.Equal((0, 3), (_boss.noOfCoins, _boss.results["ann"]));

        // Against a beaten boss a round is still played, for nothing.
        Assert.Equal(new BattleOutcome(), _rules.PlayShared(DrawDice, _player, Noon));
        Assert.Equal((Result.BossWin, true), (_game.result, _game.IsBossDead()));
    }

    [Fact]
    public void BoughtCoinsRestartABattleThatHadRunOut()
    {
        _player.noOfCoins = 0;
        Assert.Equal(BattleRefusal.BattleOver, _rules.PlayShared(DrawDice, _player, Noon).Refusal);

        // The sessions count coins as int, so the player's long has to be limited on the way in; a
        // plain cast of this value would give -1.
        _player.noOfCoins = long.MaxValue;
        _random.Load(5, 0);
        Assert.Equal(new BattleOutcome(PlayerLoss: 1), _rules.PlayShared(DrawDice, _player, Noon));
    }

    [Fact]
    public void OutsideItsHoursOnlyAnOpenRoundGoesOn()
    {
        Assert.Equal(BattleRefusal.OutsideHours, _rules.PlayShared(DrawDice, _player, Noon.AddHours(-13)).Refusal);
        _rules.PlayShared(SetUpBlackjack, _player, Noon);

        // The closing time itself is already outside the hours: the open round may be finished
        // then, but no new one begun.
        Assert.True(_rules.PlayShared(StandBlackjack, _player, Noon.AddHours(12)).Accepted);
        Assert.Equal(BattleRefusal.OutsideHours, _rules.PlayShared(SetUpHiLo, _player, Noon.AddHours(12)).Refusal);
    }

    [Fact]
    public void TeamMatesPlayingAtRandomAccountForEveryCoinAndSeeNoShoe()
    {
        var random = new Random(1);
        _boss.noOfCoins = 300;
        Player[] team = [new() { playerID = "ann", noOfCoins = 500 }, new() { playerID = "bo", noOfCoins = 500 }];
        var stored = team.ToDictionary(player => player, player => BattleRules.StartShared(player, _boss));

        while (_boss.noOfCoins > 0)
        {
            var (player, move) = (team[random.Next(2)], random.GetItems(Enum.GetValues<BattleMove>(), 1)[0]);
            // The state goes through JSON before each move, so anything the rules need but do not
            // serialize would show up here.
            var game = stored[player] = Json.Clone(stored[player]);
            var outcome = new BattleRules(game, _boss, random).PlayShared(move, player, Noon);
            // PlayShared takes the boss's loss off the boss itself but only reports the player's,
            // which the caller has to subtract.
            player.noOfCoins -= outcome.PlayerLoss;

            var answer = game.WithoutShoe();
            Assert.Null(answer.cards);
            Assert.True(!outcome.Accepted || answer.IsReadableAfter(move));
            // Holds after refused moves too, so a player's answer also shows what the team mate
            // has done to the boss since.
            Assert.Equal((player.noOfCoins, _boss.noOfCoins), (answer.playerSession.noOfCoins, answer.bossSession.noOfCoins));
            // What the boss has lost and what the players are credited with must add up to the 300
            // it began with.
            Assert.Equal(300, _boss.noOfCoins + _boss.results.Values.Sum());
            // Without this the loop could run for ever once both players were out of coins.
            Assert.Contains(team, member => member.noOfCoins > 0);
        }
    }

    [Theory]
    [InlineData("""{"bossSession":{}}""")]
    [InlineData("""{"bossSession":null,"playerSession":{}}""")]
    public void AStateWithoutBothSidesDoesNotParse(string json) =>
        Assert.Throws<JsonException>(() => Json.Deserialize<BSGame>(json));

    /// <summary>
    /// Both sides get the same JSON. Fields that the move does not show may be null or unknown,
    /// while those it shows need enough cards and codes within range: 52 and -1 are no cards.
    /// </summary>
    [Theory]
    [InlineData("""{"blackjackCards":null,"unknown":1}""", DrawDice, true)]
    [InlineData("""{"dice":-1}""", DrawDice, false)]
    [InlineData("""{"cardWarCard":52}""", DrawCardWar, false)]
    [InlineData("""{"blackjackCards":null}""", SetUpBlackjack, false)]
    [InlineData("""{"blackjackCards":[1,2]}""", HitBlackjack, false)]
    [InlineData("""{"hiLoCards":[1]}""", GuessHi, false)]
    [InlineData("""{"hiLoCards":[1,-1]}""", GuessHi, false)]
    public void AnAnswerIsReadableOnlyWithAllThatTheSceneShows(string side, BattleMove move, bool expected) => Assert.Equal(
        expected,
        Json.Deserialize<BSGame>($$"""{"bossSession":{{side}},"playerSession":{{side}}}""").IsReadableAfter(move));

    /// <summary>Answers the loaded draws first: the boss's, then the player's.</summary>
    private sealed class LoadedRandom() : Random(1)
    {
        /// <summary>
        /// Load replaces what is left in the queue. Once it is empty, draws come from the base
        /// generator with its fixed seed, so runs stay repeatable.
        /// </summary>
        private Queue<int> _draws = [];

        public void Load(params int[] draws) => _draws = new Queue<int>(draws);

        /// <summary>
        /// A loaded number is returned without regard to maxValue, so a test must load only what
        /// fits the draw. Only this overload is replaced; Next(min, max) does not touch the queue.
        /// </summary>
        public override int Next(int maxValue) => _draws.TryDequeue(out var draw) ? draw : base.Next(maxValue);
    }
}
