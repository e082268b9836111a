/*
 * Slides a list of buttons down from the top left corner and reports which one was pressed. The
 * list hangs above the node, so moving the whole node down brings it into view and carries the
 * arrow along at its foot. The arrow, the items and SetUp work through Slide, which keeps the open
 * state and the running animation. An item first starts closing the menu and then raises
 * ClickEvent, so the handler runs during the slide.
 */
namespace Tolmex.App.UiKit;

/// <summary>The arrow at the top left of a table, which pulls down the leaderboard, stand-up, next-table and quit items.</summary>
public sealed class ToolMenuController : Node
{
    private const float Seconds = 0.5f;
    /// <summary>
    /// How far the node moves down when open. The list is 11 shorter, which leaves a gap of 11
    /// above it: 323 gives a height of 312, and 163 gives 152.
    /// </summary>
    private const float NormalDrop = 323;
    private const float MiniDrop = 163;

    public Action<ButtonTag>? ClickEvent;

    private readonly Column _items;
    private readonly IconButton _closeButton;
    private readonly Button _standUpButton;
    private readonly Button _nextTableButton;
    private float _drop = NormalDrop;
    private bool _showed;
    private Sequence? _slide;

    public ToolMenuController()
    {
        Anchor = Anchor.TopLeft;
        Width = 68;
        Height = 68;
        _standUpButton = Item(ButtonTag.STAND_UP_BUTTON, "🧍", T("Stand up"));
        _nextTableButton = Item(ButtonTag.NEXT_TABLE_BUTTON, "🔄", T("Next table"));
        _items = Add(new Column
        {
            Width = 248,
            Height = NormalDrop - 11,
            Anchor = Anchor.TopLeft,
            Origin = Anchor.BottomLeft,
            Position = new(12, 0),
            Gap = 10,
            Justify = 0.5f,
            Background = Theme.Boxes.Menu,
            BlocksInput = true,
            Visible = false,
            Children =
            {
                Item(ButtonTag.LEADERBOARD_BUTTON, "🏆", T("Leaderboard")),
                _standUpButton,
                _nextTableButton,
                Item(ButtonTag.QUIT_BUTTON, "🚪", T("Quit")),
            },
        });
        _closeButton = Add(new IconButton(Glyphs.Down, () => Slide(!_showed)) { Name = "Tool menu", Anchor = Anchor.BottomRight });
    }

    public enum ButtonTag { LEADERBOARD_BUTTON, STAND_UP_BUTTON, NEXT_TABLE_BUTTON, QUIT_BUTTON }

    public enum Mode { NORMAL, MINI }

    public void SetUp(Mode mode)
    {
        _standUpButton.Visible = _nextTableButton.Visible = mode == Mode.NORMAL;
        _drop = mode == Mode.NORMAL ? NormalDrop : MiniDrop;
        _items.Height = _drop - 11;
        // An open menu must slide on to its new drop; a closed one uses it at the next opening.
        if (_showed)
            Slide(open: true);
    }

    private ClickButton Item(ButtonTag tag, string emoji, string text) => new()
    {
        Width = 224,
        Height = 64,
        Background = Theme.Boxes.Row,
        Clicked = () =>
        {
            Slide(open: false);
            ClickEvent?.Invoke(tag);
        },
        Children =
        {
            new Image(Glyphs.Emoji(emoji), 40) { Anchor = Anchor.Left, Position = new(14, 0) },
            new Label(text, Theme.Type.Tab) { Anchor = Anchor.Left, Margin = new(66, 0, 8, 0) },
        },
    };

    private void Slide(bool open)
    {
        // Set at once rather than when the slide ends, so a closing list takes no more presses and
        // the arrow can reverse a slide halfway.
        _showed = _items.Interactive = open;
        _items.Visible = true;
        // Without this, the callback of an earlier closing could hide a list that has been opened
        // again.
        _slide?.Kill();
        _slide = Animate(this.MoveTo(new(0, open ? _drop : 0), Seconds, open ? Ease.OutBack : Ease.InBack)).Callback(() =>
        {
            _closeButton.Icon.Picture = open ? Glyphs.Up : Glyphs.Down;
            _items.Visible = open;
        });
    }
}
