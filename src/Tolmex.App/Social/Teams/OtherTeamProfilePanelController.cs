/*
 * Loads a player's team and shows either its banner with a View button or a "No team" text. SetUp
 * starts Load, which reads the player, then the team by the id found there, and finally switches
 * the two blocks according to the result. Both stay hidden until the first load ends.
 */
namespace Tolmex.App.Social.Teams;

/// <summary>The team tab of a player's window: the player's team with View, or that the player has none.</summary>
public sealed class OtherTeamProfilePanelController : Node
{
    public Action<Team>? ViewEvent;

    private readonly TeamBannerView _banner = new(170);
    private readonly Label _nameText = new("", Theme.Type.Heading);
    private readonly Label _noTeamText = new("", Theme.Type.Heading with { Fill = Theme.Colors.Quiet });
    private readonly TextButton _viewButton;
    private readonly Column _teamBlock;
    private Team? team;

    public OtherTeamProfilePanelController()
    {
        Width = Length.Fill;
        Height = Length.Fill;
        _viewButton = new("", () => { if (team is not null) ViewEvent?.Invoke(team); }, Theme.Boxes.InformationButton) { Name = "View player team" };
        _teamBlock = Add(new Column { Anchor = Anchor.Center, Gap = 18, Visible = false, Children = { _banner, _nameText, _viewButton } });
        Add(_noTeamText);
        _noTeamText.Anchor = Anchor.Center;
        _noTeamText.Visible = false;
    }

    /// <summary>Reads the player's full record and then the team. A read that fails says "No team".</summary>
    public void SetUp(Player player) => Run(() => Load(player.playerID));

    private async Task Load(string playerID)
    {
        // Cleared before the reads, so View does nothing while a new player loads instead of
        // opening the team of the one before.
        team = null;
        UIManager.Instance.ShowSpinner();
        try
        {
            // The pattern matches only when there is a player and its teamID is not null;
            // otherwise the team read is skipped and the team stays null.
            if (await PlayerManager.Instance.GetFullPlayerAsync(playerID) is { teamID: { } teamID })
                team = await TeamManager.Instance.GetTeamAsync(teamID);
        }
        catch (CloudException)
        {
            team = null;
        }
        finally
        {
            UIManager.Instance.HideSpinner();
        }

        _viewButton.SetText(T("View"));
        _noTeamText.Text = T("No team");
        // Exactly one of the two is visible after a load, since both depend on the same test.
        _teamBlock.Visible = team is not null;
        _noTeamText.Visible = team is null;
        if (team is null)
            return;
        _nameText.Text = team.name;
        _banner.SetTeam(team);
    }
}
