namespace Tolmex.App.Social.Friends;

/// <summary>The search tab of the friends window: finds players by name and sends them friend requests.</summary>
public sealed class AddFriendPanelController : Node
{
    private readonly InputField _nameInputField = new(T("Player name")) { Name = "Player name", Width = Length.Fill, MaxLength = 24 };
    private readonly ItemList<Player, FriendPlayerController> _results;
    private List<Player> foundPlayers = [];

    public AddFriendPanelController()
    {
        Width = Length.Fill;
        Height = Length.Fill;
        _results = new(T("No players found"), () => new(FriendPlayerController.Mode.ADD_FRIEND), FillResult)
        {
            Width = Length.Fill,
            Height = Length.Fill,
        };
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
                    Children = { _nameInputField, new TextButton(T("Search"), OnSearchButton) { Name = "Search button", Width = 150 } },
                },
                _results,
            },
        });
        _results.EmptyText = T("Search players message");
        _nameInputField.Submitted = OnSearchButton;
    }

    /// <summary>Starts empty: no name, no results.</summary>
    public void SetUp()
    {
        _nameInputField.Text = "";
        foundPlayers = [];
        _results.EmptyText = T("Search players message");
        _results.SetItems(foundPlayers);
    }

    public void OnSearchButton() => Run(Search);

    // A request accepted while the results are on show makes that row a friend's, which offers no request.
    protected override void OnStart() => FriendManager.Instance.Reloaded += RefreshResults;

    protected override void OnDestroy()
    {
        FriendManager.InstanceOrNull?.Reloaded -= RefreshResults;
        base.OnDestroy();
    }

    private void RefreshResults() => _results.SetItems(foundPlayers);

    private async Task Search()
    {
        UIManager.Instance.ShowSpinner();
        List<Player>? found;
        try
        {
            found = await PlayerManager.Instance.SearchPlayer(_nameInputField.Text);
        }
        finally
        {
            UIManager.Instance.HideSpinner();
        }

        // A search that was refused, for coming too soon after others, or that failed has not shown that nobody is called so.
        foundPlayers = found ?? [];
        _results.EmptyText = T(found is null ? "Search failure" : "No players found");
        _results.SetItems(foundPlayers);
    }

    private void FillResult(FriendPlayerController row, Player found, int index)
    {
        row.SetMode(FriendPlayerController.Mode.ADD_FRIEND);
        row.SetPlayer(found);
        row.AddFriendEvent = SendRequest;
    }

    private void SendRequest(Player player)
    {
        UIManager.Instance.ShowSpinner();
        FriendManager.Instance.AddFriend(player.playerID, sent =>
        {
            UIManager.Instance.HideSpinner();
            UIUtils.PopMessage(RequestAnswer(sent));
        });
    }

    /// <summary>What a friend request's answer tells the user; a refusal names the limit of requests waiting.</summary>
    public static string RequestAnswer(bool sent) =>
        sent ? T("Friend request sent message")
        : Config.friendRequestLimit == 1 ? T("Friend request failure message one")
        : T("Friend request failure message", Config.friendRequestLimit);
}
