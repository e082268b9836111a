namespace Tolmex.Rules.Records;

/// <summary>A row of a ranking, for a player or for a team. Sorts by score, the highest first.</summary>
public sealed class RankingResult : IComparable<RankingResult>
{
    public Team? team;
    public Player? player;
    public long score;
    public long lastUpdateTime;
    public int ranking;
    public bool isWinner;

    public RankingResult()
    {
    }

    public RankingResult(int ranking, Player player, long score)
    {
        this.ranking = ranking;
        this.player = player;
        this.score = score;
    }

    public int CompareTo(RankingResult? other) => other?.score.CompareTo(score) ?? 1;
}
