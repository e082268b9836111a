namespace Tolmex.App.UiKit;

/// <summary>A row of the ranking, champion, collector and tournament lists.</summary>
public sealed class RankingResultController : ResultRow
{
    /// <summary>The rows of a list carry a separator bar below them up to this place, the last of a hundred.</summary>
    public const int LastBarredRanking = 99;

    public override void SetPlayer(int rank, Player player, long score)
    {
        base.SetPlayer(rank, player, score);
        SetSolidSelected(false);
    }

    public void SetNoOfChampions(long noOfChampions) => SetCount(T("Champions"), noOfChampions);

    /// <summary>Marks the user's own row, pinned under a list.</summary>
    public void SetSolidSelected(bool selected) => Background = selected ? Theme.Boxes.OwnRow : Theme.Boxes.Row;
}
