/*
 * Keeps one treasure hunt for each player and treasure, "t0" or "t1", as a JSON record that moves
 * from no state to a hunt and then to a finished one. Draw takes the cost, decides what every
 * chest holds and saves it; Select then opens chests one at a time, pays each gift and ends the
 * hunt when the keys are used up. Answers that carry a hunt go through Shown, so that a client
 * does not learn the unopened chests early. Jewels won are kept in a table of their own, which
 * Jewels reads.
 */
using Tolmex.Rules;

namespace Tolmex.Backend.Rewards;

/// <summary>
/// The treasure hunt: a paid hunt fills fifteen chests, and each key opens one. What an unopened chest holds stays here until
/// the hunt is over, and a chest opened again costs nothing.
/// </summary>
public sealed class TreasureHunts(GameBackend backend) : Feature(backend)
{
    private const int Free = 0, Video = 1, Diamonds = 2;

    private readonly Content _content = ContentFile.Load<Content>("treasures", content =>
    {
        // Requests are checked against the same two names, so a hunt for each must exist here.
        // Keys stays below the number of chests, so that a hunt with this many keys leaves some
        // unopened.
        ContentFile.Require(content is { Keys: > 0 and < Treasure.NO_OF_CHESTS } && content.Hunts.Keys.Order().SequenceEqual(["t0", "t1"]));
        // Both ends of the jewel range count, so FirstJewel may equal LastJewel. Other gifts are
        // limited to chips and diamonds, and there must be at least one for Fill to pick from.
        ContentFile.Require(content.Hunts.Values.All(hunt => hunt is { FirstJewel: >= 0, JewelChests: >= 0 and <= Treasure.NO_OF_CHESTS }
            && hunt.FirstJewel <= hunt.LastJewel && hunt.LastJewel < Treasure.NO_OF_JEWELS
            && hunt.Gifts.Count > 0 && hunt.Gifts.All(gift => gift.type is Gift.Type.CHIP or Gift.Type.DIAMOND && GiftGrants.IsGrantable(gift))));
    });

    public override void Register(FunctionRegistry functions)
    {
        functions.Read<TreasureRequest>("m_getTreasure", (call, request) => Shown(Find(call.Db, call.PlayerID, Checked(request.treasureID))));
        functions.Write<DrawRequest>("m_drawTreasure", Draw);
        functions.Write<SelectRequest>("m_selectTreasure", Select);
        functions.Read<JewelRequest>("m_getJewels", (call, request) => Jewels(call.Db, request.playerID ?? ""));
    }

    /// <summary>A player's jewels, each id with the value 1.</summary>
    public static Dictionary<string, int> Jewels(Db db, string playerID) =>
        db.Query<int>("SELECT jewel FROM jewels WHERE player_id = @playerID ORDER BY jewel", new { playerID })
            .ToDictionary(jewel => $"jewel{jewel}", _ => 1);

    /// <summary>
    /// A missing id is refused as well, so what comes back can be used as a key to the content's
    /// hunts.
    /// </summary>
    private static string Checked(string? treasureID)
    {
        Refusal.Unless(treasureID is "t0" or "t1", "NoSuchTreasure");
        return treasureID;
    }

    /// <summary>
    /// A player who has never hunted gets a fresh treasure in NO_STATE, which is not saved, so
    /// callers need no case for null.
    /// </summary>
    private static Treasure Find(Db db, string playerID, string treasureID) =>
        db.First<string>(
            "SELECT record FROM treasure_hunts WHERE player_id = @playerID AND treasure_id = @treasureID", new { playerID, treasureID })
            is { } record
            ? Json.Deserialize<Treasure>(record)
            : new Treasure { treasureID = treasureID, state = Treasure.State.NO_STATE };

    /// <summary>
    /// A new hunt replaces the finished one of the same treasure, along with its opened chests.
    /// </summary>
    private static void Save(Transaction tx, string playerID, Treasure treasure) => tx.Execute(
        "INSERT INTO treasure_hunts VALUES (@playerID, @treasureID, @record) ON CONFLICT DO UPDATE SET record = @record",
        new { playerID, treasure.treasureID, record = Json.Serialize(treasure) });

    /// <summary>During a hunt only the opened chests are told; once it is over, all of them.</summary>
    private static Treasure Shown(Treasure treasure) => treasure.state == Treasure.State.HUNT_FINISH ? treasure : new Treasure
    {
        treasureID = treasure.treasureID,
        state = treasure.state,
        noOfKeys = treasure.noOfKeys,
        selectedIndices = treasure.selectedIndices,
        gifts = treasure.selectedIndices.Keys.Where(treasure.gifts.ContainsKey).ToDictionary(key => key, key => treasure.gifts[key]),
    };

    private object Draw(WriteCall call, DrawRequest request)
    {
        var treasureID = Checked(request.treasureID);
        var (player, now, config) = (call.Player, Utils.GetDateTime(call.Now), Backend.Configuration);
        var treasure = Find(call.Tx, call.PlayerID, treasureID);

        // A hunt that is on is resumed, and nothing is charged for it.
        if (treasure.state == Treasure.State.HUNT)
            return new { treasure = Shown(treasure), player };

        // Reached only when no hunt is on: none was ever drawn, or the last one is finished.
        switch (request.costType)
        {
            case Free:
                // Only "t0" can be had free; asking for "t1" this way gets the same refusal as
                // asking too early.
                Refusal.Unless(treasureID == "t0" && player.HasFreeTreasure(config, now), "TooSoon");
                player.rewardInfo.lastTreasureTime = call.Now;
                break;
            case Video:
                Refusal.Unless(player.HasRewardedVideo(RewardInfo.RewardedVideoType.TREASURE, "", config, now), "TooSoon");
                player.rewardInfo.lastTreasureRewardedVideoTime = call.Now;
                break;
            case Diamonds:
                call.Debit(Currency.Diamonds, treasureID == "t0" ? config.treasureT0Diamond : config.treasureT1Diamond, "treasure hunt");
                break;
            default:
                throw new Refusal("NoSuchCost");
        }

        // The gifts are settled and stored now, so the order in which chests are opened cannot
        // change what they hold. The number of keys is fixed here too, and a membership that
        // starts or ends later does not alter this hunt.
        treasure = new Treasure
        {
            treasureID = treasureID,
            state = Treasure.State.HUNT,
            noOfKeys = player.IsVip(now) ? config.vipTreasureKey : _content.Keys,
            gifts = Fill(_content.Hunts[treasureID]),
        };
        Save(call.Tx, call.PlayerID, treasure);
        return new { treasure = Shown(treasure), player };
    }

    /// <summary>
    /// Gives the first JewelChests chests a jewel and the others a gift from the list; with 2 of
    /// fifteen, that is 2 jewels and 13 gifts. Each is picked independently, so both may repeat.
    /// The upper bound of Random.Next is exclusive, hence the + 1: jewels 4 to 6 need Next(4, 7).
    /// </summary>
    private Dictionary<string, Gift> Fill(Hunt hunt)
    {
        var gifts = Enumerable.Range(0, Treasure.NO_OF_CHESTS).Select(chest => chest < hunt.JewelChests
            ? new Gift(Gift.Type.JEWEL, itemID: $"jewel{Random.Next(hunt.FirstJewel, hunt.LastJewel + 1)}")
            : hunt.Gifts[Random.Next(hunt.Gifts.Count)]).ToArray();
        // Without the shuffle the jewels would sit in the lowest chests of every hunt.
        Random.Shuffle(gifts);
        return gifts.Select((gift, chest) => (gift, chest)).ToDictionary(pair => Treasure.ChestKey(pair.chest), pair => pair.gift);
    }

    private object Select(WriteCall call, SelectRequest request)
    {
        var treasure = Find(call.Tx, call.PlayerID, Checked(request.treasureID));
        var key = Treasure.ChestKey(request.index);
        Refusal.Unless(request.index is >= 0 and < Treasure.NO_OF_CHESTS, "NoSuchChest");
        // A chest already opened skips the whole block, even after the hunt is over: it is neither
        // paid nor saved again, and the caller just gets the current state.
        if (!treasure.selectedIndices.ContainsKey(key))
        {
            Refusal.Unless(treasure.state == Treasure.State.HUNT, "NoHunt");
            treasure.selectedIndices[key] = 1;
            call.Grant(treasure.gifts[key], "treasure hunt");
            // noOfKeys is the hunt's total and is not counted down; the opened chests are counted
            // against it, this one included. With 3 keys, the third chest makes the count 3 and
            // ends the hunt, so this same answer already shows every chest.
            if (treasure.selectedIndices.Count >= treasure.noOfKeys)
                treasure.state = Treasure.State.HUNT_FINISH;
            Save(call.Tx, call.PlayerID, treasure);
        }
        return new { treasure = Shown(treasure), player = call.Player };
    }

    private sealed record TreasureRequest(string? treasureID);

    private sealed record DrawRequest(string? treasureID, int costType);

    private sealed record SelectRequest(string? treasureID, int index);

    private sealed record JewelRequest(string? playerID);

    /// <summary>
    /// LastJewel is inclusive, and JewelChests is how many chests hold a jewel, not which ones.
    /// </summary>
    private sealed record Hunt(int FirstJewel, int LastJewel, int JewelChests, List<Gift> Gifts);

    private sealed record Content(int Keys, Dictionary<string, Hunt> Hunts);
}
