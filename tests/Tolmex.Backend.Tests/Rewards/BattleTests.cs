/*
 * Plays a team's battle against its daily boss through the calls a client makes. A test creates a
 * team, fetches the boss with m_getBoss, opens the battle with bs_getGame and then plays rounds of
 * dice, war cards, hi-lo or blackjack. Hi-lo and blackjack are set up first and finished by a
 * later call, so they can stay open in between. A member's battle has its own record, while the
 * boss is shared by the team, and the checks compare the replies with the stored player and boss.
 */
using System.Text.Json;

namespace Tolmex.Backend.Tests.Rewards;

public class BattleTests : BackendTest
{
    /// <summary>
    /// The day on which the test clock starts, written as year, month and day. Twelve hours later
    /// that day is over.
    /// </summary>
    private const string Today = "20260105";

    /// <summary>
    /// The member starts with 20 coins against the boss's 15, at a bet of 1. Whatever the dice
    /// bring, the battle, the player's balance and the team's boss must agree afterwards.
    /// </summary>
    [Fact]
    public async Task OnlyAMemberFightsAndEachBlowMovesTheirCoinsAndTheSharedBoss()
    {
        var (ann, eve) = (await Guest(), await Guest());
        var team = await CreateTeam(ann);
        var boss = await ann.Ok<Boss>("m_getBoss", new { dateID = Today, team.teamID });
        await eve.Refused("NotMember", "bs_getGame", new { dateID = Today, team.teamID });
        // No boss was fetched for the day before, so there is none to fight.
        await ann.Refused("NoBoss", "bs_getGame", new { dateID = "20260104", team.teamID });

        var opened = await ann.Ok("bs_getGame", new { dateID = Today, team.teamID });
        var game = opened.Data<BSGame>();
        // Read from the raw JSON because GetProperty throws when the name is missing: the reply
        // must carry cards, and as null.
        Assert.Equal(JsonValueKind.Null, opened["data"].GetProperty("cards").ValueKind);
        Assert.Equal((20, 15, 1, BSGame.State.Ready), (game.playerSession.noOfCoins, game.bossSession.noOfCoins, game.bossSession.bet, game.state));
        Assert.Equal(boss.robotID, game.bossSession.player.playerID);

        // Stops early at the end of the battle, since a further round would be refused and fail
        // the test.
        for (var round = 0; round < 12 && !game.IsEnd(); round++)
            game = await ann.Ok<BSGame>("bs_drawDice", new { dateID = Today, team.teamID });

        var stored = await ann.Ok<Boss>("m_getBoss", new { dateID = Today, team.teamID });
        Assert.Equal(Stored(ann).noOfCoins, game.playerSession.noOfCoins);
        Assert.Equal(stored.noOfCoins, game.bossSession.noOfCoins);
        // The member's result is what the boss has lost to them: a boss left with 11 coins means
        // 4, and one that has won coins gives a negative number. A member without an entry counts
        // as 0.
        Assert.Equal(15 - stored.noOfCoins, stored.results.GetValueOrDefault(ann.ID));
        await eve.Refused("NotMember", "bs_drawDice", new { dateID = Today, team.teamID });
    }

    [Fact]
    public async Task AMoveOutOfOrderIsRefusedAndAnOpenRoundIsForfeitedOnce()
    {
        var ann = await Guest();
        var team = await CreateTeam(ann);
        var battle = new { dateID = Today, team.teamID };
        await ann.Ok("m_getBoss", battle);
        await ann.Ok("bs_getGame", battle);

        // Nothing has been set up yet, so there is no round to continue.
        await ann.Refused("NoSuchRound", "bs_hitBlackjack", battle);
        await ann.Refused("NoSuchRound", "bs_confirmHiLo", new { battle.dateID, battle.teamID, isHi = true });
        var reply = await ann.Ok("bs_setUpHiLo", battle);
        Assert.Equal(JsonValueKind.Null, reply["data"].GetProperty("cards").ValueKind);
        var dealt = reply.Data<BSGame>();
        Assert.Equal((true, BSGame.Result.NoResult, 1, 1), (dealt.hasSetUp, dealt.result, dealt.playerSession.hiLoCards.Count, dealt.bossSession.hiLoCards.Count));
        // While the hi-lo round is open no other game may start, and a blackjack move finds no
        // round because the open one belongs to another game.
        await ann.Refused("RoundOpen", "bs_drawDice", battle);
        await ann.Refused("RoundOpen", "bs_drawCardWarCard", battle);
        await ann.Refused("RoundOpen", "bs_setUpBlackjack", battle);
        await ann.Refused("NoSuchRound", "bs_standBlackjack", battle);

        // Giving up the round costs the bet of 1, so 20 coins become 19. The second call finds
        // nothing open and must not charge again.
        var forfeited = await ann.Ok<BSGame>("bs_handleUnfinishedGame", battle);
        Assert.Equal((false, 19), (forfeited.hasSetUp, forfeited.playerSession.noOfCoins));
        Assert.Equal(19, (await ann.Ok<BSGame>("bs_handleUnfinishedGame", battle)).playerSession.noOfCoins);
        Assert.Equal(19, Stored(ann).noOfCoins);
    }

    /// <summary>
    /// Both members strike the same boss from battles of their own. If one write overwrote the
    /// other, the boss's loss would no longer equal the sum of the results: from 30 coins down to
    /// 22, the results must add up to 8.
    /// </summary>
    [Fact]
    public async Task TeamMatesWhoStrikeAtOnceAreBothCounted()
    {
        var (ann, bob) = (await Guest(), await Guest());
        var team = await CreateTeam(ann);
        await bob.Ok("m_joinTeam", new { team.teamID });
        var battle = new { dateID = Today, team.teamID };
        // Taken after the second member has joined, because the boss's coins depend on the size of
        // the team.
        var start = (await ann.Ok<Boss>("m_getBoss", battle)).noOfCoins;
        await Task.WhenAll(ann.Ok("bs_getGame", battle), bob.Ok("bs_getGame", battle));

        await Task.WhenAll(Strike(ann), Strike(bob));

        var boss = await ann.Ok<Boss>("m_getBoss", battle);
        Assert.Equal(start - boss.noOfCoins, boss.results.Values.Sum());
        Assert.True(boss.noOfCoins >= 0);
        return;

        async Task Strike(Device member)
        {
            for (var round = 0; round < 15; round++)
            {
                var reply = await member.Call("bs_drawCardWarCard", battle);
                // Either member's battle may end before the 15 rounds are played, so this refusal
                // is expected; any other reason fails the test.
                if (!reply.Success)
                    Assert.Equal("BattleOver", reply.Reason);
            }
        }
    }

    [Fact]
    public async Task TheLastBlowScoresTheTeamOnceAndLaterRoundsAreFreeUntilTheRewardsAreClaimed()
    {
        var ann = await Guest();
        var team = await CreateTeam(ann);
        var battle = new { dateID = Today, team.teamID };
        var boss = await ann.Ok<Boss>("m_getBoss", battle);
        // With a single coin left, the first round the player wins kills the boss. It is saved
        // before the battle is opened, so that the battle starts from this number.
        boss.noOfCoins = 1;
        await Backend.Store.WriteAsync(tx => Tolmex.Backend.Rewards.Bosses.Save(tx, boss));
        // Enough coins that a run of lost rounds cannot end the battle before the boss is dead.
        await SetBalance(ann, Currency.Coins, 5000);
        await ann.Ok("bs_getGame", battle);

        var game = await ann.Ok<BSGame>("bs_drawDice", battle);
        while (!game.IsBossDead())
            game = await ann.Ok<BSGame>("bs_drawDice", battle);
        var coins = Stored(ann).noOfCoins;
        // Rounds against a dead boss are played at a bet of 0, so neither the coins nor the team's
        // score of 1 may move.
        for (var round = 0; round < 3; round++)
            game = await ann.Ok<BSGame>("bs_drawCardWarCard", battle);

        Assert.Equal((0, 0, BSGame.State.Ready), (game.bossSession.noOfCoins, game.playerSession.bet, game.state));
        Assert.Equal(coins, Stored(ann).noOfCoins);
        Assert.Equal(1, Backend.Store.Read(db => db.First<long>("SELECT task_score FROM teams WHERE id = @teamID", new { team.teamID })));
        await ann.Ok("m_claimBossRewards", battle);
    }

    [Fact]
    public async Task AtMidnightTheCoinsAreRefilledAndYesterdaysBossTakesNoNewRound()
    {
        var ann = await Guest();
        var team = await CreateTeam(ann);
        var battle = new { dateID = Today, team.teamID };
        await ann.Ok("m_getBoss", battle);
        await ann.Ok("bs_getGame", battle);
        // Opened before midnight, this round may still be finished afterwards, though no new one
        // may start.
        await ann.Ok("bs_setUpBlackjack", battle);
        await SetBalance(ann, Currency.Coins, 3);

        await Advance(TimeSpan.FromHours(12));

        var stood = await ann.Ok<BSGame>("bs_standBlackjack", battle);
        Assert.NotEqual(BSGame.Result.NoResult, stood.result);
        Assert.False(stood.hasSetUp);
        await ann.Refused("OutsideHours", "bs_drawDice", battle);
        await ann.Refused("OutsideHours", "bs_setUpHiLo", battle);
        // One round could not lift 3 coins to 19, so the range proves the refill. It is a range
        // because the round's result is not fixed here.
        Assert.InRange(Stored(ann).noOfCoins, 19, 20);
        await ann.Refused("WrongDay", "bs_getGame", battle);
    }

    [Fact]
    public async Task AResumedBattleShowsTheBossInTheFaceOfItsStoredRecord()
    {
        var ann = await Guest();
        var team = await CreateTeam(ann);
        var battle = new { dateID = Today, team.teamID };
        var boss = await ann.Ok<Boss>("m_getBoss", battle);
        await ann.Ok("bs_getGame", battle);
        // A battle begun before the boss's face was set to fit its name keeps the face it had then.
        await Backend.Store.WriteAsync(tx => tx.Execute("UPDATE battles SET record = json_set(record, '$.bossSession.player.avatarID', 'avatar27')"));

        var resumed = await ann.Ok<BSGame>("bs_getGame", battle);

        Assert.Equal((boss.robotID, boss.avatarID), (resumed.bossSession.player.playerID, resumed.bossSession.player.avatarID));
    }

    /// <summary>
    /// The name takes the first six characters of the leader's ID, which keeps the names of
    /// different leaders apart; a shorter ID would throw.
    /// </summary>
    private static Task<Team> CreateTeam(Device leader) => leader.Ok<Team>("m_createTeam", new
    {
        name = $"Team {leader.ID[..6]}",
        shapeID = "shield0",
        frameID = "shield-frame-gold-0",
        backgroundID = "background0",
        iconID = "pin0",
        description = "",
        type = 0,
    });
}
