/*
 * Lets the player pick one of the fixed chat rooms and marks the chosen one. The constructor makes
 * a button for each entry of Rooms; a press goes to OnButton, which changes the shared settings,
 * redraws the marks and then sends the settings to the server.
 */
using Microsoft.Extensions.Logging;

namespace Tolmex.App.Social.Chats;

/// <summary>The choice of the public room. The choice is saved on the server at once.</summary>
public sealed class ChatSettingPanelController : Node
{
    /// <summary>
    /// Labels are functions, so each text is looked up when a panel is built and not once when the
    /// class loads.
    /// </summary>
    private static readonly (string RoomID, Func<string> Label)[] Rooms =
    [
        (ChatManager.ENGLISH_ROOM, () => TextManager.ENGLISH),
        (ChatManager.CHINESE_ROOM, () => TextManager.CHINESE),
        (ChatManager.INTERNATIONAL_ROOM, () => T("International")),
    ];

    /// <summary>
    /// Kept in the order of Rooms, since UpdateButtons pairs the two by index.
    /// </summary>
    private readonly List<TextButton> _buttons = [];

    public ChatSettingPanelController()
    {
        Width = Length.Fill;
        Height = Length.Fill;
        var column = Add(new Column { Anchor = Anchor.Center, Gap = 22, Children = { new Label(T("Chat room choice"), Theme.Type.Heading) } });
        foreach (var (roomID, label) in Rooms)
        {
            _buttons.Add(column.Add(new TextButton(label(), () => OnButton(roomID), Theme.Boxes.Pill)
            {
                Name = $"Room {roomID}",
                Width = 360,
                Height = 64,
            }));
        }
        UpdateButtons();
    }

    /// <summary>
    /// The local choice is set before the save and stays if the save fails; the failure is only
    /// logged.
    /// </summary>
    public void OnButton(string roomID)
    {
        MySettings.chatRoomID = roomID;
        UpdateButtons();
        Run(async () => Stage.Log.LogDebug("The chat room was {Outcome}.", await PlayerManager.Instance.SetSettings(MySettings) is null ? "not saved" : "saved"));
    }

    private void UpdateButtons()
    {
        // Uses the same conversion as the chat page, so the marked room is the one that page
        // opens.
        var chosen = ChatManager.ToRoomID(MySettings.chatRoomID);
        for (var i = 0; i < Rooms.Length; i++)
            _buttons[i].SetLook(Rooms[i].RoomID == chosen ? Theme.Boxes.GoldButton : Theme.Boxes.Pill);
    }
}
