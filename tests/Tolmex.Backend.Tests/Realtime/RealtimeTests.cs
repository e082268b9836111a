/*
 * Drives the realtime values from client devices. Values are written by the server through
 * Backend.Realtime or a feature, or by a client through its Database, and the device's listeners
 * collect what they hear as texts, keys or an error. Delivery is not immediate, so a test awaits
 * Settle before it counts on what a listener has heard. The derived class at the end repeats the
 * same tests with the IOverServer mark.
 */
using Tolmex.Backend.Realtime;

namespace Tolmex.Backend.Tests.Realtime;

public class RealtimeTests : BackendTest
{
    protected override Func<GameBackend, Feature>[] ExtraFeatures => [backend => new Probe(backend)];

    // The values are kept apart by the paths that may be listened to; one such path directly inside another would have its
    // listeners where its folder's changes are not.
    [Theory]
    [InlineData("probe/live")]
    [InlineData("probe/live/*/lines")]
    [InlineData("probe/{me}/table/x")]
    public void A_path_to_listen_to_may_not_lie_directly_inside_another(string pattern) =>
        Assert.Throws<InvalidOperationException>(() => Backend.Realtime.AllowRead(pattern));

    /// <summary>
    /// The expected list has 501 entries: the 0 that stood there when the listener attached, the
    /// writes 1 to 499, and a null for the removal. The 500 written after Dispose must be missing.
    /// </summary>
    [Fact]
    public async Task AValueListenerHearsEveryWriteInOrderUntilDisposed()
    {
        Backend.Realtime.Set("probe/live/table", 0);
        var table = (await Guest()).OnValue("probe/live/table");
        // Without this wait the loop could overtake the listener, whose first value would then be
        // a later one than 0.
        await Settle();

        for (var value = 1; value < 500; value++)
            Backend.Realtime.Set("probe/live/table", value);
        Backend.Realtime.Remove("probe/live/table");
        await Settle();
        table.Dispose();
        Backend.Realtime.Set("probe/live/table", 500);
        await Settle();

        // Comparing the whole list, not just its last entry, is what catches a value that was
        // skipped, merged with the next or delivered out of order.
        Assert.Equal([.. Enumerable.Range(0, 500).Select(value => $"{value}"), null], table.Texts);
    }

    /// <summary>
    /// Twelve lines go into two lists. The live one keeps 2, so a new listener gets 11 and 12, and
    /// after the restart it is empty. The stored one still replays 10, 11 and 12 to a late
    /// listener, followed by the new 13.
    /// </summary>
    [Fact]
    public async Task ChildrenReplayOldestFirstAndOnlyStoredOnesOutliveARestart()
    {
        var guest = await Guest();
        for (var amount = 1; amount <= 12; amount++)
        {
            await guest.Ok("pay", new { amount });
            Backend.Realtime.Append("probe/live/talk", amount, keep: 2);
        }

        var live = guest.OnChildAdded("probe/live/talk");
        await Settle();
        Assert.Equal([11, 12], live.All<int>());

        await Restart();
        var late = await Guest();
        var (stored, gone) = (late.OnChildAdded("probe/lines"), late.OnChildAdded("probe/live/talk"));
        await late.Ok("pay", new { amount = 13 });
        await Settle();

        Assert.Equal([10, 11, 12, 13], stored.All<int>());
        Assert.Empty(gone.Texts);
    }

    /// <summary>
    /// The paths to read cover the owner's own folders, the folders above them up to the empty
    /// path, patterns given as if they were paths, and a detour through "..".
    /// </summary>
    [Fact]
    public async Task NobodyReadsOrWritesAnothersPaths()
    {
        var (owner, other) = (await Guest(), await Guest());
        // These are all tried by the other player, whose own ID appears just in the detour.
        string[] secret =
        [
            $"userOnly/{owner.ID}/notifications", $"userOnly/statuses/{owner.ID}", "userOnly/statuses", "userOnly", "",
            "userOnly/{me}/notifications", "userOnly/*/notifications", $"userOnly/{other.ID}/../{owner.ID}/notifications",
        ];
        (string Path, string Json)[] forbidden =
        [
            ($"userOnly/statuses/{owner.ID}/isOnline", "true"), ($"userOnly/{owner.ID}/notifications/friendAdded", "false"),
            ($"userOnly/statuses/{other.ID}/isOnline", "{}"), ($"userOnly/statuses/{other.ID}/lastOnline", "5"),
            ($"userOnly/{other.ID}/notifications/friendAdded", "true"), ("public/levelInfos/bc", "{}"),
        ];

        // The writes fail for different reasons: another player's path, a value of the wrong kind
        // for one's own isOnline, a lastOnline or a raised flag that a client may not set itself,
        // and a public folder.
        var listeners = secret.Select(other.OnValue).ToList();
        foreach (var (path, json) in forbidden)
        {
            await Fails(BackendError.PermissionDenied, other.Client.Database.SetAsync(path, json));
            // A write meant for the moment of disconnecting is refused when it is registered, not
            // when it would run.
            await Fails(BackendError.PermissionDenied, other.Client.Database.SetOnDisconnectAsync(path, json));
        }

        Assert.All(listeners, heard => Assert.Equal((BackendError.PermissionDenied, 0), (heard.Error, heard.Texts.Count)));
    }

    /// <summary>
    /// The flag is raised before anyone listens, so it is replayed as an added child. Lowering it
    /// keeps the key with the value false, which is why the second raise is heard as a change and
    /// not as another addition.
    /// </summary>
    [Fact]
    public async Task AFlagWaitsForItsOwnerAndCanBeRaisedAgain()
    {
        var guest = await Guest();
        var path = $"userOnly/{guest.ID}/notifications";
        Task Raise() => Backend.Store.WriteAsync(tx => Backend.Get<Notifications>().Raise(tx, guest.ID, "friendAdded"));

        await Raise();
        var (added, changed) = (guest.OnChildAdded(path), guest.OnChildChanged(path));
        await guest.Client.Database.SetAsync($"{path}/friendAdded", "false");
        // This write ends without an error but must leave no trace: an invented key would show up
        // in the added keys.
        await guest.Client.Database.SetAsync($"{path}/invented", "false");
        await Raise();
        await Settle();

        Assert.Equal(["friendAdded"], added.Keys);
        Assert.Equal([false, true], changed.All<bool>());
    }

    [Fact]
    public async Task PresenceEndsWithThePlayersLastConnection()
    {
        var first = await Guest();
        await first.GoOnline();

        // The other device signs in with its own token, which the first one's sign-out leaves alone.
        var grant = await first.Client.IdentityProvider.RegisterAsync("Mei", "correct horse");
        // Linking ties the guest to the account, so the second device signs in as the same player
        // and both connections count for one presence.
        await first.Client.Authentication.LinkAsync(Credential.SocialNetwork(grant.Token));
        var second = await NewDevice();
        grant = await second.Client.IdentityProvider.LogInAsync("Mei", "correct horse");
        await second.Client.Authentication.SignInAsync(Credential.SocialNetwork(grant.Token));
        await second.GoOnline();

        var status = first.OnValue($"userOnly/statuses/{first.ID}");
        first.Client.Authentication.SignOut();
        await Settle();
        Assert.True(Stored(second).locationInfo.isOnline);
        Assert.Equal(BackendError.PermissionDenied, status.Error);

        // Moving the clock tells the two departures apart: lastOnline must be the time the second
        // device quit, not the time the first signed out.
        Clock.Advance(TimeSpan.FromSeconds(5));
        await Quit(second);
        Assert.Equal((false, Backend.Now), (Stored(second).locationInfo.isOnline, Stored(second).locationInfo.lastOnline));
    }

    /// <summary>
    /// Fourteen levels are there before anyone is counted. Level 13 then gets 2 and loses 1, which
    /// leaves 1; the player added to level 15 must not show in it.
    /// </summary>
    [Fact]
    public async Task LevelCountsAreSeededAndKeptCurrent()
    {
        var counts = (await Guest()).OnValue("public/levelInfos/tw");
        await Settle();
        Assert.Equal(14, counts.Last<Dictionary<string, LevelInfo>>().Count);

        Backend.Get<LevelCounts>().Add("tw", 13, 2);
        Backend.Get<LevelCounts>().Add("tw", 15, 1);
        Backend.Get<LevelCounts>().Add("tw", 13, -1);
        await Settle();
        Assert.Equal(1, counts.Last<Dictionary<string, LevelInfo>>()["l13"].noOfHumanPlayers);
    }
}

/// <summary>
/// Inherits the tests above and runs them again under the IOverServer mark.
/// </summary>
public sealed class RealtimeOverServer : RealtimeTests, IOverServer;
