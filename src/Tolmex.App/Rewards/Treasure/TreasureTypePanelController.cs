/*
 * Lays out two tiles side by side, each with a title, a chest picture and a button, and reports
 * which button was pressed. The constructor builds the nodes with empty texts, and SetUp fills in
 * the words and the red dot. A press runs through OnButton to SelectEvent, whose listener has to
 * act on the choice, since the panel itself neither pays for nor opens a hunt.
 */
namespace Tolmex.App.Rewards;

/// <summary>The choice between the small treasure, free once a day, and the big one.</summary>
public sealed class TreasureTypePanelController : Node
{
    private readonly Label _infoText = new("", Theme.Type.Message) { Width = Length.Fill, Wrap = true };
    private readonly Label _type0Text = new("", Theme.Type.Subtitle);
    private readonly Label _type1Text = new("", Theme.Type.Subtitle);
    private readonly TextButton _button0;
    private readonly TextButton _button1;
    private readonly RedDot _redDotImage = new() { Position = new(4, -4) };

    public TreasureTypePanelController()
    {
        Width = Length.Fill;
        Height = Length.Fill;
        // OnButton plays the click sound, so both buttons are marked silent. Name stays the same
        // in every language, while SetUp sets the text that is seen.
        _button0 = new TextButton("", () => OnButton(0), Theme.Boxes.GoldButton) { Name = "Small treasure", Width = 260, IsSilent = true, Children = { _redDotImage } };
        _button1 = new TextButton("", () => OnButton(1), Theme.Boxes.GoldButton) { Name = "Big treasure", Width = 260, IsSilent = true };
        Add(new Column
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Gap = 18,
            Children =
            {
                _infoText,
                new Row
                {
                    Anchor = Anchor.Center,
                    Gap = 40,
                    Children = { Choice(_type0Text, "chest-closed", 0, _button0), Choice(_type1Text, "chest-open", 12, _button1) },
                },
            },
        });
    }

    /// <summary>
    /// The order matters: the buttons pass 0 and 1, and OnButton casts them to these members.
    /// </summary>
    public enum Type { SMALL_TREASURE, BIG_TREASURE }

    public Action<Type>? SelectEvent;

    public bool ShowsRedDot => _redDotImage.Visible;

    public void SetUp()
    {
        _infoText.Text = T("Hunt treasure info");
        _type0Text.Text = T("Small treasure");
        _button0.SetText(T("Small treasure"));
        _type1Text.Text = T("Big treasure");
        _button1.SetText(T("Big treasure"));
        // Worked out for this moment only. The dot, and ShowsRedDot with it, keeps its state until
        // SetUp runs again, even when the free treasure is used or comes due meanwhile.
        _redDotImage.Visible = Me.HasFreeTreasure(Config, Now);
    }

    /// <summary>
    /// Expects 0 or 1, because the cast accepts any number without a check.
    /// </summary>
    public void OnButton(int type)
    {
        PlaySound("click");
        SelectEvent?.Invoke((Type)type);
    }

    private static Node Choice(Label title, string chest, int jewel, TextButton button) => new Column
    {
        Width = 380,
        Height = 380,
        Gap = 12,
        Justify = 0.5f,
        Background = Theme.Boxes.Tile,
        Children =
        {
            title,
            new Node
            {
                Width = 220,
                Height = 190,
                Children =
                {
                    new Image(PictureOf(chest), 190) { Anchor = Anchor.Center },
                    new Image(JewelSpriteManager.GetJewelSprite(jewel), 70) { Anchor = Anchor.BottomRight },
                },
            },
            button,
        },
    };
}
