/*
 * Checks the window that shows another player: where they are, how they relate to the viewer,
 * whether they can be joined, and their jewels. Open pops the window, fills it with a record and a
 * mode, and waits until it can be read. Some tests pass a made-up record that the backend does not
 * know, others use a real player created by a second device on the same World. Time texts are
 * measured from the stage's start time.
 */
using Tolmex.App.Shell.Profile;
using Mode = Tolmex.App.Shell.Profile.OtherPlayerPanelController.Mode;

namespace Tolmex.App.Tests.Shell.Profile;

public sealed class OtherPlayerPanelTests : ProfileTest
{
    private static readonly DateTimeOffset Start = StageDriver.StartTime;

    /// <summary>
    /// Join needs a player who is online at a game; online in the lobby is not enough. Thirty hours
    /// are 1.25 days and read as "1 day", 59 seconds still count as "just now", and a record with
    /// neither flag nor time reads "Offline".
    /// </summary>
    public static TheoryData<LocationInfo, string, bool> Locations => new()
    {
        { new() { isOnline = true, gameTypeID = "bc", gameID = "g1" }, "Playing Baccarat", true },
        { new() { isOnline = true, gameTypeID = "", gameID = "" }, "In the lobby", false },
        { new() { lastOnline = Utils.GetEpoch(Start.AddHours(-30)) }, "Last online 1 day ago", false },
        { new() { lastOnline = Utils.GetEpoch(Start.AddSeconds(-59)) }, "Last online just now", false },
        { new(), "Offline", false },
    };

    [Theory]
    [MemberData(nameof(Locations))]
    public void TheLocationLineAndJoinFollowWhereThePlayerIs(LocationInfo location, string text, bool canJoin)
    {
        var other = Other(location);
        Open(other, Mode.MAIN);
        Assert.True(App.Sees(text));
        Assert.True(Shown("Player relation") == "None" && App.Sees("Add friend button"));
        // The button is on show in every row; what changes is whether it is enabled.
        Assert.Equal(canJoin, ((Button)App.Find("Join button")).Enabled);
    }

    [Fact]
    public void AtATableNeitherTheLocationNorJoinIsShownAndJoinGoesToTheCaller()
    {
        var other = Other(new() { isOnline = true, gameTypeID = "bc", gameID = "g1" });
        var panel = Open(other, Mode.MAIN);
        // The window does not enter the game itself: it hands the player to whoever set JoinEvent,
        // and here that is just noted.
        App.Do(() => panel.JoinEvent = joined => Events.Add($"join {joined.playerID}"));
        App.Click("Join button");
        Assert.Equal([$"join {other.playerID}"], Events);
        // Closed first, because Sees would otherwise still find the location and the Join button
        // of this window.
        App.Do(() => UIUtils.ClosePanel(panel));

        // The same record that gave "Playing Baccarat" and an enabled Join button now shows
        // neither, so the difference comes from the way of opening.
        App.Do(() => OtherPlayerPanelController.PopInGame(other));
        App.Wait(0.6);
        Assert.True(App.Sees("Ella"));
        Assert.False(App.Sees("Playing Baccarat") || App.Sees("Join button"));
    }

    [Fact]
    public void APlayerWhoHasLeftIsShownAsLastOnlineJustNow()
    {
        Player other;
        // The record is taken while the device is signed in, and the device is disposed before the
        // window opens. The "just now" line therefore reflects the departure.
        using (var device = new AppDriver(World))
        {
            device.SignIn();
            other = device.Me;
        }

        Open(other, Mode.MAIN);
        Assert.True(App.Sees("Last online just now") && App.Sees(other.name));
    }

    [Fact]
    public void TheViewersOwnRecordIsSelfWithoutButtons()
    {
        Open(App.Me, Mode.MAIN);
        Assert.True(Shown("Player relation") == "You" && App.Sees(App.Me.name));
        Assert.False(App.Sees("Join button") || App.Sees("Add friend button"));
    }

    [Fact]
    public void ARobotShowsItsOwnNameAndAnUnknownPlayerTheGivenRecord()
    {
        // The given name is replaced by the robot's own, "Ken", while the level of 7 is still
        // taken from the record.
        Open(new() { playerID = "robot1", name = "whatever", type = Player.Type.ROBOT, level = 7 }, Mode.MAIN);
        Assert.True(App.Sees("Ken") && Shown("Player level") == "7" && !App.Sees("whatever"));
    }

    [Fact]
    public void TheJewelryTabShowsThatPlayersJewelsAndScore()
    {
        Player other;
        using (var device = new AppDriver(World))
        {
            device.SignIn();
            other = device.Me;
            device.Arrange((tx, me) =>
            {
                // The jewels are inserted for the other player inside Arrange's transaction, so
                // the tab has to load that player's rows to show them.
                foreach (var jewel in new[] { 4, 30 })
                    tx.Execute("INSERT INTO jewels VALUES (@playerID, @jewel)", new { me.playerID, jewel });
            });
        }

        Open(other, Mode.GAME);
        App.Click("Jewelry");
        // The score appears once the jewels have been loaded, so the slots below are read after
        // this.
        App.WaitFor("Score: 6");
        var jewels = App.Find<Tolmex.App.Rewards.JewelPanelController>();
        // A slot's zero-based position is its jewel number, so the visible positions must be
        // exactly 4 and 30.
        Assert.Equal([4, 30], App.Do(() => jewels.JewelObjects.Select((slot, n) => (slot, n)).Where(pair => pair.slot.Visible).Select(pair => pair.n).ToList()));
    }

    [Fact]
    public void AnEmptyJewelryTabSpeaksOfThePlayerShownAndNotOfTheViewer()
    {
        Open(Other(new()), Mode.GAME);
        App.Click("Jewelry");
        App.WaitFor("Score: 0");
        // There are two texts for an empty tab, one about the viewer and one about another player,
        // and the wrong one must not appear.
        Assert.True(App.Sees(Words.Of("No jewels of another player")));
        Assert.False(App.Sees(App.Do(() => Shorthands.T("No jewels message"))));
    }

    private string Shown(string name) => App.Do(() => ((Label)App.Find(name)).Text);

    // The backend knows no such player, so the window shows the record as given.
    private static Player Other(LocationInfo location) => new() { playerID = "elsewhere", name = "Ella", locationInfo = location };

    /// <summary>
    /// The window is popped first and filled by SetUp afterwards. The wait lets it settle before a
    /// test reads labels or clicks.
    /// </summary>
    private OtherPlayerPanelController Open(Player player, Mode mode)
    {
        var panel = App.Do(() => UIUtils.PopPanel(new OtherPlayerPanelController()));
        App.Do(() => panel.SetUp(player, mode));
        App.Wait(0.6);
        return panel;
    }
}
