namespace Tolmex.Rules.Battle;

/// <summary>What a move cost each side in coins, or why it was refused.</summary>
public readonly record struct BattleOutcome(int PlayerLoss = 0, int BossLoss = 0, BattleRefusal? Refusal = null)
{
    public bool Accepted => Refusal is null;
}
