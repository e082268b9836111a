namespace Tolmex.App.Social.Teams;

/// <summary>Finds teams by name; an empty name lists the leading teams. The last result stays until a search succeeds.</summary>
public sealed class TeamSearchPanelController : Node
{
    public Action<Team>? ViewTeamEvent;

    /// <summary>Raised with each result, for the window to hand it back when the tab opens again.</summary>
    public Action<List<Team>>? FoundEvent;

    private readonly InputField _nameInputField = new(T("Team name")) { Name = "Search name", Width = Length.Fill, MaxLength = 20 };
    private readonly ItemList<Team, TeamRowController> _list;

    public TeamSearchPanelController(List<Team>? lastFound)
    {
        Width = Length.Fill;
        Height = Length.Fill;
        _list = new(T("Search teams message"), () => new(), (row, team, _) =>
        {
            row.SetUp(team);
            row.ViewTeamEvent = found => ViewTeamEvent?.Invoke(found);
        })
        {
            Width = Length.Fill,
            Height = Length.Fill,
        };
        _nameInputField.Submitted = OnSearchButton;
        Add(new Column
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Padding = new(12, 12, 12, 0),
            Gap = 8,
            Children =
            {
                new Row
                {
                    Width = Length.Fill,
                    Gap = 12,
                    Children =
                    {
                        new Label($"{T("Search Team")}{T(":")}", Theme.Type.Strong),
                        _nameInputField,
                        new TextButton(T("Search"), OnSearchButton) { Name = "Search teams", Width = 150 },
                    },
                },
                _list,
            },
        });
        if (lastFound is not null)
            Show(lastFound);
    }

    public void OnSearchButton() => Run(Search);

    private async Task Search()
    {
        UIManager.Instance.ShowSpinner();
        List<Team>? teams;
        try
        {
            teams = await TeamManager.Instance.SearchTeam(_nameInputField.Text);
        }
        finally
        {
            UIManager.Instance.HideSpinner();
        }

        // A search refused for coming too soon after others, or one that failed, keeps the last result but says so, since
        // an unchanged list would read as the answer.
        if (teams is null)
        {
            UIUtils.PopMessage(T("Search failure"));
            return;
        }

        Show(teams);
        FoundEvent?.Invoke(teams);
    }

    private void Show(List<Team> teams)
    {
        _list.EmptyText = T("No teams found");
        _list.SetItems(teams);
    }
}
