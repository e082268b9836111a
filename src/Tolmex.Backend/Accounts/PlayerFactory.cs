using Tolmex.Backend.Players;
using Tolmex.Backend.Social;
using Tolmex.Rules;

namespace Tolmex.Backend.Accounts;

/// <summary>Makes the player of a new user, so that no function ever meets a caller without one.</summary>
internal sealed class PlayerFactory(Random random)
{
    // Ids are read off the screen, so letters and digits that look alike are left out.
    private const string IDCharacters = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";
    private const int IDLength = 10;

    private readonly NewPlayerContent _content = NewPlayerContent.Load();

    /// <param name="wanted">The name that the player registered, which others see when the name rules let them.</param>
    public string Create(Transaction tx, string? wanted = null)
    {
        var id = FreeID(tx);
        var name = Allowed(tx, wanted) ?? FreeName(tx);
        var player = Player.CreateHuman(random);
        player.playerID = id;
        player.name = name;
        player.level = _content.Level;
        player.rewardInfo.levelXP = _content.LevelXP;
        player.rewardInfo.welcomePackStartTime = tx.Now;
        player.rateInfo.installTime = tx.Now;
        player.vipInfo.coinCapacity = _content.CoinCapacity;
        foreach (var itemID in new[] { player.avatarID, player.backgroundID, player.pinID, Constants.DEFAULT_BACKGROUND })
            player.purchasedItems[itemID] = true;

        tx.Execute(
            "INSERT INTO players (id, name_key, last_online, record) VALUES (@id, @nameKey, @Now, @record)",
            new { id, nameKey = PlayerSet.NameKey(name), tx.Now, record = PlayerRow.ToRecord(player) });
        tx.Wallet.Credit(id, Currency.Chips, Player.STARTING_BALANCE, "welcome");
        tx.Wallet.Credit(id, Currency.Diamonds, _content.Diamonds, "welcome");
        tx.Wallet.Credit(id, Currency.Coins, _content.CoinCapacity, "welcome");
        // Its coins are full for the day, so its first read need not wait for the writer to find that out.
        PlayerRecords.MarkRefilled(tx, id);
        return id;
    }

    /// <summary>The name, as players are shown, when it passes their name rules and nobody else goes by it.</summary>
    public static string? Allowed(Db db, string? wanted, string? exceptPlayerID = null) =>
        wanted is null || SocialText.FoldSpaces(wanted) is not { } name || !Profiles.IsValidName(name)
            || db.Players.IsNameTaken(name, exceptPlayerID)
            ? null
            : name;

    /// <summary>Whether the name is one that the game made up, rather than one that the player chose.</summary>
    public bool IsMadeUp(string name) => _content.NameStarts.Any(start => name.StartsWith(start, StringComparison.Ordinal)
        && _content.NameEnds.Any(end => name[start.Length..] is var rest && rest.StartsWith(end, StringComparison.Ordinal)
            && rest[end.Length..] is { Length: > 0 } number && number.All(char.IsAsciiDigit)));

    private string FreeID(Db db)
    {
        while (true)
        {
            var id = random.GetString(IDCharacters, IDLength);
            if (db.Players.Find(id) is null)
                return id;
        }
    }

    private string FreeName(Db db)
    {
        // The number grows with each clash, so a name is found however many players there are.
        for (var limit = 100L; ; limit *= 2)
        {
            var name = $"{Pick(_content.NameStarts)}{Pick(_content.NameEnds)}{random.NextInt64(10, limit)}";
            if (!db.Players.IsNameTaken(name))
                return name;
        }
    }

    private string Pick(string[] choices) => choices[random.Next(choices.Length)];
}
