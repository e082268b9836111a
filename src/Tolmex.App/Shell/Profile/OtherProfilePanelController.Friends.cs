/*
 * Supplies the friend ids that IsFriend searches, and sends a friend request to the shown player,
 * keeping the spinner up until the callback brings the answer.
 */
using Tolmex.App.Social;
using Tolmex.App.Social.Friends;

namespace Tolmex.App.Shell.Profile;

// Friends: who counts as one, and the request to become one.
public sealed partial class OtherProfilePanelController
{
    /// <summary>
    /// Read from FriendManager at each use, so a changed list counts at once.
    /// </summary>
    private static IEnumerable<string> FriendsOf => FriendManager.Instance.friends.Select(friend => friend.playerID);

    private void OnAddFriendButton()
    {
        UIManager.Instance.ShowSpinner();
        FriendManager.Instance.AddFriend(player.playerID, sent =>
        {
            UIManager.Instance.HideSpinner();
            UIUtils.PopMessage(AddFriendPanelController.RequestAnswer(sent));
        });
    }
}
