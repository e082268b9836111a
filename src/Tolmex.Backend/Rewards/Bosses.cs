using Tolmex.Backend.Social;
using Tolmex.Rules;
using Tolmex.Rules.Tables;

namespace Tolmex.Backend.Rewards;

/// <summary>Each team's boss of a UTC day, made when a member first asks for it and sized to the team.</summary>
/// <remarks>The team and the day come from the request, so both are tested against the caller and the server's clock.</remarks>
public sealed class Bosses(GameBackend backend) : Feature(backend)
{
    private readonly Content _content = ContentFile.Load<Content>("bosses", content =>
    {
        ContentFile.Require(content is { CoinsPerMember: > 0, MaxCoins: > 0 and < 10_000, Backgrounds: > 0 } && content.Robots is > 0 && content.Robots <= Robots.Count);
        ContentFile.Require(content.Gifts.Count > 0 && content.Gifts.All(gifts => gifts.Count > 0));
        ContentFile.Require(content.Gifts.SelectMany(gifts => gifts.Values).All(gift =>
            gift.type is Gift.Type.CHIP or Gift.Type.DIAMOND or Gift.Type.ITEM && GiftGrants.IsGrantable(gift)));
    });

    public override void Register(FunctionRegistry functions)
    {
        functions.Write<BossRequest>("m_getBoss", (call, request) => GetOrMake(call.Tx, Check(call, request), request.dateID));
        functions.Write<BossRequest>("m_claimBossRewards", Claim);
    }

    /// <summary>The stored boss of a team and day, or none.</summary>
    public static Boss? Find(Db db, string teamID, string dateID)
    {
        if (db.First<string>("SELECT record FROM bosses WHERE team_id = @teamID AND date_id = @dateID", new { teamID, dateID })
            is not { } record || Json.Deserialize<Boss>(record) is not { } boss)
            return null;

        // A boss stored before every robot had a face that fits its name may wear another; it takes its robot's.
        boss.avatarID = Robots.FaceOf(boss.robotID) ?? boss.avatarID;
        return boss;
    }

    public static void Save(Transaction tx, Boss boss) => tx.Execute(
        "INSERT INTO bosses VALUES (@teamID, @dateID, @record) ON CONFLICT DO UPDATE SET record = @record",
        new { boss.teamID, boss.dateID, record = Json.Serialize(boss) });

    private static string Check(WriteCall call, BossRequest request)
    {
        var teamID = TeamRecords.TeamOf(call.Tx, call.PlayerID);
        Refusal.Unless(teamID is not null && teamID == request.teamID, "NotMember");
        var now = Utils.GetDateTime(call.Now);
        Refusal.Unless(
            request.dateID == Utils.GetDateStringWithOffset(0, now) || request.dateID == Utils.GetDateStringWithOffset(1, now),
            "WrongDay");
        return teamID;
    }

    private Boss GetOrMake(Transaction tx, string teamID, string dateID)
    {
        if (Find(tx, teamID, dateID) is { } stored)
            return stored;

        var day = DateTimeOffset.ParseExact(dateID, "yyyyMMdd", System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.AssumeUniversal);
        var level = Random.Next(1, _content.Gifts.Count + 1);
        var robot = Random.Next(_content.Robots);
        var boss = new Boss
        {
            teamID = teamID,
            dateID = dateID,
            aliveAt = Utils.GetEpoch(day),
            expiredAt = Utils.GetEpoch(day.AddDays(1)),
            noOfCoins = Math.Min(_content.MaxCoins, _content.CoinsPerMember * Math.Max(1, TeamRecords.MemberCount(tx, teamID))),
            // The boss wears the face that its robot wears at the tables, which fits its name.
            avatarID = Robots.Make(robot).avatarID,
            backgroundID = $"background{Random.Next(_content.Backgrounds)}",
            robotID = $"robot{robot}",
            level = level,
            gifts = new(_content.Gifts[level - 1]),
        };
        Save(tx, boss);
        return boss;
    }

    private Player Claim(WriteCall call, BossRequest request)
    {
        var teamID = Check(call, request);
        var (player, boss) = (call.Player, Find(call.Tx, teamID, request.dateID));
        Refusal.Unless(boss?.GetState(Utils.GetDateTime(call.Now)) == Boss.State.Dead, "NotDefeated");
        Refusal.If(player.rewardInfo.defeatedBossDateID == boss.dateID, "AlreadyClaimed");
        foreach (var gift in boss.gifts.Values)
            call.Grant(gift, "boss");
        player.rewardInfo.defeatedBossDateID = boss.dateID;
        return player;
    }

    private sealed record BossRequest(string dateID, string? teamID);

    private sealed record Content(
        long CoinsPerMember, long MaxCoins, int Robots, int Backgrounds, List<Dictionary<string, Gift>> Gifts);
}
