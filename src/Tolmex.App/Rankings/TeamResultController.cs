/*
 * Shows one team with its place and score, either from a ranking entry or from a place and a team
 * given directly. Both SetUp overloads end in SetScore, and the value written last is the one
 * shown, so a caller wanting another score sets it after SetUp. The stored team is what a press on
 * View reports.
 */
using Tolmex.App.Social.Teams;

namespace Tolmex.App.Rankings;

/// <summary>A team's line in a ranking: place, banner, name, score and a view button.</summary>
public sealed class TeamResultController : Node
{
    public Action<Team>? ViewEvent;
    public Team? team;

    private readonly Label _rankText = new("", Theme.Type.Heading with { Size = 24 }) { Width = 52 };
    private readonly TeamBannerView _banner = new(58) { Margin = new(0, 0, 14, 0) };
    private readonly Label _nameText = new("", Theme.Type.Strong) { Anchor = Anchor.Left };
    private readonly Label _scoreText = new("", Theme.Type.Amount with { Size = 22 }) { Width = 230, Align = TextAlign.Right };
    private readonly TextButton _viewButton;

    public TeamResultController()
    {
        Width = Length.Fill;
        Height = 76;
        Background = Theme.Boxes.Row;
        _viewButton = new TextButton(T("View"), OnViewButton, Theme.Boxes.InformationButton) { Name = "View team", Width = 104, Height = 44 };
        Add(new Row
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Padding = new(10, 0, 20, 0),
            Gap = 8,
            Children = { _rankText, _banner, new Node { Width = Length.Fill, Children = { _nameText } }, _scoreText, _viewButton },
        });
    }

    public void SetUp(RankingResult rankingResult)
    {
        // An entry without a team changes only the score; place, name and banner stay as they
        // were.
        if (rankingResult.team is { } theTeam)
            SetUp(rankingResult.ranking, theTeam);
        // Has to follow the other overload, which writes the team's own score for the chosen game;
        // the ranking's score replaces it.
        SetScore(rankingResult.score);
    }

    /// <param name="ranking">Counted from 0; negative for a team that has no place.</param>
    public void SetUp(int ranking, Team theTeam)
    {
        team = theTeam;
        // Ranking 0 shows as 1, and the first three places, 0 to 2, get the larger style below.
        _rankText.Text = ranking < 0 ? "---" : $"{ranking + 1}";
        _rankText.Style = ranking is >= 0 and < 3 ? Theme.Type.LargeAmount : Theme.Type.Strong;
        _nameText.Text = theTeam.name;
        SetScore(theTeam.GetScore(MySettings.GetGameTypeID()));
        _banner.SetTeam(theTeam);
    }

    public void SetScore(long score) => _scoreText.Text = T("Score") + T(":") + Utils.FormatNumber(score);

    public void ShowViewButton(bool show) => _viewButton.Visible = show;

    public void SetSolidSelected(bool selected) => Background = selected ? Theme.Boxes.OwnRow : Theme.Boxes.Row;

    public void OnViewButton()
    {
        // Until SetUp has stored a team, a press raises nothing.
        if (team is not null)
            ViewEvent?.Invoke(team);
    }
}
