/*
 * Shows one team in a row that can be filled again for another, with a button that reports the
 * team to the listener. SetUp must run before the row means anything, since it stores the team and
 * writes all the texts, including the button's.
 */
namespace Tolmex.App.Social.Teams;

/// <summary>A team found by a search: banner, name, score in the chosen game, type, and View.</summary>
public sealed class TeamRowController : Node
{
    public Action<Team>? ViewTeamEvent;

    private readonly TeamBannerView _banner = new(76);
    private readonly Label _nameText = new("", Theme.Type.Strong) { Align = TextAlign.Left, Width = Length.Fill };
    private readonly Label _scoreText = new("", Theme.Type.Amount) { Align = TextAlign.Left };
    private readonly Label _typeText = new("", Theme.Type.Quiet) { Align = TextAlign.Left };
    private readonly TextButton _viewButton;
    /// <summary>
    /// An empty team until SetUp, so the button's handler has a value to pass.
    /// </summary>
    private Team _team = new();

    public TeamRowController()
    {
        Width = Length.Fill;
        Height = 96;
        Padding = new(14, 0);
        Background = Theme.Boxes.Row;
        // The handler reads the field when clicked, so a refilled row reports the team it now
        // shows.
        _viewButton = new("", () => ViewTeamEvent?.Invoke(_team), Theme.Boxes.InformationButton) { Name = "View team", Width = 130, Height = 46 };
        Add(new Row
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Gap = 16,
            Children =
            {
                _banner,
                new Column
                {
                    Width = Length.Fill,
                    Gap = 4,
                    Children = { _nameText, new Row { Width = Length.Fill, Gap = 24, Children = { _scoreText, _typeText } } },
                },
                _viewButton,
            },
        });
    }

    public void SetUp(Team team)
    {
        _team = team;
        _viewButton.SetText(T("View"));
        _nameText.Text = team.name;
        // The chosen game is read here only, so a later change of game shows after the next SetUp.
        _scoreText.Text = $"{T("Score")}{T(":")}{Utils.FormatNumber(team.GetScore(MySettings.GetGameTypeID()))}";
        _typeText.Text = $"{T("Type")}{T(":")}{TeamInfoPanelController.TypeName(team.type)}";
        _banner.SetTeam(team);
    }
}
