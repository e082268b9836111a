/*
 * Hands its own text to SendChatMessageEvent on each press; the delegate is read at press time, so
 * an owner may assign it after construction.
 */
namespace Tolmex.App.UiKit;

/// <summary>A ready-made chat line that sends itself when pressed.</summary>
public sealed class ChatroomTextButtonController : Button
{
    public Action<string>? SendChatMessageEvent;

    public ChatroomTextButtonController(string text)
    {
        Width = Length.Fill;
        Height = 64;
        Padding = new(10, 4);
        Background = Theme.Boxes.Row;
        Clicked = () => SendChatMessageEvent?.Invoke(text);
        Add(new Label(text, Theme.Type.Tab with { Size = 17 }) { Wrap = true });
    }
}
