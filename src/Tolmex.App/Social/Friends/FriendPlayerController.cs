/*
 * Draws one player for the friends, requests and search lists, with buttons that depend on the
 * list. SetMode picks which buttons are visible, while SetPlayer stores the player and refreshes
 * button states, texts and portrait. The two overlap on the add button: SetMode may show it and
 * SetPlayer may hide it again. A press raises the matching event with the current player.
 */
namespace Tolmex.App.Social.Friends;

/// <summary>One player in a friend list: pictures, name, whereabouts, and the buttons of the list the row stands in.</summary>
/// <remarks>The row decides nothing: each button raises its event with the row's player, and the list's owner acts.</remarks>
public sealed class FriendPlayerController : Node
{
    public Action<Player>? AcceptEvent, RejectEvent, JoinEvent, RemoveEvent, AddFriendEvent;

    public Player player = new();
    public Mode mode;

    private readonly PlayerPortrait _portrait = new(72) { ShowsMembership = true };
    private readonly Label _nameText = new("", Theme.Type.Strong) { Align = TextAlign.Left, Width = Length.Fill };
    private readonly Label _infoText = new("", Theme.Type.Quiet) { Align = TextAlign.Left, Width = Length.Fill };
    private readonly TextButton _acceptButton, _rejectButton, _joinButton, _removeButton, _addFriendButton;

    public FriendPlayerController(Mode startMode)
    {
        Width = Length.Fill;
        Height = 96;
        Padding = new(16, 0);
        Background = Theme.Boxes.Row;
        _acceptButton = Button("Accept button", () => AcceptEvent, Theme.Boxes.ConfirmButton);
        _rejectButton = Button("Reject button", () => RejectEvent, Theme.Boxes.CancelButton);
        _joinButton = Button("Join button", () => JoinEvent, Theme.Boxes.ConfirmButton);
        _removeButton = Button("Remove button", () => RemoveEvent, Theme.Boxes.CancelButton);
        _addFriendButton = Button("Add friend button", () => AddFriendEvent, Theme.Boxes.InformationButton);
        Add(new Row
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Gap = 18,
            Children =
            {
                _portrait,
                new Column { Width = Length.Fill, Gap = 4, Children = { _nameText, _infoText } },
                new Row { Gap = 12, Children = { _acceptButton, _rejectButton, _joinButton, _removeButton, _addFriendButton } },
            },
        });
        SetMode(startMode);
    }

    public enum Mode { FRIEND, REQUEST_FRIEND, ADD_FRIEND }

    /// <summary>
    /// Changes visibility only; the info text keeps what the last UpdateUIs gave it. For ADD_FRIEND
    /// call this before SetPlayer, because it shows the add button again even for a friend or the
    /// player's own row.
    /// </summary>
    public void SetMode(Mode theMode)
    {
        mode = theMode;
        _acceptButton.Visible = _rejectButton.Visible = mode == Mode.REQUEST_FRIEND;
        _joinButton.Visible = _removeButton.Visible = mode == Mode.FRIEND;
        _addFriendButton.Visible = mode == Mode.ADD_FRIEND;
    }

    public void SetPlayer(Player thePlayer)
    {
        player = thePlayer;
        UpdateUIs();
    }

    public void UpdateUIs()
    {
        UpdateButtons();
        UpdateTexts();
        _portrait.ShowPlayer(player);
    }

    /// <summary>
    /// Without a session player the left side is null, so a row whose player has an ID does not
    /// count as the player's own.
    /// </summary>
    private bool IsSelf => Session.Instance.player?.playerID == player.playerID;

    private void UpdateButtons()
    {
        var friends = FriendManager.Instance;
        // Joining needs a particular game: a friend who is online but has a null or empty
        // gameTypeID or gameID leaves the button visible and disabled.
        _joinButton.Enabled = player.locationInfo is { isOnline: true, gameTypeID: not (null or ""), gameID: not (null or "") };
        var isFriend = friends.friends.Contains(player);
        // A player whose own request is waiting here keeps a visible but disabled button; a friend
        // or oneself gets none. Both lists are as the last reload left them.
        _addFriendButton.Enabled = !IsSelf && !isFriend && !friends.friendRequests.Contains(player);
        // Only ever hides. A reused row gets the button back through SetMode.
        if (IsSelf || isFriend)
            _addFriendButton.Visible = false;
        _acceptButton.SetText(T("Accept"));
        _rejectButton.SetText(T("Reject"));
        _joinButton.SetText(T("Join"));
        _removeButton.SetText(T("Remove"));
        _addFriendButton.SetText(T("Add Friend"));
    }

    private void UpdateTexts()
    {
        _nameText.Text = NameOf(player);
        // Other modes leave this blank, so the whereabouts of someone who is not yet a friend are
        // not shown.
        _infoText.Text = mode != Mode.FRIEND ? "" : Whereabouts(player.locationInfo);
    }

    /// <summary>Where an online friend plays, else how long ago the friend was last seen.</summary>
    public static string Whereabouts(LocationInfo? location)
    {
        // Being online wins over any last-seen time; an online player whose game type is not a
        // table game is reported in the lobby.
        if (location is { isOnline: true })
            return GameCodes.IsTableGame(location.gameTypeID) ? T("Location", GameName(location.gameTypeID)) : T("Location lobby");
        if (location is not null && location.HasLastOnline())
        {
            var since = location.GetLastActiveTime(Now);
            // Anything under one minute counts as just now, a negative span included, so Since is
            // given at least one whole minute.
            return since.TotalMinutes < 1 ? T("Last active just now") : T("Last active message", Since(since));
        }
        return T("Offline");
    }

    /// <summary>
    /// The largest unit that fits is tried first, and the cast drops the remainder: 90 minutes is
    /// 1.5 hours and gives 1 hour, 47 hours gives 1 day.
    /// </summary>
    private static string Since(TimeSpan since) => since switch
    {
        { TotalDays: >= 1 } => Counted((int)since.TotalDays, "day", "days"),
        { TotalHours: >= 1 } => Counted((int)since.TotalHours, "hour", "hours"),
        _ => Counted((int)since.TotalMinutes, "minute", "minutes"),
    };

    /// <summary>
    /// Takes a function that fetches the handler, because the events are still null when the
    /// constructor makes the buttons. Passing the event's value would fix that null for good. The
    /// caption stays empty until UpdateButtons sets it.
    /// </summary>
    private TextButton Button(string name, Func<Action<Player>?> handler, BoxStyle look) =>
        new("", () => handler()?.Invoke(player), look) { Name = name, Width = 130, Height = 48 };
}
