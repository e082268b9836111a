namespace Tolmex.Rules.Records;

/// <summary>One player, human or robot. Two records are equal when their ids are.</summary>
public sealed partial class Player
{
    public enum AvatarMode { INDEX, URL }

    public enum Type { HUMAN, ROBOT }

    public const long STARTING_BALANCE = 10_000;

    public string playerID = "";
    public string name = "";
    public int avatarIndex;
    public long balance;
    public string? pictureUrl;
    public AvatarMode avatarMode;
    public Type type;
    public int level;
    public long noOfDiamonds;
    public long noOfCoins;
    public string? playerSignature;
    public string avatarID = "";
    public string backgroundID = "";
    public string pinID = "";

    /// <summary>Null, never empty, without a team.</summary>
    public string? teamID;

    /// <summary>The medal level per game code.</summary>
    public Dictionary<string, int> medalInfo = [];

    public RewardInfo rewardInfo = new();
    public RateInfo rateInfo = new();
    public VipInfo vipInfo = new();
    public LocationInfo locationInfo = new();
    public ChatInfo chatInfo = new();
    public Dictionary<string, bool> purchasedItems = [];

    public static Player CreateRobot() => new()
    {
        playerID = "robot0",
        name = "Unknown",
        type = Type.ROBOT,
        balance = STARTING_BALANCE,
        avatarID = "avatar0",
        backgroundID = Constants.DEFAULT_BACKGROUND,
        pinID = Constants.EMPTY_PIN_ID,
    };

    /// <summary>A newcomer with a random id and one of the two starting looks.</summary>
    public static Player CreateHuman(Random random)
    {
        var (avatar, background) = random.Next(2) == 0 ? ("avatar7", "background0") : ("avatar14", "background1");
        return new Player
        {
            playerID = Utils.GetRandomString(10, random),
            name = "Player",
            balance = STARTING_BALANCE,
            avatarID = avatar,
            backgroundID = background,
            pinID = Constants.EMPTY_PIN_ID,
        };
    }

    /// <summary>A copy that holds only what other players may see in seats, chats, lists and rankings.</summary>
    public Player ToPublic() => new()
    {
        playerID = playerID,
        name = name,
        avatarIndex = avatarIndex,
        balance = balance,
        pictureUrl = pictureUrl,
        avatarMode = avatarMode,
        type = type,
        level = level,
        avatarID = avatarID,
        backgroundID = backgroundID,
        pinID = pinID,
        teamID = teamID,
        medalInfo = new(medalInfo),
        vipInfo = new VipInfo { membership = vipInfo.membership, vipExpiredAt = vipInfo.vipExpiredAt },
    };

    /// <summary>The medal level in a game; -1 without a medal.</summary>
    public int GetMedalLevel(string? gameTypeID) => gameTypeID is null ? -1 : medalInfo.GetValueOrDefault(gameTypeID, -1);

    /// <summary>The picture of a medal level; empty outside 0 to 13.</summary>
    public static string GetMedalName(int level) => level switch
    {
        < 0 or > 13 => "",
        < 4 => $"medal-bronze-{level + 1}",
        < 9 => $"medal-silver-{level - 3}",
        _ => $"medal-gold-{level - 8}",
    };

    /// <summary>The picture of the membership tier, whether or not it has run out.</summary>
    public string GetMembershipName() => vipInfo.membership switch
    {
        VipInfo.Membership.BRONZE => "membership-bronze",
        VipInfo.Membership.SILVER => "membership-silver",
        VipInfo.Membership.GOLD => "membership-gold",
        _ => "",
    };

    /// <summary>Buys an item on this record alone. The caller has made sure that the player can pay.</summary>
    /// <exception cref="ArgumentException">The player owns the item already; nothing is charged.</exception>
    public bool Purchase(Item item)
    {
        purchasedItems.Add(item.itemID, true);
        if (item.costType == Item.CostType.CHIP)
            balance -= item.chipCost;
        else if (item.costType == Item.CostType.DIAMOND)
            noOfDiamonds -= item.diamondCost;
        return true;
    }

    public override bool Equals(object? obj) => obj is Player other && other.playerID == playerID;

    public override int GetHashCode() => Utils.StableHash(playerID);
}
