namespace Tolmex.App.UiKit;

/// <summary>The round buttons at the bottom left of a table: chat, emoji, rules and robot mode.</summary>
public sealed class MessageMenuController : Grid
{
    public Action<ButtonTag>? ClickEvent;

    private readonly IconButton _robotButton;

    public MessageMenuController()
        : base(columns: 2)
    {
        Anchor = Anchor.BottomLeft;
        Margin = 20;
        Gap = 10;
        AddButton(ButtonTag.RULES, Glyphs.Question, "Show rules");
        _robotButton = AddButton(ButtonTag.ROBOT, Glyphs.Robot, "Robot mode");
        AddButton(ButtonTag.CHATROOM, Glyphs.Chat, "Table chat");
        AddButton(ButtonTag.EMOJI, Glyphs.Smile, "Table emoji");
    }

    public enum ButtonTag { CHATROOM, EMOJI, RULES, ROBOT }

    /// <summary>Only the robot button has a selected look.</summary>
    public void SetSelected(ButtonTag tag, bool selected)
    {
        if (tag != ButtonTag.ROBOT)
            return;

        _robotButton.Background = selected ? Theme.Boxes.GoldButton : Theme.Boxes.Pill;
        _robotButton.Icon.Tint = selected ? Theme.Colors.OnGold : Theme.Colors.Gold;
    }

    private IconButton AddButton(ButtonTag tag, Picture glyph, string name) =>
        Add(new IconButton(glyph, () => ClickEvent?.Invoke(tag)) { Name = name });
}
