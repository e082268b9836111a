using System.Text.Json;
using System.Text.Json.Nodes;
using Tolmex.Rules;

namespace Tolmex.Benchmarks.Fuzz;

/// <summary>
/// Requests that a real client would send for the deep paths: shopping, teams, friends, chats, rewards and the boss battle.
/// Each goes out as it is or with one member changed to a hostile value, so that the attack gets past the first check and
/// meets the later ones: a team that is a victim's, a receipt that is another's, an amount that overflows.
/// </summary>
internal sealed class Playbook(HostileValues values, Targets targets)
{
    private static readonly string[] Banner = ["shield3", "shield-frame-gold-3", "background7", "pin4"];

    /// <summary>What the attacker has come by: its receipts, its team, the store's products.</summary>
    public sealed class Holdings
    {
        public List<string> Products { get; } = [];
        public List<string> Receipts { get; } = [];
        public string? TeamID { get; set; }
        public long ChipsPerDiamond { get; set; } = 1;
        public double CoinsPerDiamond { get; set; } = 1;
    }

    public (string Function, string Body) Next(Holdings holdings, DateTimeOffset now)
    {
        var random = values.Random;
        var victim = targets.VictimIDs.Count > 0 ? targets.VictimIDs[random.Next(targets.VictimIDs.Count)] : "x";
        var team = random.Next(2) == 0 ? holdings.TeamID : targets.AnyID(random);
        // The boss and its battle go by the caller's own team and today or tomorrow; a mutation aims them elsewhere.
        var (own, day) = (holdings.TeamID, Utils.GetDateStringWithOffset(random.Next(0, 2), now));
        var diamonds = random.Next(1, 4);
        (string, object) legal = random.Next(26) switch
        {
            0 => ("store_buy", new { productID = Product(holdings) }),
            1 => ("m_verifyPurchase", holdings.Receipts.Count > 0 ? holdings.Receipts[random.Next(holdings.Receipts.Count)] : "{}"),
            2 => ("store_confirm", new { transactionID = targets.AnyID(random) }),
            3 => ("m_purchaseChips", new { chips = diamonds * holdings.ChipsPerDiamond, noOfDiamonds = diamonds }),
            4 => ("m_purchaseCoins", new { noOfCoins = (long)(diamonds * holdings.CoinsPerDiamond), noOfDiamonds = diamonds }),
            5 => ("m_purchase", new { itemID = values.Pick(["pin3", "pin7", "avatar1", "vip_1", "frame2"]) }),
            6 => ("m_createTeam", Team(null)),
            7 => ("m_setTeam", Team(team)),
            8 => ("m_joinTeam", new { teamID = team }),
            9 => ("m_leaveTeam", new { teamID = team }),
            10 => ("m_manageTeamMember", new { teamID = team, playerID = victim, action = random.Next(0, 4) }),
            11 => ("m_answerTeamJoinRequest", new { teamID = team, playerID = victim, accept = true }),
            12 => ("m_addFriend", new { playerID = victim }),
            13 => ("m_answerFriend", new { playerID = victim, accept = true }),
            14 => ("m_removeFriend", new { playerID = victim }),
            15 => ("m_sendChat", new { chatRoomID = values.Pick(["en", "cnt", "it"]), message = "hello" }),
            16 => ("m_sendTeamChat", new { teamID = team, message = "hello team" }),
            17 => ("m_claimRelief", ""),
            18 => ("m_claimFreeVip", ""),
            19 => ("m_claimSignInBonus", new { index = random.Next(0, 7) }),
            20 => ("m_drawMiniGamePrize", new { costType = random.Next(0, 3) }),
            21 => ("m_drawTreasure", new { treasureID = values.Pick(["t0", "t1"]), costType = random.Next(0, 3) }),
            22 => ("m_selectTreasure", new { treasureID = values.Pick(["t0", "t1"]), index = random.Next(0, 15) }),
            23 => ("m_getBoss", new { dateID = day, teamID = own }),
            24 => ("m_claimBossRewards", new { dateID = day, teamID = own }),
            _ => (values.Pick(["bs_getGame", "bs_drawDice", "bs_drawCardWarCard", "bs_setUpBlackjack", "bs_hitBlackjack",
                "bs_standBlackjack", "bs_setUpHiLo", "bs_confirmHiLo", "bs_handleUnfinishedGame"]),
                new { dateID = day, teamID = own, isHi = random.Next(2) == 0 }),
        };
        var (function, request) = legal;
        var body = request as string ?? JsonSerializer.Serialize(request);
        return (function, random.Next(2) == 0 ? body : Mutate(body));
    }

    private string Product(Holdings holdings) =>
        holdings.Products.Count > 0 ? holdings.Products[values.Random.Next(holdings.Products.Count)] : "x";

    private object Team(string? teamID) => new
    {
        name = $"T{values.Random.Next(1_000_000)}",
        shapeID = Banner[0],
        frameID = Banner[1],
        backgroundID = Banner[2],
        iconID = Banner[3],
        description = "a team",
        type = values.Random.Next(0, 2),
        teamID,
    };

    // One member swapped for a hostile value of the same kind, so that the request still reads.
    public string Mutate(string body)
    {
        if (!body.StartsWith('{') || JsonNode.Parse(body) is not JsonObject request || request.Count == 0)
            return body;
        var member = request.ElementAt(values.Random.Next(request.Count)).Key;
        var kind = request[member]?.GetValueKind();
        request[member] = JsonNode.Parse(kind switch
        {
            JsonValueKind.Number => values.Pick(["-1", "0", "-2147483648", "2147483647", "9223372036854775807", "-9223372036854775808", "1000000000"]),
            JsonValueKind.True or JsonValueKind.False => values.Boolean() is var flag && flag is "true" or "false" ? flag : "true",
            _ => HostileValues.Quote(values.Random.Next(2) == 0 ? targets.AnyID(values.Random) : values.Text().Trim('"')),
        });
        return request.ToJsonString();
    }
}
