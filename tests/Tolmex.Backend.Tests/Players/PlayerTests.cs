/*
 * Covers what players can do with their own record and learn of others: saving a profile, daily
 * coins, search, deletion and settings. Tests act through devices and then read the store or the
 * ledger, to check that a reply matches what was kept. Time moves just when a test advances the
 * fake clock, which starts at noon UTC, so the hours in each step decide which day it lands on.
 */
namespace Tolmex.Backend.Tests.Players;

public class PlayerTests : BackendTest
{
    [Fact]
    public async Task AForgedRecordChangesOnlyTheCallersEditableFields()
    {
        var (ann, bob) = (await Guest(), await Guest());
        var before = await ann.Ok<Player>("m_getPlayer");
        // A second copy to tamper with, so that the first stays as the record to compare against.
        var forged = await ann.Ok<Player>("m_getPlayer");
        (forged.playerID, forged.name, forged.balance, forged.noOfDiamonds, forged.level) = (bob.ID, " 小明 ", 1 << 30, 999, 50);
        (forged.avatarID, forged.backgroundID, forged.pinID, forged.pictureUrl) = ("avatar30", "pin50", "pin0", "file:///etc/passwd");
        forged.purchasedItems["avatar30"] = true;
        forged.vipInfo.vipExpiredAt = long.MaxValue;

        var saved = await ann.Ok<Player>("m_setPlayer", forged);

        (before.name, before.pinID) = ("小明", "pin0");
        // Of all the forged fields, just the trimmed name and the pin may differ from the earlier
        // record.
        Assert.Equivalent(before, saved, strict: true);
        Assert.NotEqual("小明", Stored(bob).name);
    }

    /// <summary>
    /// Error 1 is a name already taken, whatever its case, and 2 is one that is not allowed. The
    /// second name hides a zero-width space between its letters.
    /// </summary>
    [Theory]
    [InlineData("ANN", "NameTaken", 1)]
    [InlineData("An\u200Bn", "NameInvalid", 2)]
    [InlineData(" ", "NameInvalid", 2)]
    [InlineData("line\nbreak", "NameInvalid", 2)]
    [InlineData("a name of more than twenty letters", "NameInvalid", 2)]
    public async Task ARefusedNameComesBackWithItsCodeAndTheStoredPlayer(string name, string reason, int error)
    {
        var (ann, bob) = (await Guest(), await Guest());
        await ann.Ok("m_setPlayer", new Player { name = "Ann" });

        var refusal = (await bob.Refused(reason, "m_setPlayer", new Player { name = name })).Data<NameRefusal>();

        // The refusal carries the caller's own stored player, whose name has not changed.
        Assert.Equal((error, Stored(bob).name), (refusal.error, refusal.player.name));
    }

    [Fact]
    public async Task CoinsAreRefilledOnceEachUtcDay()
    {
        var ann = await Guest();
        await ann.Ok("m_getPlayer");
        await SetBalance(ann, Currency.Coins, 3);
        Assert.Equal(3, (await ann.Ok<Player>("m_getPlayer")).noOfCoins);

        // Twelve hours from noon is exactly midnight, the first moment of the next UTC day.
        await Advance(TimeSpan.FromHours(12));
        Assert.Equal(20, (await ann.Ok<Player>("m_getPlayer")).noOfCoins);
    }

    [Fact]
    public async Task TheDaysRefillFollowsTheMembershipAsItStandsThatDay()
    {
        var ann = await Guest();
        await Edit(ann, player => player.vipInfo = new VipInfo { membership = VipInfo.Membership.GOLD, vipExpiredAt = Backend.Now + TimeSpan.MillisecondsPerDay });
        await SetBalance(ann, Currency.Coins, 3);

        // Noon on the next day: the membership still runs. A day later it has ended, and full coins are not taken back.
        foreach (var (capacity, coins) in new[] { (60L, 60L), (20L, 60L) })
        {
            // The first step ends at 11:00 on the next day, an hour before the membership expires,
            // and the second at 10:00 on the day after.
            await Advance(TimeSpan.FromHours(23));
            var read = await ann.Ok<Player>("m_getPlayer");
            Assert.Equal((capacity, coins), (read.vipInfo.coinCapacity, read.noOfCoins));
            Assert.Equal((capacity, coins), (Stored(ann).vipInfo.coinCapacity, Stored(ann).noOfCoins));
        }

        var refills = Backend.Store.Read(db => db.Query<long>(
            "SELECT amount FROM ledger WHERE player_id = @ID AND reason = 'daily refill'", new { ann.ID }));
        // The single refill is 60 - 3 = 57. On the second day 60 coins already exceed the capacity
        // of 20, so nothing is posted.
        Assert.Equal([57L], refills);
    }

    [Fact]
    public async Task ANewPlayersFirstReadDoesNotWaitForTheWriter()
    {
        var ann = await Guest();
        using var open = new ManualResetEventSlim();
        // Occupies the store's writer until the event is set, so a read that needed to write first
        // would hang.
        var holding = Backend.Store.WriteAsync(_ => open.Wait(Patience));
        try
        {
            var read = await ann.Ok<Player>("m_getPlayer");
            Assert.False(holding.IsCompleted, "The read waited for the writer.");
            Assert.Equal((20L, 20L), (read.vipInfo.coinCapacity, read.noOfCoins));
        }
        finally
        {
            // Frees the writer even when an assertion fails, and awaits it before the event that
            // it waits on is disposed.
            open.Set();
            await holding;
        }

        // Ends at 23:00 on the same day, so the welcome must still be the ledger's one entry in
        // coins.
        await Advance(TimeSpan.FromHours(11));
        await ann.Ok("m_getPlayer");
        Assert.Equal(["welcome"], Backend.Store.Read(db => db.Query<string>(
            "SELECT reason FROM ledger WHERE player_id = @ID AND currency = @Coins", new { ann.ID, Coins = Currency.Coins })));
    }

    [Fact]
    public async Task OthersAreFoundByNameOrIDWithoutTheirPrivateFieldsUntilTheyAreDeleted()
    {
        var (ann, bob) = (await Guest(), await Guest());
        await bob.Ok("m_setPlayer", new Player { name = "Big Bob" });
        await bob.GoOnline();

        // The percent sign is taken as plain text rather than as a wildcard, and an empty text
        // finds nobody.
        foreach (var (name, found) in new[] { ("bob", 1), (bob.ID, 1), ("%", 0), ("", 0) })
            Assert.Equal(found, (await ann.Ok<List<Player>>("m_searchPlayer", new { name })).Count);
        var full = await ann.Ok<Player>("m_getFullPlayer", new { playerID = bob.ID });
        Assert.True(full.locationInfo.isOnline);
        Assert.Empty(full.purchasedItems);

        await bob.Ok("m_deletePlayer");
        await ann.Refused("NoSuchPlayer", "m_getFullPlayer", new { full.playerID });
        // Deleting a player frees the name for others.
        await ann.Ok("m_setPlayer", new Player { name = "Big Bob" });
    }

    [Fact]
    public async Task SearchGivesTheExactMatchThenNamesThatBeginWithTheTextThenNamesThatHoldIt()
    {
        var named = new Dictionary<string, Device>();
        // The names are created out of the expected order, so creation order cannot pass for
        // ranking. One is in full-width letters, which the search must treat like plain ones.
        foreach (var name in new[] { "Joanna", "Anna Lee", "Ann", "Hannah", "ＡＮＮＥ", "Bob", "Jo \"Ace\" Li" })
        {
            named[name] = await Guest();
            await named[name].Ok("m_setPlayer", new Player { name = name });
        }
        // After the rename the old name must find nothing, and a part of the new one must find the
        // player.
        await named["Bob"].Ok("m_setPlayer", new Player { name = "Robert" });
        var searcher = await Guest();

        // Two letters match just the beginnings of names, so "AN" leaves out Hannah and Joanna,
        // while three letters also match inside. Quotes and OR in the text are searched for as
        // they stand, not read as query syntax.
        foreach (var (text, found) in new (string, string[])[]
        {
            ("ann", ["Ann", "ＡＮＮＥ", "Anna Lee", "Hannah", "Joanna"]),
            (" AN ", ["Ann", "ＡＮＮＥ", "Anna Lee"]),
            ("nna", ["Hannah", "Joanna", "Anna Lee"]),
            ("bob", []),
            ("obe", ["Robert"]),
            (named["Hannah"].ID.ToLowerInvariant(), ["Hannah"]),
            ("ace\" li", ["Jo \"Ace\" Li"]),
            ("ann\" OR \"rob", []),
        })
        {
            var players = await searcher.Ok<List<Player>>("m_searchPlayer", new { name = text });
            Assert.Equal(found, players.Select(player => player.name));
            // Gives back one search each round, since these eight would otherwise outrun the
            // searcher's allowance.
            await Advance(TimeSpan.FromSeconds(1));
        }
    }

    [Fact]
    public async Task SearchingHasAPaceOfItsOwnForEachPlayer()
    {
        var (ann, bob) = (await Guest(), await Guest());
        // Five searches pass while the clock stands still and the sixth is refused. The limit
        // touches neither the caller's other functions nor another player's searches.
        for (var search = 0; search < 5; search++)
            await ann.Ok("m_searchPlayer", new { name = "bob" });
        await ann.Refused("TooFast", "m_searchPlayer", new { name = "bob" });
        await ann.Ok("m_getPlayer");
        await bob.Ok("m_searchPlayer", new { name = "ann" });

        // One second gives back exactly one search.
        await Advance(TimeSpan.FromSeconds(1));
        await ann.Ok("m_searchPlayer", new { name = "bob" });
        await ann.Refused("TooFast", "m_searchPlayer", new { name = "bob" });
    }

    [Fact]
    public async Task PlayersStoredBeforeTheSearchIndexAreFound()
    {
        var (ann, bob) = (await Guest(), await Guest());
        await bob.Ok("m_setPlayer", new Player { name = "Big Bob" });

        // Read before the restart: over a server, bob's device is signed out whenever it sees the connection go.
        var bobID = bob.ID;
        // Removes the index, its triggers and the record of its migration, so the next start finds
        // named players without an index and has to build it from them.
        await Backend.Store.WriteAsync(tx => tx.Execute(
            """
            DROP TRIGGER player_names_on_insert;
            DROP TRIGGER player_names_on_rename;
            DROP TRIGGER player_names_on_delete;
            DROP TABLE player_names;
            DELETE FROM migrations WHERE name = '020-player-search';
            """));
        await Restart();
        // Opens the app again on the same folder, which keeps her signed in, because an embedded
        // client does not outlive its backend.
        ann = await NewDevice(ann.Folder);

        Assert.Equal([bobID], (await ann.Ok<List<Player>>("m_searchPlayer", new { name = "g bo" })).Select(player => player.playerID));
    }

    [Fact]
    public async Task SettingsBeginWithTheLanguageSentAndRefuseWhatIsOutOfRange()
    {
        var ann = await Guest();
        // The first read stores the language sent with it. The refused changes leave it alone, and
        // the English sent at the end does not replace it.
        await ann.Ok("m_getSettings", new { language = Settings.Language.T_CHINESE });
        await ann.Refused("OutOfRange", "m_setSettings", new { language = 99 });
        await ann.Refused("OutOfRange", "m_setSettings", new { chatRoomID = "../userOnly" });
        var settings = await ann.Ok<Settings>("m_getSettings");
        Assert.Equal(Settings.Language.T_CHINESE, settings.language);

        settings.backgroundMusicOn = false;
        await ann.Ok("m_setSettings", settings);
        Assert.Equivalent(settings, await ann.Ok<Settings>("m_getSettings", new { language = Settings.Language.ENGLISH }));
    }

    private sealed record NameRefusal(int error, Player player);
}

public class PlayersOverServer : PlayerTests, IOverServer;
