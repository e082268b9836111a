/*
 * Covers the lobby's dealings with friends, teams, tournaments and purchase receipts, including
 * what the player is told when a server read fails. The drivers of a test share one TestWorld, so
 * a request sent by one player reaches another through the same backend. Most tests open the lobby
 * first, then call a lobby method or raise a manager's event inside `Do`, and wait for the
 * resulting message. Named supplies further signed-in players whose names are already stored on
 * the server.
 */
using Tolmex.App.Economy;
using Tolmex.App.Social;
using static Tolmex.App.Core.Shorthands;

namespace Tolmex.App.Tests.Shell.Lobby;

public sealed class LobbySocialTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_request_is_asked_about_by_name_and_an_added_friend_is_named_even_when_older_friends_come_after()
    {
        var me = new AppDriver(_world).OpenLobby(Settings.GameType.BC);
        var (bertha, carlos) = (Named("Bertha"), Named("Carlos"));

        bertha.Do(() => FriendManager.Instance.AddFriend(me.Me.playerID, _ => { }));
        me.WaitFor("Bertha would like to be your friend. Accept?");
        me.Click("Yes");
        // Each poll fetches the list again, and the count is read only when that fetch succeeds.
        // Bertha must be a stored friend before she leaves, or there would be no older friend in
        // the list.
        me.WaitUntil(() => me.Await(() => FriendManager.Instance.GetFriendsAsync(FriendManager.FriendType.FRIEND))
            && me.Do(() => FriendManager.Instance.friends.Count) == 1);
        bertha.Dispose();

        // Carlos is online and Bertha is not, so the reloaded list puts the new friend first.
        carlos.OpenLobby();
        // This time the request goes out from this player, so the news arrives through Carlos's
        // acceptance and not through a question.
        me.Do(() => FriendManager.Instance.AddFriend(carlos.Me.playerID, _ => { }));
        // Carlos can answer only once the request has reached him.
        carlos.WaitUntil(() => carlos.Await(() => FriendManager.Instance.GetFriendsAsync(FriendManager.FriendType.FRIEND_REQUEST))
            && carlos.Do(() => FriendManager.Instance.friendRequests.Count) == 1);
        carlos.Do(() => FriendManager.Instance.AnswerFriend(me.Me.playerID, true, _ => { }));
        me.WaitFor("Carlos is now your friend!");
        // Taking the last entry as the newest friend would have announced Bertha here.
        Assert.Equal(["Carlos", "Bertha"], me.Do(() => FriendManager.Instance.friends.Select(friend => friend.name)));
    }

    [Theory]
    [InlineData(null, "Team required")]
    [InlineData("no-such-team", "Network problem")]
    public void The_boss_window_needs_a_team_that_can_be_read(string? teamID, string messageKey)
    {
        var app = new AppDriver(_world).OpenLobby(Settings.GameType.BC);
        // Clearing the session's team forces the window to work from the ID alone: null means
        // there is no team, while the unknown ID makes the read fail. In both cases the team must
        // stay null.
        app.Do(() => (Me.teamID, Session.Instance.team) = (teamID, null));
        app.Do(() => app.Lobby().PopBossPanel());
        app.WaitFor(Words.Of(messageKey));
        Assert.Null(app.Do(() => Session.Instance.team));
    }

    [Theory]
    [InlineData("m_getPlayerResults")]
    [InlineData("m_getPlayer")]
    public void A_failed_read_behind_the_tournament_or_team_windows_hides_the_spinner_and_says_so(string failing)
    {
        var app = new AppDriver(_world).OpenLobby(Settings.GameType.BC);
        app.Do(() => Me.teamID = "team-1");
        // Set only after the lobby is open, so that its own calls succeed and just the named read
        // fails.
        app.Network.Fails = name => name == failing;
        // A failing m_getPlayer is met by the team refresh, and a failing m_getPlayerResults by
        // the tournament results.
        app.Do(() => failing == "m_getPlayer" ? app.Lobby().RefreshTeamAfterJoining() : app.Lobby().ViewTournamentResults("cup-1"));
        app.WaitFor(Words.Of("Network problem"));
        Assert.False(app.Do(() => UIManager.Instance.IsSpinnerShown));
    }

    [Fact]
    public void A_team_refresh_for_a_player_without_a_team_forgets_the_team_and_its_bosses()
    {
        var app = new AppDriver(_world).OpenLobby(Settings.GameType.BC);
        // Filled with blank objects first, since finding null afterwards proves something only if
        // the values were there.
        app.Do(() => (Session.Instance.team, Session.Instance.currentBoss, Session.Instance.nextBoss) = (new(), new(), new()));
        Assert.True(app.Await(() => app.Lobby().RefreshTeamAfterJoining()));
        Assert.Equal((null, null, null), app.Do(() => (Session.Instance.team, Session.Instance.currentBoss, Session.Instance.nextBoss)));
    }

    [Fact]
    public void Tournament_results_open_in_the_results_window()
    {
        var app = new AppDriver(_world).OpenLobby(Settings.GameType.BC);
        app.Do(() => app.Lobby().ViewTournamentResults("cup-1"));
        app.WaitFor("Results");
        Assert.False(app.Do(() => UIManager.Instance.IsSpinnerShown));
    }

    [Fact]
    public void A_verified_receipt_is_acknowledged_once_a_visit()
    {
        var app = new AppDriver(_world).OpenLobby(Settings.GameType.BC);
        app.Wait(1);
        // No automatic pop-up is due on this visit, so the message that follows can only come from
        // the receipt.
        Assert.False(app.Do(() => app.Lobby().HasPopped));

        app.Do(() => PurchaseManager.Instance.ReceiptVerifiedEvent?.Invoke());
        app.WaitFor(Words.Of("Purchase success"));
        app.Click("OK");
        app.Wait(1);
        app.Do(() => PurchaseManager.Instance.ReceiptVerifiedEvent?.Invoke());
        app.Wait(1);
        Assert.False(app.Sees(Words.Of("Purchase success")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_verified_receipt_and_the_automatic_pop_up_are_both_shown_whichever_comes_first(bool receiptFirst)
    {
        var thanks = Words.Of("Purchase success");
        const string relief = "Your balance is low, so here is $10,000 to keep you playing!";
        var app = new AppDriver(_world);
        app.SignIn();
        // Debited on the server before the lobby opens, leaving 1,000 chips, which is low enough
        // for the relief.
        app.Arrange((tx, me) => tx.Wallet.Debit(me.playerID, Tolmex.Backend.Accounts.Currency.Chips, 9_000, "test"));
        app.OpenLobby(Settings.GameType.BC);
        if (!receiptFirst)
        {
            app.WaitFor(relief);
            app.Click("OK");
            app.Wait(1);
        }

        // With receiptFirst this comes straight after the lobby opens, without waiting for the
        // relief; otherwise the relief has already been shown and closed.
        app.Do(() => PurchaseManager.Instance.ReceiptVerifiedEvent?.Invoke());
        app.WaitFor(thanks);
        app.Click("OK");
        if (receiptFirst)
        {
            app.WaitFor(relief);
            app.Click("OK");
        }
        app.Wait(1);
        Assert.False(app.Sees(thanks) || app.Sees(relief));
        // The remaining 1,000 plus one relief of 10,000; a second grant would give 21,000.
        Assert.Equal(11_000, app.Me.balance);
    }

    /// <summary>
    /// Signs in a new player and saves the name to the server, because the other players learn it
    /// from there. A refused save fails the test here, not later in a wait for a message.
    /// </summary>
    private AppDriver Named(string name)
    {
        var app = new AppDriver(_world);
        app.SignIn();
        app.Do(() => Me.name = name);
        Assert.True(app.Await(() => PlayerManager.Instance.SetPlayer(Me)).Success);
        return app;
    }
}
