/*
 * Shows the results in a fixed set of rows built once in the constructor. SetUp fills them from
 * the current boss and the session's team, and can be called again because it sets the visibility
 * of every row. Rows follow the order GetPlayerResults returns, so the index given to SetPlayer is
 * the place in that order.
 */
namespace Tolmex.App.Rewards;

/// <summary>What each member of the team has won from today's boss, best first, the player's own row marked.</summary>
public sealed class BossResultPanelController : Node
{
    /// <summary>
    /// Results past the thirtieth get no row.
    /// </summary>
    private const int Rows = 30;

    private readonly MenuTitleController _menuTitle = new();
    private readonly Column _rows = new() { Width = Length.Fill, Gap = 8 };
    private readonly List<ResultPlayerController> _resultPlayerObjects = [];

    public BossResultPanelController()
    {
        Width = Length.Fill;
        Height = Length.Fill;
        Padding = new(16, 12);
        for (var i = 0; i < Rows; i++)
            _resultPlayerObjects.Add(_rows.Add(new ResultPlayerController { Visible = false }));
        Add(new Column
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Gap = 10,
            Children = { _menuTitle, new ScrollView { Width = Length.Fill, Height = Length.Fill, Children = { _rows } } },
        });
    }

    public int ShownRows => _resultPlayerObjects.Count(row => row.Visible);

    public void SetUp()
    {
        _menuTitle.SetText(T("Results"));
        // Without a current boss the list is empty and every row is hidden.
        var results = BossSessions.Current?.GetPlayerResults(Session.Instance.team) ?? [];
        for (var i = 0; i < _resultPlayerObjects.Count; i++)
        {
            var row = _resultPlayerObjects[i];
            row.Visible = i < results.Count;
            if (!row.Visible)
                continue;
            row.SetPlayer(i, results[i].player, results[i].result);
            row.SetRankingScore(results[i].result);
            row.SetSelected(results[i].player.playerID == Me.playerID);
        }
    }
}
