using Tolmex.Rules;

namespace Tolmex.Backend.Rewards;

/// <summary>Experience, levels, and the bonuses that wait in the lobby after a level-up.</summary>
public sealed class Levels(GameBackend backend) : Feature(backend)
{
    private readonly Content _content = ContentFile.Load<Content>(
        "levels", content => ContentFile.Require(content is { XpPerRound: > 0, XpStep: >= 0, DiamondsPerLevelUp: > 0 }));

    public override void Register(FunctionRegistry functions) => functions.Write("m_claimBonuses", ClaimBonuses);

    /// <summary>The pins that a player of this level may wear without owning them, from level 1 upwards.</summary>
    public IEnumerable<string> PinsUpTo(int level) => _content.Pins.Take(level);

    public void AwardRound(Transaction tx, Player player)
    {
        var info = player.rewardInfo;
        for (info.xp += _content.XpPerRound; info.xp >= info.levelXP; info.levelXP += _content.XpStep)
        {
            info.xp -= info.levelXP;
            info.hasBonuses = true;
            player.level++;
            var newPins = PinsUpTo(player.level).Skip(player.level - 1).ToList();
            var bonus = new Bonus(Bonus.Type.LEVEL, _content.DiamondsPerLevelUp, 0, newPins);
            tx.Execute(
                "INSERT INTO waiting_bonuses (player_id, record) VALUES (@playerID, @record)",
                new { player.playerID, record = Json.Serialize(bonus) });
        }
    }

    private static object ClaimBonuses(WriteCall call)
    {
        var bonuses = call.Tx
            .Query<string>("SELECT record FROM waiting_bonuses WHERE player_id = @PlayerID ORDER BY id", new { call.PlayerID })
            .ConvertAll(record => Json.Deserialize<Bonus>(record));
        call.Tx.Execute("DELETE FROM waiting_bonuses WHERE player_id = @PlayerID", new { call.PlayerID });

        // A bonus only announces its pins: the level itself unlocks them.
        foreach (var bonus in bonuses)
            call.Credit(Currency.Diamonds, bonus.noOfDiamonds, "level bonus");
        call.Player.rewardInfo.hasBonuses = false;
        return new { bonuses, player = call.Player };
    }

    private sealed record Content(long XpPerRound, long XpStep, int DiamondsPerLevelUp, string[] Pins);
}
