namespace Tolmex.Backend.Tests.Accounts;

/// <summary>Names that look alike are one name: for players, teams and log-ins alike, and for names stored before.</summary>
public class NameFormTests : BackendTest
{
    private const string Password = "correct horse";

    // A name, and a copy of it written with other characters.
    public static TheoryData<string, string> Copies => new()
    {
        { "Mei", "Ｍｅｉ" },                // full-width letters
        { "José", "Jose\u0301" },          // an accent of its own
        { "Ångström", "A\u030Angstro\u0308m" },
        { "fish", "ﬁsh" },                 // a ligature
        { "Rex XII", "Rex Ⅻ" },            // a numeral of one character
        { "Ｄｒａｇｏｎ", "dragon" },
        { "カナ", "ｶﾅ" },                   // half-width kana
        { "한글", "\u1112\u1161\u11AB\u1100\u1173\u11AF" }, // syllables spelt out in letters
    };

    [Theory]
    [MemberData(nameof(Copies))]
    public async Task ACopyOfAPlayersTeamsOrLoginNameIsTaken(string name, string copy)
    {
        var (owner, copier) = (await Guest(), await Guest());
        await owner.Ok("m_setPlayer", new Player { name = name });
        await owner.Ok("m_createTeam", Banner(name));

        await copier.Refused("NameTaken", "m_setPlayer", new Player { name = copy });
        await copier.Refused("NameTaken", "m_createTeam", Banner(copy));
        if (IsLogInName(name) && IsLogInName(copy))
        {
            await owner.Client.IdentityProvider.RegisterAsync(name, Password);
            await Fails(BackendError.NameTaken, copier.Client.IdentityProvider.RegisterAsync(copy, Password));
        }
    }

    // A copy of "Mei" with something that shows nothing: it could not be told apart, so it is no name.
    [Theory]
    [InlineData("Mei\uFE0F")]          // a variation selector after a letter
    [InlineData("Mei\U000E0100")]
    [InlineData("Mei\u034F")]          // a joiner of graphemes
    [InlineData("Mei\u3164")]          // fillers that are letters
    [InlineData("Me\uFFA0i")]
    [InlineData("Mei\u115F")]
    [InlineData("Mei\u2800")]          // a blank pattern of dots
    public async Task ANameWithACharacterThatShowsNothingIsRefused(string copy)
    {
        var copier = await Guest();
        await copier.Refused("NameInvalid", "m_setPlayer", new Player { name = copy });
        await copier.Refused("NameInvalid", "m_createTeam", Banner(copy));
        if (IsLogInName(copy))
            await Fails(BackendError.InvalidName, copier.Client.IdentityProvider.RegisterAsync(copy, Password));

        // An emoji is still chosen in its picture form.
        Assert.Equal("Mei \u2764\uFE0F", (await copier.Ok<Player>("m_setPlayer", new Player { name = "Mei \u2764\uFE0F" })).name);
        await copier.Ok("m_createTeam", Banner("Mei \u2764\uFE0F"));
    }

    [Fact]
    public async Task ATeamWhoseNameAndDescriptionWereStoredBeforeTheirRulesStillSaves()
    {
        var (ann, bob) = (await Guest(), await Guest());
        var team = await ann.Ok<Team>("m_createTeam", Banner("Tigers"));
        await bob.Ok("m_setPlayer", new Player { name = "Bob" });
        const string name = "Tigers\u3164", description = "\u2067hi\u2069";
        await Backend.Store.WriteAsync(tx =>
        {
            tx.Execute(
                "UPDATE teams SET record = json_set(record, '$.name', @name, '$.description', @description)",
                new { name, description });
            tx.Execute("UPDATE players SET record = json_set(record, '$.name', @name) WHERE id = @id", new { name, id = bob.ID });
        });

        var saved = await ann.Ok<Team>("m_setTeam", new { team.teamID, name, shapeID = "shield1", frameID = "shield-frame-gold-1", backgroundID = "background0", iconID = "drink3", description, type = 1 });
        Assert.Equal((name, description, "shield1"), (saved.name, saved.description, saved.shapeID));
        Assert.Equal(name, (await bob.Ok<Player>("m_setPlayer", new Player { name = name, pinID = "pin0" })).name);
        await ann.Refused("DescriptionInvalid", "m_setTeam", new { team.teamID, name, shapeID = "shield1", frameID = "shield-frame-gold-1", backgroundID = "background0", iconID = "drink3", description = "\u202Enew", type = 1 });
    }

    [Fact]
    public async Task NamesStoredBeforeAreComparedAsNewOnesAndAClashBreaksNobody()
    {
        var (ann, bob, cat, lin) = (await Guest(), await Guest(), await Guest(), await NewDevice());
        await ann.Ok("m_setPlayer", new Player { name = "Mei" });
        await bob.Ok("m_setPlayer", new Player { name = "Cat" });
        await cat.Ok("m_setPlayer", new Player { name = "Dog" });
        var team = await ann.Ok<Team>("m_createTeam", Banner("Tigers"));
        await lin.Client.IdentityProvider.RegisterAsync("Ｌｉｎ", Password);
        await lin.Client.IdentityProvider.RegisterAsync("Ｌｅｅ", Password);

        // As the keys were made before: bob copied ann's name in full-width letters, cat's accent was a character of its own,
        // and a log-in "Lee" was registered beside a full-width one.
        await Backend.Store.WriteAsync(tx => tx.Execute(
            """
            UPDATE players SET name_key = 'ＭＥＩ', record = json_set(record, '$.name', 'Ｍｅｉ') WHERE id = @bob;
            UPDATE players SET name_key = 'JOSE' || char(769), record = json_set(record, '$.name', 'Jose' || char(769)) WHERE id = @cat;
            UPDATE teams SET name_key = 'ＴＩＧＥＲＳ', record = json_set(record, '$.name', 'Ｔｉｇｅｒｓ');
            UPDATE identities SET name_key = 'ＬＩＮ' WHERE name = 'Ｌｉｎ';
            UPDATE identities SET name_key = 'ＬＥＥ' WHERE name = 'Ｌｅｅ';
            DELETE FROM migrations WHERE name IN ('018-name-keys', '021-look-alike-names');
            """,
            new { bob = bob.ID, cat = cat.ID }));
        await lin.Client.IdentityProvider.RegisterAsync("Lee", "another password");
        await Restart();
        (ann, bob) = (await NewDevice(ann.Folder), await NewDevice(bob.Folder));

        var newcomer = await Guest();
        foreach (var name in new[] { "José", "mei", "Ｍｅｉ" })
            await newcomer.Refused("NameTaken", "m_setPlayer", new Player { name = name });
        await newcomer.Refused("NameTaken", "m_createTeam", Banner("tigers"));
        await Fails(BackendError.NameTaken, newcomer.Client.IdentityProvider.RegisterAsync("lin", Password));
        await newcomer.Client.IdentityProvider.LogInAsync("LIN", Password);
        await newcomer.Client.IdentityProvider.LogInAsync("Ｌｅｅ", Password);
        await newcomer.Client.IdentityProvider.LogInAsync("lee", "another password");

        // Both halves of the clash still save, and each keeps its name.
        Assert.Equal("Mei", (await ann.Ok<Player>("m_setPlayer", new Player { name = "Mei", pinID = "pin0" })).name);
        Assert.Equal("Ｍｅｉ", (await bob.Ok<Player>("m_setPlayer", new Player { name = "Ｍｅｉ", pinID = "pin0" })).name);
        await ann.Ok("m_setTeam", new { team.teamID, name = "Ｔｉｇｅｒｓ", shapeID = "shield1", frameID = "shield-frame-gold-1", backgroundID = "background0", iconID = "drink3", description = "Hi", type = 1 });
    }

    private static bool IsLogInName(string name) =>
        name.Length >= IIdentityProvider.MinNameLength && name.All(c => char.IsLetterOrDigit(c) || c == ' ');

    private static object Banner(string name) => new
    {
        name,
        shapeID = "shield7",
        frameID = "shield-frame-silver-7",
        backgroundID = "background3",
        iconID = "pin33",
        description = "",
        type = 0,
    };
}

public sealed class NameFormOverServer : NameFormTests, IOverServer;
