namespace Tolmex.App.UiKit;

/// <summary>The results of a round or a table, with the user's row framed and the winners' prizes revealed.</summary>
public sealed class ResultPanelController : WindowController
{
    private readonly Column _rows = new() { Width = Length.Fill, Gap = 10 };
    private readonly Label _emptyText = new(T("No results yet"), Theme.Type.Quiet);
    private readonly ScrollPane _scrollRect;

    public ResultPanelController()
        : base(T("Results"), width: 820, height: 436)
    {
        _scrollRect = new() { Background = Theme.Boxes.Well, Children = { _rows } };
        Body.Children.Add([_scrollRect, _emptyText]);
    }

    /// <param name="playerResults">
    /// In the order to show. Every human whose result equals the first is a winner; robots win nothing, as on the server.
    /// </param>
    public void SetUp(IReadOnlyList<PlayerResult> playerResults, bool showDiamondAndTrophy, int tableSchemeID, bool showSign = true)
    {
        _rows.Children.Clear();
        foreach (var (rank, entry) in playerResults.Index())
        {
            var row = _rows.Add(new ResultPlayerController());
            row.SetPlayer(rank, entry.player, entry.result);
            row.SetSelected(entry.player.playerID == Session.Instance.player?.playerID);
            row.SetScore(entry.result, showSign);
            row.ShowBar(rank + 1 < playerResults.Count);
            if (!showDiamondAndTrophy || Config.winnerDiamond < 1 || entry.result != playerResults[0].result
                || entry.player.type != Player.Type.HUMAN)
                continue;

            row.ShowDiamond();
            row.ShowTrophy(tableSchemeID);
            row.ShowMedal(tableSchemeID);
        }

        _emptyText.Visible = playerResults.Count == 0;
        _scrollRect.ScrollTo(0);
    }
}
