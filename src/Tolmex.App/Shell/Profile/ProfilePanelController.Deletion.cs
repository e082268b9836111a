/*
 * Walks through the deletion of the account: OnDeleteButton asks, PopCodePanel has a random code
 * typed back, and DeletePlayer leaves the team and then deletes. Declining or mistyping ends the
 * walk before anything is changed.
 */
namespace Tolmex.App.Shell.Profile;

// Deleting the account: a question, a code typed back, leaving the team, and the deletion itself.
public sealed partial class ProfilePanelController
{
    private void OnDeleteButton() => UIUtils.AskMessage(T("Do you confirm to delete your data?"), yes =>
    {
        if (!yes)
            return;
        PlaySound("click");
        PopCodePanel();
    });

    private void PopCodePanel()
    {
        var code = Utils.GetRandomString(CodeLength, Stage.Random);
        var codePanel = UIUtils.PopPanel(new CodePanelController());
        codePanel.SetUp(code);
        codePanel.ConfirmEvent = (confirmed, typed) =>
        {
            UIUtils.ClosePanel(codePanel);
            if (!confirmed)
                return;
            // The comparison is exact, so a difference in case or an extra space is refused.
            // Another try starts again from the delete button, with a new code.
            if (typed != code)
                UIUtils.PopMessage(T("Incorrect code"));
            else
                DeletePlayer();
        };
    }

    private void DeletePlayer() => Run(async () =>
    {
        if (Me.teamID is { } teamID)
        {
            await LeaveTeam(teamID);
            Session.Instance.team = null;
        }

        // Only a successful deletion hands SignOutToStart to its message; after a failure the
        // player stays signed in.
        if (await UIManager.Instance.WithSpinner(PlayerManager.Instance.DeletePlayer))
            UIUtils.PopMessage(T("Delete player success"), SignOutToStart);
        else
            UIUtils.PopMessage(T("Delete player failure"));
    });
}
