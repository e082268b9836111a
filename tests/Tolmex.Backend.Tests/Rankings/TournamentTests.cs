/*
 * Runs tournaments on the test's clock and checks registration, the draw, the crowning and the
 * standings, also through restarts. Most tests follow Pai Gow from noon: registration until 12:20,
 * tables open at 12:22, first round from 12:24, final drawn at 12:36 and champion crowned by
 * 12:53. Advance walks the clock to a phase, and the outcome is then read through a device's calls
 * or straight from the store. The choice matters: calls about a tournament or its tables make
 * unfollowed tables of robots play what is due, while a read of the store does not. OpenLate
 * supplies tables that overrun their slot.
 */
using System.Text.Json;
using Tolmex.Backend.Rankings;
using Tolmex.Backend.Tables;
using Tolmex.Rules;
using Tolmex.Rules.Tournaments;

namespace Tolmex.Backend.Tests.Rankings;

public sealed class TournamentTests : BackendTest
{
    /// <summary>
    /// Advance moves the clock on by this much at a time, so 53 minutes take 318 steps. Where the
    /// exact moment counts, the tests go by single seconds instead.
    /// </summary>
    private static readonly TimeSpan Step = TimeSpan.FromSeconds(10);

    /// <summary>
    /// The tests wait for rounds that the backend draws, opens and crowns by itself as the clock
    /// moves, so it has to host tournaments.
    /// </summary>
    protected override bool HostsTournaments => true;

    [Fact]
    public async Task Registration_takes_each_player_once_while_it_is_open()
    {
        var (ann, bob) = (await Guest(), await Guest());
        await Settle();

        var joined = await ann.Ok<JoinAnswer>("m_joinTournament", new { gameTypeID = "pg" });
        // A second join gets the same error as one that comes after registration has closed, as
        // Bob's does below.
        await ann.Refused("NotJoined", "m_joinTournament", new { gameTypeID = "pg" });
        var tournament = await bob.Ok<Tournament>("m_getTournament", new { gameTypeID = "pg" });

        Assert.Equal(Tournament.State.REGISTER_START, tournament.GetState(Clock.GetUtcNow()));
        // Sixteen players at tables of four make four first tables, whose winners fill one final
        // table.
        Assert.Equal((16, 4, 0), (tournament.maxNoOfPlayers, tournament.noOfPlayerPerGame, tournament.startPositionIndex));
        Assert.Equal(Tournament.PlayerState.IN_GAME, joined.tournament.GetPlayerState(Stored(ann)));
        Assert.Equal(Tournament.PlayerState.NOT_JOIN, tournament.GetPlayerState(Stored(bob)));
        // Both rounds have their times from the start, but the second has no games until it is
        // drawn.
        Assert.Equal([Tournament.RoundKey(0), Tournament.RoundKey(1)], tournament.scheduleTimes.Keys.Order());
        Assert.Empty(tournament.roundSchedules[Tournament.RoundKey(1)]);
        await ann.Refused("NoSuchTournament", "m_getTournament", new { gameTypeID = "xx" });

        // Pai Gow's registration closed at 12:20; Three Card Poker's opens at 12:20.
        Clock.Advance(TimeSpan.FromMinutes(20));
        await Settle();
        await bob.Refused("NotJoined", "m_joinTournament", new { gameTypeID = "pg" });
        var tp = await bob.Ok<JoinAnswer>("m_joinTournament", new { gameTypeID = "tp" });
        Assert.Equal((9, 3, 1), (tp.tournament.maxNoOfPlayers, tp.tournament.noOfPlayerPerGame, tp.tournament.startPositionIndex));
    }

    // Each game restarts the backend in another phase, counted in minutes from its registration's opening: during
    // registration, in the break before the first round, during it, in the break before the final, during the final, and
    // after the crowning.
    [Theory]
    [InlineData("pg", 27)]
    [InlineData("cp", 5)]
    [InlineData("tp", 22)]
    [InlineData("cb", 37)]
    [InlineData("bc", 44)]
    [InlineData("tw", 51)]
    public async Task A_tournament_with_its_player_absent_ends_with_one_champion_through_a_restart(string code, int restartAt)
    {
        var ann = await Guest();
        // Moves to the opening of this game's registration, from which all the minutes below are
        // counted.
        await Advance(TimeSpan.FromMinutes(Backend.Get<Tournaments>().Content.Offsets[code]), Step);
        await ann.Ok<JoinAnswer>("m_joinTournament", new { gameTypeID = code });
        // These games have a field of nine at tables of three, the others sixteen at tables of
        // four. Either way the first round has as many tables as the final has seats: 9 / 3 = 3
        // and 16 / 4 = 4.
        var dealer = code is "bc" or "tp" or "cb";

        await Advance(TimeSpan.FromMinutes(restartAt), Step);
        await Restart(TimeSpan.FromSeconds(30));
        // The parts add up to 52 minutes whatever the restart's moment, plus the 30 seconds of the
        // restart: for pg 27 + 0.5 + 25 = 52.5. That is after the crowning and before the next
        // tournament is announced.
        await Advance(TimeSpan.FromMinutes(52 - restartAt), Step);
        // The viewer is created only now, so that nobody but Ann can have taken part or looked on.
        var viewer = await Guest();

        var ended = await viewer.Ok<Tournament>("m_getTournament", new { gameTypeID = code });
        Assert.Equal(Tournament.State.COMPETE_END, ended.GetState(Clock.GetUtcNow()));
        Assert.Equal((1, dealer ? 9 : 16), (ended.roundIndex, ended.playerResults.Count));
        Assert.Equal(dealer ? 3 : 4, ended.roundSchedules[Tournament.RoundKey(1)].Single().Value.playerIDs!.Count);
        var results = ended.GetPlayerResults();
        Assert.True(results[0].isWinner);
        Assert.Single(results, entry => entry.isWinner);
        // The expected balance is the same whatever place Ann took, unlike the cup and the title
        // checked below.
        Assert.Equal(10_000, Stored(ann).balance);
        var final = ended.GetSchedules().Last();
        var standings = await viewer.Ok<List<PlayerResult>>("m_getPlayerResults", new { gameTypeID = code, final.gameID });
        Assert.True(standings[0].isWinner);
        // The tournament's own results and the final table's saved standings are read by separate
        // calls and must name the same champion.
        Assert.Equal(results[0].player.playerID, standings[0].player.playerID);

        // Ann may win or lose, so the checks follow the outcome: a cup and a place among the
        // champions if she won, neither if a robot did.
        var isAnns = results[0].player.playerID == ann.ID;
        var cups = Backend.Store.Read(db => db.First<int>("SELECT count(*) FROM cups WHERE city = 15"));
        Assert.Equal(isAnns ? 1 : 0, cups);
        var champions = await viewer.Ok<List<RankingResult>>("m_getRanking", new { rankingID = code + "_c" });
        Assert.Equal(isAnns ? [ann.ID] : [], champions.Select(row => row.player!.playerID));
        await Advance(TimeSpan.FromMinutes(4), Step);
        // At 56.5 minutes the next tournament is announced, and the cups are counted again because
        // the finished one must not be rewarded twice.
        Assert.Equal(cups, Backend.Store.Read(db => db.First<int>("SELECT count(*) FROM cups WHERE city = 15")));
        var next = await viewer.Ok<Tournament>("m_getTournament", new { gameTypeID = code });
        Assert.Equal(Tournament.State.PREPARE, next.GetState(Clock.GetUtcNow()));
        Assert.Empty(next.playerResults);
    }

    [Fact]
    public async Task The_next_round_is_drawn_once_the_last_hand_of_the_round_before_has_settled()
    {
        var ann = await Guest();
        await Settle();
        await ann.Ok<JoinAnswer>("m_joinTournament", new { gameTypeID = "tw" });
        // At 12:11 the first round's games are drawn, which OpenLate needs.
        await Advance(TimeSpan.FromMinutes(11), Step);

        // Ann's game runs half a minute past the moment the next round is drawn, as a long last hand does.
        var drawAt = Clock.GetUtcNow().Date.AddHours(12).AddMinutes(26);
        var game = OpenLate("tw", 0, drawAt.AddSeconds(30));
        // Ten seconds past the time of the draw, with 20 still to go at Ann's table, the round
        // must not have moved on.
        await Advance(drawAt.AddSeconds(10) - Clock.GetUtcNow(), Step);
        var waiting = await ann.Ok<Tournament>("m_getTournament", new { gameTypeID = "tw" });
        Assert.Equal(0, waiting.roundIndex);
        Assert.Empty(waiting.roundSchedules[Tournament.RoundKey(1)]);

        // This reaches 12:27:10, 40 seconds after the late slot has ended, which leaves time for
        // the last hand to settle.
        await Advance(TimeSpan.FromMinutes(1), Step);
        var drawn = await ann.Ok<Tournament>("m_getTournament", new { gameTypeID = "tw" });
        var standings = await ann.Ok<List<PlayerResult>>("m_getPlayerResults", new { gameTypeID = "tw", game.gameID });
        Assert.Equal(1, drawn.roundIndex);
        // The best of those seated at the late table must be in the final, which shows that the
        // draw used the standings after the last hand.
        var best = standings.First(entry => game.playerIDs!.ContainsValue(entry.player.playerID));
        Assert.Contains(best.player.playerID, drawn.roundSchedules[Tournament.RoundKey(1)].Single().Value.playerIDs!.Values);
        Assert.Equal(10_000, Stored(ann).balance);
    }

    [Fact]
    public async Task A_hand_that_settles_after_the_crowning_changes_no_standings()
    {
        var ann = await Guest();
        await Settle();
        await ann.Ok<JoinAnswer>("m_joinTournament", new { gameTypeID = "pg" });
        await Advance(TimeSpan.FromMinutes(53), Step);
        // Read from the store; the last schedule is the final's, as the rounds come in order.
        var final = Backend.Store.Read(db => Tournaments.Load(db, "pg"))!.GetSchedules().Last();
        var crowned = await ann.Ok<List<PlayerResult>>("m_getPlayerResults", new { gameTypeID = "pg", final.gameID });
        Assert.True(crowned[0].isWinner);

        // The final table's last hand comes in late, with another player on top.
        List<PlayerResult> late = [.. crowned.Select((entry, index) => new PlayerResult(entry.player, index * 1_000_000L))];
        // Hands the keeper the result directly, as a late table would. By index the crowned
        // champion gets 0 and the last player the most, so a keeper that took it in would change
        // both the order and the sums.
        await Backend.Store.WriteAsync(tx => Backend.Get<Tournaments>().KeeperOf("pg").OnRoundSettled(tx, final.gameID, late));

        var later = await ann.Ok<List<PlayerResult>>("m_getPlayerResults", new { gameTypeID = "pg", final.gameID });
        Assert.Equal(crowned.Select(Row), later.Select(Row));
        // The tournament's record is checked too, since it holds results apart from the table's
        // saved standings.
        Assert.Equal(crowned[0].result, Backend.Store.Read(db => Tournaments.Load(db, "pg"))!.GetPlayerResults()[0].result);

        static (string, long, bool) Row(PlayerResult entry) => (entry.player.playerID, entry.result, entry.isWinner);
    }

    [Fact]
    public async Task A_field_of_robots_alone_plays_its_tables_and_crowns_a_champion()
    {
        // Nobody has joined and no guest exists yet, so robots fill the whole field and no call
        // sets a table playing.
        await Settle();
        await Advance(TimeSpan.FromMinutes(53), Step);

        var ended = Backend.Store.Read(db => Tournaments.Load(db, "pg"))!;
        var champion = Assert.Single(ended.playerResults.Values, entry => entry.isWinner);
        Assert.Equal(Player.Type.ROBOT, champion.player.type);
        Assert.Contains(champion.player.playerID, ended.GetSchedules().Last().playerIDs!.Values);
        // The guest is created only after the crowning, to read the standings.
        var standings = await (await Guest()).Ok<List<PlayerResult>>("m_getPlayerResults", new { gameTypeID = "pg", ended.GetSchedules().Last().gameID });
        Assert.Equal((champion.player.playerID, true), (standings[0].player.playerID, standings[0].isWinner));
    }

    [Fact]
    public async Task A_table_of_robots_that_nobody_follows_plays_its_hands_when_its_standings_are_read()
    {
        var viewer = await Guest();
        // Five minutes into the first round of Pai Gow, whose tables opened at 12:22.
        await Advance(TimeSpan.FromMinutes(29), Step);
        var game = Backend.Store.Read(db => Tournaments.Load(db, "pg"))!.GetSchedules().First();
        var path = GameCodes.TablePath("pg", game.gameID);
        // Five minutes of hands are due, yet the table still shows its opening state. The store is
        // read directly here, because m_getTournament would itself make the hands be played.
        Assert.Equal(((int)TableGame.State.CLIENT_WAIT_SIT, 0), Progress(path));
        Assert.DoesNotContain(Backend.Store.Read(db => Tournaments.Load(db, "pg"))!.playerResults.Values, entry => entry.hasPlayed);

        var shown = await viewer.Ok<Tournament>("m_getTournament", new { gameTypeID = "pg" });
        var standings = await viewer.Ok<List<PlayerResult>>("m_getPlayerResults", new { gameTypeID = "pg", game.gameID });
        // The tournament's answer must already count the hands that the call caused to be played,
        // not those of some later read.
        Assert.All(game.playerIDs!.Values, id => Assert.True(shown.playerResults[id].hasPlayed));
        // A result other than the buy-in means that a hand has really been settled.
        Assert.Contains(standings, entry => entry.result != shown.buyIn);
        Assert.NotEqual(((int)TableGame.State.CLIENT_WAIT_SIT, 0), Progress(path));

        // Once somebody watches, it plays live again.
        await viewer.Ok("pg_getGame", new { game.gameID });
        var watched = Backend.Realtime.Get(path);
        // Steps of one second let the live table publish as it goes; what it shows must then
        // differ without any further read.
        await Advance(TimeSpan.FromSeconds(20), TimeSpan.FromSeconds(1));
        Assert.NotEqual(watched, Backend.Realtime.Get(path));
    }

    [Fact]
    public async Task A_table_of_robots_opened_again_after_a_restart_plays_no_hand_from_before_it_opened()
    {
        // Five minutes into the first round of Pai Gow: the hands so far are settled as the backend stops.
        await Advance(TimeSpan.FromMinutes(29), Step);
        var tournament = Backend.Store.Read(db => Tournaments.Load(db, "pg"))!;
        var game = tournament.GetSchedules().First();
        await Restart();
        // Taken after the restart but before any call, so these are the standings that the
        // stopping backend left behind.
        var stopped = Backend.Store.Read(db => TournamentResults.Load(db, "pg", game.gameID));
        Assert.Contains(stopped, entry => entry.result != tournament.buyIn);

        var viewer = await Guest();
        var standings = await viewer.Ok<List<PlayerResult>>("m_getPlayerResults", new { gameTypeID = "pg", game.gameID });
        // The first read after the restart must add nothing: the hands before it are settled
        // already, and playing them again would move the results.
        Assert.Equal(stopped.Select(Row), standings.Select(Row));
        // The new table has at most begun its first round, rather than running through the rounds
        // of the five minutes before.
        Assert.True(Progress(GameCodes.TablePath("pg", game.gameID)).Round <= 1);

        static (string, long) Row(PlayerResult entry) => (entry.player.playerID, entry.result);
    }

    // A call at a table of robots that nobody follows is answered as of now: the table plays what fell due before it answers,
    // and what it answers is what it comes to when it is then left to play on.
    [Fact]
    public async Task A_table_of_robots_that_nobody_follows_plays_what_fell_due_before_it_answers_a_call()
    {
        // Five minutes into the first round of Pai Gow, none of whose tables anybody has read.
        await Advance(TimeSpan.FromMinutes(29), Step);
        var tournament = Backend.Store.Read(db => Tournaments.Load(db, "pg"))!;
        var game = tournament.GetSchedules().First();
        var viewer = await Guest();

        // This asks the table itself, through the game's own call, and is the first that anybody
        // asks of it.
        var answered = await viewer.Ok<List<PlayerResult>>("pg_getPlayerResults", new TableRequest(game.gameID));
        await Settle();
        var settled = Backend.Store.Read(db => TournamentResults.Load(db, "pg", game.gameID));
        Assert.Contains(answered, entry => entry.result != tournament.buyIn);
        // Both sides are sorted, since only each player's result has to agree, not the order of
        // the two lists.
        Assert.Equal(settled.Select(Row).Order(), answered.Select(Row).Order());

        static (string, long) Row(PlayerResult entry) => (entry.player.playerID, entry.result);
    }

    [Fact]
    public async Task A_tournament_that_the_backend_slept_through_crowns_nobody()
    {
        var ann = await Guest();
        await Settle();
        const string code = "pg";
        await ann.Ok<JoinAnswer>("m_joinTournament", new { gameTypeID = code });

        // The backend is down from noon to 12:56, past registration, both rounds and the crowning.
        await Restart(TimeSpan.FromMinutes(56));

        var next = Backend.Store.Read(db => Tournaments.Load(db, code))!;
        // The missed tournament is not made up for: the next one is already announced, without
        // Ann, who had joined the old one.
        Assert.Equal(Tournament.State.PREPARE, next.GetState(Clock.GetUtcNow()));
        Assert.Empty(next.playerResults);
        Assert.Equal(0, Backend.Store.Read(db => db.First<int>("SELECT count(*) FROM cups WHERE city = 15")));
        Assert.Empty(await (await Guest()).Ok<List<RankingResult>>("m_getRanking", new { rankingID = code + "_c" }));
    }

    [Fact]
    public async Task A_hand_of_an_earlier_round_that_settles_after_the_draw_changes_no_standings_and_old_cycles_are_dropped()
    {
        var ann = await Guest();
        await Settle();
        await ann.Ok<JoinAnswer>("m_joinTournament", new { gameTypeID = "pg" });
        await Advance(TimeSpan.FromMinutes(37), Step);
        var tournament = Backend.Store.Read(db => Tournaments.Load(db, "pg"))!;
        // At 12:37 the final has been drawn, so the first round's tables no longer count.
        Assert.Equal(1, tournament.roundIndex);
        var first = tournament.GetSchedules().First();
        var drawn = await ann.Ok<List<PlayerResult>>("m_getPlayerResults", new { gameTypeID = "pg", first.gameID });

        // The index turns the order around, as the first player gets 0 and each later one a
        // million more. An accepted result could not go unnoticed.
        List<PlayerResult> late = [.. drawn.Select((entry, index) => new PlayerResult(entry.player, index * 1_000_000L) { hasPlayed = true })];
        await Backend.Store.WriteAsync(tx => Backend.Get<Tournaments>().KeeperOf("pg").OnRoundSettled(tx, first.gameID, late));

        var later = await ann.Ok<List<PlayerResult>>("m_getPlayerResults", new { gameTypeID = "pg", first.gameID });
        Assert.Equal(drawn.Select(Row), later.Select(Row));
        Assert.Equal(tournament.GetPlayerResults().Select(Row), Backend.Store.Read(db => Tournaments.Load(db, "pg"))!.GetPlayerResults().Select(Row));

        // Once the next cycle is announced, the finished one's standings go; the next one's first games keep theirs.
        await Advance(TimeSpan.FromMinutes(60), Step);
        // At 13:37 the next cycle is in its first round, and the old game's ID finds no standings
        // any more.
        Assert.Empty(await ann.Ok<List<PlayerResult>>("m_getPlayerResults", new { gameTypeID = "pg", first.gameID }));
        var now = Backend.Store.Read(db => Tournaments.Load(db, "pg"))!;
        var kept = Backend.Store.Read(db => db.Query<string>("SELECT DISTINCT game_id FROM tournament_results WHERE game = 'pg'").ToList());
        Assert.NotEmpty(kept);
        // A game ID starts with the game's code and the minute at which its cycle's registration
        // opened, so the prefix tells this cycle's games from the last one's.
        Assert.All(kept, gameID => Assert.StartsWith($"pg{now.registerStartTime / TournamentTimetable.Minute}r", gameID));
        // Dropping Pai Gow's old standings must not empty another game's.
        Assert.NotEmpty(Backend.Store.Read(db => db.Query<string>("SELECT game_id FROM tournament_results WHERE game = 'cp'").ToList()));

        static (string, long, bool) Row(PlayerResult entry) => (entry.player.playerID, entry.result, entry.isWinner);
    }

    [Fact]
    public async Task The_champion_is_crowned_once_the_final_table_has_finished_its_last_hand()
    {
        var ann = await Guest();
        await Settle();
        await ann.Ok<JoinAnswer>("m_joinTournament", new { gameTypeID = "pg" });
        await Advance(TimeSpan.FromMinutes(35), Step);

        // The final is drawn now, a minute early, so that its table can be opened with a slot that runs three minutes long.
        await Backend.Store.WriteAsync(tx =>
        {
            var tournament = Tournaments.Load(tx, "pg")!;
            // Advance changes only the loaded tournament, so the record has to be written back for
            // OpenLate and the backend to see the draw.
            Assert.True(TournamentCycle.Advance(tournament));
            tx.Execute("UPDATE tournaments SET record = @record WHERE game = 'pg'", new { record = Json.Serialize(tournament) });
        });
        var competeEnd = Utils.GetDateTime(Backend.Store.Read(db => Tournaments.Load(db, "pg"))!.competeEndTime);
        var final = OpenLate("pg", 1, competeEnd.AddMinutes(3));

        // The usual end has passed by two and a half minutes, but the table's slot runs for
        // another 30 seconds, so there must be no winner yet.
        await Advance(competeEnd.AddMinutes(2.5) - Clock.GetUtcNow(), Step);
        Assert.DoesNotContain(Backend.Store.Read(db => Tournaments.Load(db, "pg"))!.playerResults.Values, entry => entry.isWinner);

        // The crowning follows the table's last hand, before the latest moment that it would wait for.
        while (!Backend.Store.Read(db => TournamentCycle.IsCrowned(Tournaments.Load(db, "pg")!)))
        {
            // Bounds the loop, which would otherwise run forever if nobody were crowned.
            Assert.True(Clock.GetUtcNow() < competeEnd.AddMinutes(4), "Nobody was crowned.");
            await Advance(TimeSpan.FromSeconds(1));
        }
        // Together with the limit in the loop, this puts the crowning between three and four
        // minutes after the usual end.
        Assert.True(Clock.GetUtcNow() >= competeEnd.AddMinutes(3));
        var ended = Backend.Store.Read(db => Tournaments.Load(db, "pg"))!;
        var champion = Assert.Single(ended.playerResults.Values, entry => entry.isWinner);
        Assert.Contains(champion.player.playerID, final.playerIDs!.Values);
    }

    // The state and the round that a table last published.
    private (int State, int Round) Progress(string path)
    {
        // The table must have published something, or this fails. The state comes as a number,
        // which is why callers cast TableGame.State to int.
        var node = JsonDocument.Parse(Backend.Realtime.Get(path)!).RootElement;
        return (node.GetProperty("state").GetInt32(), node.GetProperty("roundIndex").GetInt32());
    }

    /// <summary>Opens a round's first game as the tournament would, but with a slot that ends later.</summary>
    private Schedule OpenLate(string code, int round, DateTimeOffset endsAt)
    {
        var tournament = Backend.Store.Read(db => Tournaments.Load(db, code))!;
        // The round must have been drawn already: before that it has no games, and First throws.
        var game = tournament.roundSchedules[Tournament.RoundKey(round)].Values.OrderBy(game => game.groupIndex).First();
        var slot = tournament.scheduleTimes[Tournament.RoundKey(round)];
        // The late end goes to the table only. The tournament's stored times stay as they are, so
        // the table overruns what the tournament expects.
        var late = new ScheduleTime { roundID = slot.roundID, startTime = slot.startTime, endTime = endsAt.ToUnixTimeMilliseconds() };
        var entrants = game.playerIDs!.Values.Select(id => tournament.playerResults[id]).ToList();
        Backend.Get<TableHall>().OpenTournament(code, new(game, late, entrants, tournament.buyIn), Backend.Get<Tournaments>().KeeperOf(code));
        return game;
    }

    /// <summary>
    /// The answer to a join wraps the tournament, whereas m_getTournament gives the tournament
    /// itself.
    /// </summary>
    private sealed record JoinAnswer(Tournament tournament);
}
