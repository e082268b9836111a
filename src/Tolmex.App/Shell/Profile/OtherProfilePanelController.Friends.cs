namespace Tolmex.App.Shell.Profile;

// Friends: who counts as one, and the request to become one.
public sealed partial class OtherProfilePanelController
{
    private static IEnumerable<string> FriendsOf => [];

    private void OnAddFriendButton()
    {
    }
}
