/*
 * Lists the pending join requests of one team and sends the viewer's answer to the server through
 * TeamManager. Rows report a view or an answer; a view is passed on to the host, while an answer
 * is awaited here under the spinner and then announced through ChangeEvent.
 */
namespace Tolmex.App.Social.Teams;

/// <summary>The players who asked to join the team. Every answer, taken or not, has the host read the team again.</summary>
public sealed class TeamJoinRequestPanelController : Node
{
    public Action<Player>? ViewEvent;
    public Action? ChangeEvent;

    private readonly Team team;

    public TeamJoinRequestPanelController(Team theTeam)
    {
        team = theTeam;
        Width = Length.Fill;
        Height = Length.Fill;
        var list = Add(new ItemList<Player, JoinRequestController>(T("No join requests"), () => new(), (row, player, _) =>
        {
            row.SetUp(player);
            row.ViewEvent = asking => ViewEvent?.Invoke(asking);
            row.AnswerEvent = (asking, accept) => Run(() => Answer(asking, accept));
        })
        {
            Width = Length.Fill,
            Height = Length.Fill,
        });
        // Filled once, at construction, so showing a newer team takes a new panel.
        list.SetItems(team.joinRequests.Values);
    }

    private async Task Answer(Player player, bool accept)
    {
        UIManager.Instance.ShowSpinner();
        bool answered;
        try
        {
            answered = await TeamManager.Instance.AnswerTeamJoinRequest(team.teamID, player.playerID, accept);
        }
        finally
        {
            UIManager.Instance.HideSpinner();
        }

        // A refused answer shows a message yet still raises ChangeEvent; an exception hides the
        // spinner but skips both.
        if (!answered)
            UIUtils.PopMessage(T("Unknown error"));
        ChangeEvent?.Invoke();
    }
}
