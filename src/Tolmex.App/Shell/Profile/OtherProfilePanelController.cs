/*
 * Loads and shows one player's record. SetPlayer fetches it, fills the labels, then calls the
 * Update methods, which all read the player field and so need it set first. IsSelf and IsFriend
 * compare that player with the session and the friend list to choose the buttons and the relation
 * text.
 */
using System.Globalization;

namespace Tolmex.App.Shell.Profile;

/// <summary>The Profile tab of a player's window: the full record, where the player is, and how they relate to the viewer.</summary>
public sealed partial class OtherProfilePanelController : Node
{
    public Action<Player>? JoinEvent;

    public Player player = new();
    public Mode mode;

    public OtherProfilePanelController()
    {
        Width = Height = Length.Fill;
        BuildLayout();
    }

    public enum Mode
    {
        MAIN,
        GAME,
    }

    /// <summary>Fetches the player's full record and shows it; the given record when none comes.</summary>
    public void SetPlayer(Player thePlayer, Mode theMode) => Run(async () =>
    {
        mode = theMode;
        // Hides what the panel held before, so that an earlier player or empty labels don't show
        // during the fetch.
        _playerPanel.Alpha = 0;
        var full = await UIManager.Instance.WithSpinner(() => PlayerManager.Instance.GetFullPlayerAsync(thePlayer.playerID));
        player = full ?? thePlayer;
        _playerPanel.Alpha = 1;

        _balanceText.Text = LongMoney(player.balance);
        _levelText.Text = player.level.ToString(CultureInfo.InvariantCulture);
        _nameText.Text = NameOf(player);
        _portrait.MedalGameTypeID = MySettings.GetGameTypeID();
        _portrait.SetPlayer(player);
        UpdateLocation();
        UpdateButtons();
        UpdateRelation();
        // Has to come after UpdateLocation and UpdateButtons, which set the visibility of the same
        // row and button again.
        if (mode == Mode.GAME)
            _locationRow.Visible = _joinButton.Visible = false;
    });

    private bool IsSelf => Session.Instance.player?.playerID == player.playerID;

    /// <summary>
    /// Viewers count as their own friend, which hides the Add Friend button on their own profile.
    /// </summary>
    private bool IsFriend => IsSelf || FriendsOf.Contains(player.playerID);

    private void UpdateLocation()
    {
        _locationRow.Visible = true;
        _locationText.Text = Social.Friends.FriendPlayerController.Whereabouts(player.locationInfo);
    }

    private void UpdateButtons()
    {
        var location = player.locationInfo;
        _joinButton.SetText(T("Join"));
        _addFriendButton.SetText(T("Add Friend"));
        // Joining needs an online player with both ids filled in. Online with a gameTypeID but an
        // empty gameID leaves the button disabled, as does a null location.
        _joinButton.Enabled = location is { isOnline: true, gameTypeID: not (null or ""), gameID: not (null or "") };
        _joinButton.Visible = !IsSelf;
        _addFriendButton.Visible = !IsFriend;
    }

    /// <summary>
    /// IsSelf is tested first, because IsFriend is also true for the viewer.
    /// </summary>
    private void UpdateRelation() =>
        _relationText.Text = IsSelf ? T("Self") : IsFriend ? T("Friend") : T("Nil");

    private void OnJoinButton() => JoinEvent?.Invoke(player);
}
