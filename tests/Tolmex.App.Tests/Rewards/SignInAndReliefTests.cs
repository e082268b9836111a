/*
 * Covers the sign-in calendar and the relief panel, from the rule that gives a day its state to
 * the clicks that claim it. The first test calls GetBonusStateByIndex with a player made by hand;
 * the others drive a signed-in app and check labels, messages and the balance. Those on the
 * calendar load signInBonusInfo into the session before the panel opens. Times are set against the
 * world's clock or the stage's start time, so that a claim is due or not due by a known margin.
 */
using Tolmex.App.Rewards;
using Tolmex.App.Tests.Shell.Lobby;
using static Tolmex.App.Rewards.SignInBonusPanelController;

namespace Tolmex.App.Tests.Rewards;

public sealed class SignInAndReliefTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// With index 2 claimed last, 10 hours ago leaves day 3 at TOMORROW, and 30 hours ago opens it.
    /// After 50 hours the run is broken and day 0 is open again. After index 6 there is no day 7 to
    /// move on to: 30 hours later day 6 itself opens once more. A member's count of 1 reopens the
    /// day claimed 10 hours ago, a count of 2 closes it, and a count from 30 hours ago no longer
    /// matters.
    /// </summary>
    [Theory]
    [InlineData(10, 2, 0, "CLAIMED,CLAIMED,CLAIMED,TOMORROW,COMING,COMING,COMING")]
    [InlineData(30, 2, 0, "CLAIMED,CLAIMED,CLAIMED,CLAIM,COMING,COMING,COMING")]
    [InlineData(50, 4, 0, "CLAIM,COMING,COMING,COMING,COMING,COMING,COMING")]
    [InlineData(30, 6, 0, "CLAIMED,CLAIMED,CLAIMED,CLAIMED,CLAIMED,CLAIMED,CLAIM,COMING")]
    [InlineData(10, 2, 1, "CLAIMED,CLAIMED,CLAIM,TOMORROW,COMING,COMING,COMING")]
    [InlineData(10, 2, 2, "CLAIMED,CLAIMED,CLAIMED,TOMORROW,COMING,COMING,COMING")]
    [InlineData(30, 2, 1, "CLAIMED,CLAIMED,CLAIMED,CLAIM,COMING,COMING,COMING")]
    [InlineData(10, 6, 1, "CLAIMED,CLAIMED,CLAIMED,CLAIMED,CLAIMED,CLAIMED,CLAIM,COMING")]
    public void Each_day_of_the_calendar_follows_the_days_first_claim(int hoursAgo, int lastIndex, int memberClaims, string states)
    {
        var now = StageDriver.StartTime;
        // The membership runs for one more day when there are member claims to test, and is left
        // at 0 otherwise.
        var player = new Player
        {
            rewardInfo = new() { lastSignInBonusTime = Utils.GetEpoch(now.AddHours(-hoursAgo)), lastSignInBonusIndex = lastIndex },
            vipInfo = { signInBonusCount = memberClaims, vipExpiredAt = memberClaims > 0 ? Utils.GetEpoch(now.AddDays(1)) : 0 },
        };
        // The expected text decides how many days are asked for, so the rows with eight states
        // also cover index 7, past the end of the week.
        var shown = Enumerable.Range(0, states.Split(',').Length)
            .Select(day => GetBonusStateByIndex(player, new Configuration(), day, now));
        Assert.Equal(states, string.Join(",", shown));
    }

    [Fact]
    public void The_calendar_pops_up_claims_the_day_by_a_click_and_then_counts_down_to_the_next()
    {
        var app = new AppDriver(_world);
        app.SignIn();
        app.Do(() => Session.Instance.signInBonusInfo = app.Await(() => BonusManager.Instance.GetSignInBonusAsync()));
        app.OpenLobby(Settings.GameType.BC, signedInToday: false);
        app.WaitFor("Day 1");
        var calendar = app.Find<SignInBonusPanelController>();
        // Before the claim the second day is merely coming; its countdown starts only once the
        // first day is claimed.
        Assert.Equal("Coming", app.Do(() => calendar.ClaimBonuses[1].Button.Label.Text));

        app.Click(app.Do(() => calendar.ClaimBonuses[0].Button));
        app.WaitFor(Words.Of("Sign in bonus success"));
        Assert.Contains("win", app.Played);
        Assert.Equal(15_000, app.Me.balance);
        Assert.Equal("Claimed", app.Do(() => calendar.ClaimBonuses[0].Button.Label.Text));
        // The wait is a full day from the claim, so a moment later just under 24 hours are left.
        // The seconds are left open because the stage keeps running.
        Assert.Matches("^23:59:[0-9]{2}$", app.Do(() => calendar.ClaimBonuses[1].Button.Label.Text));
    }

    [Fact]
    public void A_chest_day_opens_the_chest_first_and_closes_the_calendar_after_it()
    {
        var app = new AppDriver(_world);
        app.SignIn();
        // A claim of index 5 made 25 hours ago is old enough to open index 6, the chest day, and
        // recent enough to keep the run.
        var yesterday = Utils.GetEpoch(StageDriver.StartTime.AddHours(-25));
        app.Arrange((_, me) => (me.rewardInfo.lastSignInBonusTime, me.rewardInfo.lastSignInBonusIndex) = (yesterday, 5));
        app.Do(() => Session.Instance.signInBonusInfo = app.Await(() => BonusManager.Instance.GetSignInBonusAsync()));
        var closed = false;
        app.Do(() => RewardOpeners.PopSignInBonus(() => closed = true));
        var calendar = app.Find<SignInBonusPanelController>();
        app.Click(app.Do(() => calendar.ClaimBonuses[6].Button));

        app.WaitFor(Words.Of("Chest info"));
        // The calendar must still be open beneath the chest's message; its closing callback is
        // awaited only after the chest has been dismissed.
        Assert.True(app.Do(() => UIUtils.IsOpen(calendar)));
        app.Click("Chest OK");
        app.WaitUntil(() => closed);
        Assert.Equal((60_000, 40), (app.Me.balance, app.Me.noOfDiamonds));
    }

    [Fact]
    public void A_member_claims_the_day_again_by_a_click_and_the_next_day_then_counts_down()
    {
        var app = new AppDriver(_world);
        app.SignIn();
        var tomorrow = Utils.GetEpoch(_world.Clock.GetUtcNow().AddDays(1));
        app.Arrange((_, me) => (me.vipInfo.membership, me.vipInfo.vipExpiredAt) = (VipInfo.Membership.GOLD, tomorrow));
        app.Do(() => Session.Instance.signInBonusInfo = app.Await(() => BonusManager.Instance.GetSignInBonusAsync()));
        // The panel is popped anew for each claim, and on both passes the first day must offer
        // itself as claimable.
        for (var claim = 1; claim <= 2; claim++)
        {
            app.Do(() => RewardOpeners.PopSignInBonus(() => { }));
            var calendar = app.Find<SignInBonusPanelController>();
            Assert.Equal("Claim", app.Do(() => calendar.ClaimBonuses[0].Button.Label.Text));
            if (claim == 2)
            {
                // The next day's countdown stays pressable while the repeat claim is open, and must not claim.
                var calls = app.Network.Calls.Count;
                // The click is judged by the number of network calls: a claim would add at least
                // one.
                app.Click(app.Do(() => calendar.ClaimBonuses[1].Button));
                app.Wait(0.5);
                Assert.Equal(calls, app.Network.Calls.Count);
                Assert.True(app.Do(() => UIUtils.IsOpen(calendar)));
            }

            // Each claim says what it was: the first that the day's gift can be claimed again, the second that it was the
            // member's extra one.
            app.Click(app.Do(() => calendar.ClaimBonuses[0].Button));
            app.WaitFor(Words.Of(claim == 1 ? "Sign in bonus success again" : "Sign in bonus extra success"));
            app.Click("OK");
            app.Wait(0.5);
        }

        // One claim of this day leaves 15,000 chips in the test above, so the second adds another
        // 5,000.
        Assert.Equal(20_000, app.Me.balance);
        app.Do(() => RewardOpeners.PopSignInBonus(() => { }));
        var last = app.Find<SignInBonusPanelController>();
        Assert.Equal("Claimed", app.Do(() => last.ClaimBonuses[0].Button.Label.Text));
        Assert.Matches("^23:59:[0-9]{2}$", app.Do(() => last.ClaimBonuses[1].Button.Label.Text));
    }

    [Fact]
    public void Relief_counts_down_for_a_player_who_had_it_and_is_claimed_by_a_click_when_due()
    {
        var app = new AppDriver(_world);
        app.SignIn();
        var threeHoursAgo = Utils.GetEpoch(_world.Clock.GetUtcNow().AddHours(-3));
        app.Arrange((tx, me) =>
        {
            // The debit brings the balance low. The 11,000 at the end is the 1,000 left here plus
            // a relief of 10,000.
            tx.Wallet.Debit(me.playerID, Tolmex.Backend.Accounts.Currency.Chips, 9_000, "test");
            me.rewardInfo.lastReliefTime = threeHoursAgo;
        });
        var relief = app.Do(() => UIUtils.PopPanel(new ReliefPanelController()));
        app.Wait(0.5);
        // Three hours have passed and just under one remains, so relief comes round every four
        // hours. The pattern allows ten seconds for the panel to open.
        Assert.Matches("\n\nNext relief in 00:59:5[0-9]$", app.Do(() => relief.InfoText));
        Assert.False(app.Do(() => relief.Button.Visible));

        // 1.01 hours is 60 minutes and 36 seconds, enough to pass the rest of the wait.
        _world.Clock.Advance(TimeSpan.FromHours(1.01));
        app.Do(() => relief.OnButton(0));
        app.WaitFor(Words.Of("Relief success"));
        Assert.Equal(11_000, app.Me.balance);
        Assert.Contains("small_win", app.Played);
    }
}
