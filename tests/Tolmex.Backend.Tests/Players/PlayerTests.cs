namespace Tolmex.Backend.Tests.Players;

public class PlayerTests : BackendTest
{
    [Fact]
    public async Task AForgedRecordChangesOnlyTheCallersEditableFields()
    {
        var (ann, bob) = (await Guest(), await Guest());
        var before = await ann.Ok<Player>("m_getPlayer");
        var forged = await ann.Ok<Player>("m_getPlayer");
        (forged.playerID, forged.name, forged.balance, forged.noOfDiamonds, forged.level) = (bob.ID, " 小明 ", 1 << 30, 999, 50);
        (forged.avatarID, forged.backgroundID, forged.pinID, forged.pictureUrl) = ("avatar30", "pin50", "pin0", "file:///etc/passwd");
        forged.purchasedItems["avatar30"] = true;
        forged.vipInfo.vipExpiredAt = long.MaxValue;

        var saved = await ann.Ok<Player>("m_setPlayer", forged);

        (before.name, before.pinID) = ("小明", "pin0");
        Assert.Equivalent(before, saved, strict: true);
        Assert.NotEqual("小明", Stored(bob).name);
    }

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

        Assert.Equal((error, Stored(bob).name), (refusal.error, refusal.player.name));
    }

    [Fact]
    public async Task CoinsAreRefilledOnceEachUtcDay()
    {
        var ann = await Guest();
        await ann.Ok("m_getPlayer");
        await SetBalance(ann, Currency.Coins, 3);
        Assert.Equal(3, (await ann.Ok<Player>("m_getPlayer")).noOfCoins);

        await Advance(TimeSpan.FromHours(12));
        Assert.Equal(20, (await ann.Ok<Player>("m_getPlayer")).noOfCoins);
    }

    [Fact]
    public async Task OthersAreFoundByNameOrIDWithoutTheirPrivateFieldsUntilTheyAreDeleted()
    {
        var (ann, bob) = (await Guest(), await Guest());
        await bob.Ok("m_setPlayer", new Player { name = "Big Bob" });
        await bob.GoOnline();

        foreach (var (name, found) in new[] { ("bob", 1), (bob.ID, 1), ("%", 0), ("", 0) })
            Assert.Equal(found, (await ann.Ok<List<Player>>("m_searchPlayer", new { name })).Count);
        var full = await ann.Ok<Player>("m_getFullPlayer", new { playerID = bob.ID });
        Assert.True(full.locationInfo.isOnline);
        Assert.Empty(full.purchasedItems);

        await bob.Ok("m_deletePlayer");
        await ann.Refused("NoSuchPlayer", "m_getFullPlayer", new { full.playerID });
        await ann.Ok("m_setPlayer", new Player { name = "Big Bob" });
    }

    [Fact]
    public async Task SettingsBeginWithTheLanguageSentAndRefuseWhatIsOutOfRange()
    {
        var ann = await Guest();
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
