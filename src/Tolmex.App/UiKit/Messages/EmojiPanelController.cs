/*
 * Builds a five-column grid with one button per ID in GameItemSpriteManager.emojiItemIDs; a press
 * raises SendEmojiEvent with that button's own ID, then closes the window.
 */
namespace Tolmex.App.UiKit;

/// <summary>The emoji that a player can show on their seat. Picking one closes the window.</summary>
public sealed class EmojiPanelController : WindowController
{
    public Action<string>? SendEmojiEvent;

    public EmojiPanelController()
        : base(T("Emoji"), width: 640, height: null)
    {
        var buttons = GameItemSpriteManager.emojiItemIDs.Select(emojiID => new Button
        {
            Name = emojiID,
            Padding = 14,
            Background = Theme.Boxes.Row,
            Clicked = () =>
            {
                // Subscribers run before the window closes; with none set, a press just closes it.
                SendEmojiEvent?.Invoke(emojiID);
                OnClose();
            },
            Children = { new Image(PictureOf(emojiID), 76) },
        });
        Body.Add(new Grid(5) { Gap = 10, Padding = 12, Background = Theme.Boxes.Well, Children = { buttons } });
    }
}
