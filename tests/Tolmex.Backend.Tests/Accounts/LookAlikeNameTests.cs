namespace Tolmex.Backend.Tests.Accounts;

/// <summary>A name written with letters that merely look like another's is that name, and a name must be written as a
/// player would read it: for players and teams alike, and for names stored before.</summary>
public class LookAlikeNameTests : BackendTest
{
    // A name, a copy of it, and how the copy is refused: as the taken name, or as no name at all.
    public static TheoryData<string, string, string> Copies => new()
    {
        { "Paula", "P\u0430ula", "NameInvalid" },          // a Cyrillic a among Latin letters
        { "Polo", "P\u043Elo", "NameInvalid" },            // a Cyrillic o
        { "POP", "\u0420\u041E\u0420", "NameTaken" },      // all in Cyrillic capitals
        { "pop", "\u0440\u043E\u0440", "NameTaken" },      // all in small Cyrillic letters
        { "Pax", "\u03A1ax", "NameInvalid" },              // a Greek capital rho
        { "Leon", "Le\u03BFn", "NameInvalid" },            // a Greek omicron
        { "Bob", "B\u0585b", "NameInvalid" },              // an Armenian oh
        { "Pete", "\u13E2ete", "NameInvalid" },            // a Cherokee tli
        { "Anna", "Ann\u0251", "NameTaken" },              // a Latin alpha
        { "Lily", "LiIy", "NameTaken" },                   // a capital I for an l
        { "Bill", "BiII", "NameTaken" },
        { "Rocco", "R0cc0", "NameTaken" },                 // zeros for o
        { "Sam", "Sarn", "NameTaken" },                    // r and n for an m
        { "Mei Li", "Mei\u2028Li", "NameInvalid" },        // separators of lines and paragraphs
        { "Mei Li", "Mei\u2029Li", "NameInvalid" },
        { "Mei Li", "Mei  Li", "NameTaken" },              // two spaces for one
        { "Mei Li", "Mei\u3000Li", "NameTaken" },          // an ideographic space
        { "Zoe", "Zoe \u0301", "NameInvalid" },            // a mark on nothing
        { "Zoe", "\u0301Zoe", "NameInvalid" },
        { "Zoe", "Zoe\u0300\u0301\u0302", "NameInvalid" }, // marks stacked on one letter
        { "Max", "Max\u0378", "NameInvalid" },             // unassigned
        { "Max", "Max\U000E0080", "NameInvalid" },
        { "Max", "Max\uFDD0", "NameInvalid" },             // noncharacters
        { "Max", "Max\U0001FFFF", "NameInvalid" },
        { "Max", "Max\uE000", "NameInvalid" },             // private use
        { "Max", "Max\U000F0000", "NameInvalid" },
        { "Star\u2605", "Star\u2605\uFE0E", "NameInvalid" }, // a star has no text form to select
        { "Polo", "P\u3147lo", "NameTaken" },             // a Hangul circle, and a Hangul or Han stroke, beside Latin
        { "Bill", "Bi\u4E28l", "NameTaken" },
        { "Bill", "Bi\u3163\u3163", "NameTaken" },
        { "Lee", "\u3134ee", "NameTaken" },                // a Hangul corner, a Han one, and a Han hook
        { "Lee", "\U000200CAee", "NameTaken" },
        { "Jo", "\u4E85o", "NameTaken" },
        { "Bill", "Bi\u2502\u2503", "NameTaken" },        // lines of boxes
        { "Bill", "Bi\u2551", "NameTaken" },              // and a double one
        { "Lee", "\u2514ee", "NameTaken" },                // corners of boxes, a right angle and a floor
        { "Lee", "\u2570ee", "NameTaken" },
        { "Lee", "\u221Fee", "NameTaken" },
        { "Lee", "\u230Aee", "NameTaken" },
        { "Tom", "\u252Com", "NameTaken" },                // a box's edge with a line down from it
        { "Bill", "Bi\uFE31l", "NameInvalid" },           // a dash drawn upright, for text written downwards
        { "Polo", "P\u25CBlo", "NameTaken" },             // circles, which the confusables take to a degree sign
        { "Polo", "P\u00B0l\u25EF", "NameTaken" },
        { "Polo", "P\u2B2Fl\u2B2D", "NameTaken" },        // and ellipses
        { "Pam", "\u1D18\u1D00m", "NameTaken" },          // small capitals
        { "Max", "Max\U0001D159", "NameInvalid" },         // a blank note head, and a blank pattern of dots
        { "Max", "Max\u2800", "NameInvalid" },
        { "MeiLi", "Mei\u200ALi", "NameInvalid" },         // spaces too narrow to tell from none
        { "MeiLi", "Mei\u2009Li", "NameInvalid" },
        { "Paul", "Pau\U0001D165", "NameInvalid" },        // a spacing mark of no script: a stem that reads as an l
        { "Max", "Max\U0001D16D", "NameInvalid" },         // and a dot
        { "Polo", "Polo\u302E", "NameInvalid" },           // a Hangul tone dot after a Latin letter
        { "Lily", "L\u0131\u0307ly", "NameTaken" },       // a dotless i, or an i, with a dot above
        { "Lily", "Li\u0307ly", "NameTaken" },
        { "Jim", "\u0237\u0307im", "NameTaken" },
        { "Wanda72", "Wancla72", "NameTaken" },           // c and l for a d, and v and v for a w
        { "Wanda72", "VVanda72", "NameTaken" },
        { "Wanda72", "vvanda72", "NameTaken" },
        { "Wanda72", "Wanda72\u0332", "NameInvalid" },    // a mark on a digit: a low line, a dot, an overline, a circle, a keycap
        { "Wanda72", "Wanda72\u0323", "NameInvalid" },
        { "Wanda72", "Wanda72\u0305", "NameInvalid" },
        { "Wanda72", "Wanda72\u20DD", "NameInvalid" },
        { "Wanda72", "Wanda72\u20E3", "NameInvalid" },
        { "Wanda72", "Wanda72\uFE0F\u20E3", "NameInvalid" },
        { "Wanda", "Wanda\u0307\u0307", "NameInvalid" }, // the same mark twice on one letter
        { "Polo", "Polo\u0308\u0308", "NameInvalid" },
        { "Wanda", "Wanda\u1161", "NameInvalid" },       // a Hangul vowel after a Latin letter
        { "Wanda72", "Wanda72\u303F", "NameInvalid" },    // a half-filled space, and the mark of a missing object
        { "Wanda72", "Wanda72\uFFFC", "NameInvalid" },
    };

    [Theory]
    [MemberData(nameof(Copies))]
    public async Task ACopyOfAPlayersOrTeamsNameIsRefused(string name, string copy, string reason)
    {
        var (owner, copier) = (await Guest(), await Guest());
        await owner.Ok("m_setPlayer", new Player { name = name });
        await FoundTeam(owner, name);

        await copier.Refused(reason, "m_setPlayer", new Player { name = copy });
        await copier.Refused(reason, "m_createTeam", PlainBanner(copy));
        var team = await FoundTeam(copier, "Plain");
        await copier.Refused(reason, "m_setTeam", Renamed(team.teamID, copy));
    }

    private static object Renamed(string teamID, string name) => new
    {
        teamID,
        name,
        shapeID = "shield1",
        frameID = "shield-frame-gold-1",
        backgroundID = "background0",
        iconID = "drink3",
        description = "Hi",
        type = 1,
    };

    [Fact]
    public async Task OrdinaryNamesOfEveryScriptStillPassAndKeepOneSpace()
    {
        string[] names =
        [
            "Jane Doe", "O'Brien-Smith", "Zoë", "Nguyễn Văn An", "Ana María", "Ace99", "Иван", "Νίκος", "สมชาย",
            "李小明", "張偉強", "王小明Lee", "さくら", "カタカナ太郎", "ｶﾞｸ", "अर्जुन", "김민준", "Kim 민준", "陳大文 \u2764\uFE0F",
            "ㅋㅋ민준ㅠㅠ", "\u1100\u1161\u11A8 Han", "Ọ̀ṣun",
        ];
        var players = await Task.WhenAll(names.Select(_ => Guest()));
        foreach (var (player, name) in players.Zip(names))
        {
            Assert.Equal(name, (await player.Ok<Player>("m_setPlayer", new Player { name = name })).name);
            await FoundTeam(player, name);
        }

        var spaced = await Guest();
        Assert.Equal("Lee Ann", (await spaced.Ok<Player>("m_setPlayer", new Player { name = "Lee   Ann" })).name);
        Assert.Equal("Lee Ann", (await FoundTeam(spaced, "Lee  Ann")).name);
    }

    // Beside each taken name, one that a reader tells apart from it at a glance.
    [Theory]
    [InlineData("MeiLi", "Mei\u3000Li")]
    [InlineData("Izmir", "\u0130zmir")]
    [InlineData("Anna", "\u0250nna")]
    [InlineData("Polo", "P\u53E3lo")]
    [InlineData("Wanda72", "Wanda 72")]
    [InlineData("Wanda.72", "Wanda\u00B772")]
    [InlineData("Wanda72", "Wanda\u247A2")]
    [InlineData("Wandaa", "Wanda\u249C")]
    [InlineData("Wanda72", "Wanda72\U0001F3FD")]
    public async Task NamesThatPlainlyLookDifferentStillPass(string name, string other)
    {
        var (owner, newcomer) = (await Guest(), await Guest());
        await owner.Ok("m_setPlayer", new Player { name = name });
        await FoundTeam(owner, name);

        Assert.Equal(other, (await newcomer.Ok<Player>("m_setPlayer", new Player { name = other })).name);
        Assert.Equal(other, (await FoundTeam(newcomer, other)).name);
    }

    // Keys as they were made while a circle was a degree sign and a Han stroke was itself, which the script that made them
    // letters keys anew; and while a double line and a corner of boxes were themselves, by a server that kept no record of
    // its tables, which a start with these tables keys anew.
    [Theory]
    [InlineData("P\u25CBlo", "P°LO", "Bi\u4E28l", "BI丨L", "DELETE FROM migrations WHERE name = '024-look-alike-shapes'", "Polo", "Bill")]
    [InlineData("Bi\u2551", "bl║", "\u2514ee", "└ee", "DROP TABLE IF EXISTS name_tables", "Bill", "Lee")]
    public async Task NamesStoredUnderOlderRulesAreKeyedAnew(
        string player, string playerKey, string team, string teamKey, string forget, string playerCopy, string teamCopy)
    {
        var ann = await Guest();
        await ann.Ok("m_setPlayer", new Player { name = player });
        var founded = await FoundTeam(ann, team);
        await Backend.Store.WriteAsync(tx => tx.Execute(
            $"""
            UPDATE players SET name_key = @playerKey WHERE id = @ann;
            UPDATE teams SET name_key = @teamKey WHERE id = @teamID;
            {forget};
            """,
            new { ann = ann.ID, founded.teamID, playerKey, teamKey }));
        await Restart();

        var newcomer = await Guest();
        await newcomer.Refused("NameTaken", "m_setPlayer", new Player { name = playerCopy });
        await newcomer.Refused("NameTaken", "m_createTeam", PlainBanner(teamCopy));
    }

    [Fact]
    public async Task StoredNamesThatLookAlikeKeepTheOlderOwnerAndStillSave()
    {
        var (ann, bob) = (await Guest(), await Guest());
        await ann.Ok("m_setPlayer", new Player { name = "Bill" });
        await bob.Ok("m_setPlayer", new Player { name = "Bob" });
        var annTeam = await FoundTeam(ann, "Rocco");
        await Advance(TimeSpan.FromSeconds(1));
        var bobTeam = await FoundTeam(bob, "Other");

        // As the keys were made before look-alikes were one: bob wrote a capital I for each l, and zeros for his team's o.
        await Backend.Store.WriteAsync(tx => tx.Execute(
            """
            UPDATE players SET name_key = 'BILL' WHERE id = @ann;
            UPDATE players SET name_key = 'BIII', record = json_set(record, '$.name', 'BiII') WHERE id = @bob;
            UPDATE teams SET name_key = 'ROCCO' WHERE id = @annTeam;
            UPDATE teams SET name_key = 'R0CC0', record = json_set(record, '$.name', 'R0cc0') WHERE id = @bobTeam;
            DELETE FROM migrations WHERE name = '021-look-alike-names';
            """,
            new { ann = ann.ID, bob = bob.ID, annTeam = annTeam.teamID, bobTeam = bobTeam.teamID }));
        await Restart();
        (ann, bob) = (await NewDevice(ann.Folder), await NewDevice(bob.Folder));

        var newcomer = await Guest();
        foreach (var name in new[] { "bill", "BiII", "Bi1l" })
            await newcomer.Refused("NameTaken", "m_setPlayer", new Player { name = name });
        await newcomer.Refused("NameTaken", "m_createTeam", PlainBanner("rocco"));
        var keys = Backend.Store.Read(db => db.Query<string>(
            "SELECT name_key FROM players WHERE id IN (@ann, @bob) ORDER BY id = @bob", new { ann = ann.ID, bob = bob.ID }));
        Assert.Equal([NameCharacters.Key("Bill"), "BIII"], keys);

        // The older owner has the name; the newer one keeps theirs, and both still save.
        Assert.Equal("Bill", (await ann.Ok<Player>("m_setPlayer", new Player { name = "Bill", pinID = "pin0" })).name);
        Assert.Equal("BiII", (await bob.Ok<Player>("m_setPlayer", new Player { name = "BiII", pinID = "pin0" })).name);
        await bob.Ok("m_setTeam", Renamed(bobTeam.teamID, "R0cc0"));
    }
}

public sealed class LookAlikeNameOverServer : LookAlikeNameTests, IOverServer;
