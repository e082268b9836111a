/*
 * Checks what one friend row shows for a given player, without a backend conversation or a second
 * player. The constructor shows an empty scene with \"me\" as the viewer, and the tests then put a
 * FriendPlayerController on it and feed it through SetPlayer. Rows are reused for other players,
 * so two of the tests set several players on the same row and look for leftovers.
 */
using Tolmex.App.Social;
using Tolmex.App.Social.Friends;
using static Tolmex.App.Core.Shorthands;

namespace Tolmex.App.Tests.Social;

public sealed class FriendRowTests : IDisposable
{
    private readonly AppDriver _app = new();

    public FriendRowTests() => _app.ShowEmptyScene(new Player { playerID = "me", name = "Me" });

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Joining needs a friend who is online and has a game ID: \"cp\" with an empty ID still reads
    /// as playing but cannot be joined, and \"g1\" offline counts for nothing.
    /// </summary>
    [Theory]
    [InlineData(true, "tp", "g1", 0, "Playing Three Card Poker", true)]
    [InlineData(true, "bc", "g1", 0, "Playing Baccarat", true)]
    [InlineData(true, "tw", "g1", 0, "Playing TW Poker", true)]
    [InlineData(true, "cp", "", 0, "Playing Chinese Poker", false)]
    [InlineData(true, null, null, 0, "In the lobby", false)]
    [InlineData(true, "lobby", "", 0, "In the lobby", false)]
    [InlineData(false, "tp", "g1", 90, "Last online 1 hour ago", false)]
    [InlineData(false, "tp", "g1", 1, "Last online 1 minute ago", false)]
    [InlineData(false, null, null, 30 * 60, "Last online 1 day ago", false)]
    [InlineData(false, null, null, 3 * 24 * 60, "Last online 3 days ago", false)]
    [InlineData(false, null, null, 0, "Offline", false)]
    public void A_friend_shows_where_they_are_and_can_be_joined_only_at_a_live_table(
        bool isOnline, string? gameTypeID, string? gameID, int minutesAgo, string info, bool canJoin)
    {
        // Zero minutes stands for no known time and gives \"Offline\". Other ages are taken back
        // from the stage's start time and rounded down: 90 minutes read as 1 hour, 30 hours as 1
        // day.
        var lastOnline = minutesAgo == 0 ? 0 : Utils.GetEpoch(StageDriver.StartTime.AddMinutes(-minutesAgo));
        var row = _app.Show(() => new FriendPlayerController(FriendPlayerController.Mode.FRIEND));
        _app.Do(() => row.SetPlayer(new() { playerID = "f", name = "Friend", locationInfo = new() { isOnline = isOnline, gameTypeID = gameTypeID, gameID = gameID, lastOnline = lastOnline } }));
        _app.RunFrame();

        Assert.Contains(info, _app.Texts);
        Assert.Equal(canJoin, _app.Do(() => ((Button)row.Descendants().Single(node => node.Name == "Join button")).Enabled));
    }

    [Fact]
    public void Add_friend_hides_for_oneself_and_friends_and_is_disabled_for_a_player_who_asked_already()
    {
        var row = _app.Show(() => new FriendPlayerController(FriendPlayerController.Mode.ADD_FRIEND));
        var button = (Button)row.Descendants().Single(node => node.Name == "Add friend button");
        // The row compares its player with these lists, so they are filled before the first
        // SetPlayer.
        _app.Do(() => FriendManager.Instance.friendRequests = [new() { playerID = "asking" }]);
        _app.Do(() => FriendManager.Instance.friends = [new() { playerID = "friend" }]);

        (bool, bool) Shows(string playerID) => _app.Do(() =>
        {
            // Mode and player are set anew for each case on the one row, so the button hidden for
            // \"me\" must come back for \"stranger\".
            row.SetMode(FriendPlayerController.Mode.ADD_FRIEND);
            row.SetPlayer(new() { playerID = playerID, name = playerID });
            return (button.Visible, button.Enabled);
        });

        Assert.False(Shows("me").Item1);
        Assert.Equal((true, true), Shows("stranger"));
        Assert.False(Shows("friend").Item1);
        Assert.Equal((true, false), Shows("asking"));
    }

    /// <summary>
    /// An empty avatarID must set the empty picture actively; merely skipping it would leave
    /// avatar3 of player A on B's row.
    /// </summary>
    [Fact]
    public void A_reused_row_for_a_player_without_an_avatar_drops_the_former_players_picture()
    {
        var row = _app.Show(() => new FriendPlayerController(FriendPlayerController.Mode.FRIEND));
        _app.Do(() => row.SetPlayer(new() { playerID = "a", name = "A", avatarID = "avatar3" }));
        _app.Do(() => row.SetPlayer(new() { playerID = "b", name = "B", avatarID = "" }));

        var portrait = _app.Do(() => row.Descendants().OfType<PlayerPortrait>().Single());
        // Assert.Same asks for the very sprite that the manager hands out, not one that looks like
        // it.
        Assert.Same(ItemSpriteManager.GetSprite("avatar_empty"), _app.Do(() => portrait.AvatarImage.Picture));
        Assert.Contains("B", _app.Texts);
    }
}
