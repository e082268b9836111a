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

    /// <summary>Gives a player the experience of a round. One that the transaction has not loaded is changed in its
    /// record's level and experience alone, as a round's settlement does, rather than read and written whole.</summary>
    public void AwardRound(Transaction tx, string playerID)
    {
        // Most rounds level nobody up, and then the experience is added in one statement.
        if (tx.Players.Loaded(playerID) is null && tx.Execute(
                """
                UPDATE players SET record = json_set(record, '$.rewardInfo.xp', (record ->> '$.rewardInfo.xp') + @XpPerRound)
                WHERE id = @playerID AND (record ->> '$.rewardInfo.xp') + @XpPerRound < (record ->> '$.rewardInfo.levelXP')
                    AND record ->> '$.level' IS NOT NULL AND record ->> '$.rewardInfo.hasBonuses' IS NOT NULL
                """,
                new { playerID, _content.XpPerRound }) == 1)
            return;

        var stored = tx.Players.Loaded(playerID) is null
            ? tx.First<(long?, long?, long?, bool?)>(
                """
                SELECT record ->> '$.rewardInfo.xp', record ->> '$.rewardInfo.levelXP', record ->> '$.level', record ->> '$.rewardInfo.hasBonuses'
                FROM players WHERE id = @playerID
                """,
                new { playerID })
            : default;
        // A record that lacks one of them takes the defaults of a loaded player.
        if (stored is not ({ } xp, { } levelXP, { } storedLevel, { } hasBonuses))
        {
            var player = tx.Players.Get(playerID);
            var info = player.rewardInfo;
            var playerLevel = (long)player.level;
            AwardRound(tx, playerID, ref info.xp, ref info.levelXP, ref playerLevel, ref info.hasBonuses);
            player.level = (int)playerLevel;
            return;
        }

        var level = storedLevel;
        AwardRound(tx, playerID, ref xp, ref levelXP, ref level, ref hasBonuses);
        tx.Execute(
            """
            UPDATE players SET record = json_set(record, '$.rewardInfo.xp', @xp, '$.rewardInfo.levelXP', @levelXP, '$.level', @level,
                '$.rewardInfo.hasBonuses', json(iif(@hasBonuses, 'true', 'false')))
            WHERE id = @playerID
            """,
            new { playerID, xp, levelXP, level, hasBonuses });
    }

    private void AwardRound(Transaction tx, string playerID, ref long xp, ref long levelXP, ref long level, ref bool hasBonuses)
    {
        for (xp += _content.XpPerRound; xp >= levelXP; levelXP += _content.XpStep)
        {
            xp -= levelXP;
            hasBonuses = true;
            level++;
            var newPins = PinsUpTo((int)level).Skip((int)level - 1).ToList();
            var bonus = new Bonus(Bonus.Type.LEVEL, _content.DiamondsPerLevelUp, 0, newPins);
            tx.Execute(
                "INSERT INTO waiting_bonuses (player_id, record) VALUES (@playerID, @record)",
                new { playerID, record = Json.Serialize(bonus) });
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
