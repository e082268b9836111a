/*
 * Shows one city as a stack of layers: the skyline, a column of texts, the pill with the number of
 * players, and the frame. The constructor leaves the texts and pictures empty, and the owner fills
 * them through the setters with words that are already formatted. SetCity decides which city the
 * card stands for and picks its picture and frame. The other setters each change their own part
 * and can be called in any order.
 */
namespace Tolmex.App.Shell.Lobby;

/// <summary>The card of one city of the chosen game: its skyline, name, buy-in range, bet limit and who is playing there.</summary>
public sealed class CityButtonController : ClickButton
{
    public const float CardWidth = 200;
    public const float CardHeight = 372;

    /// <summary>The frames that the cards take in turn.</summary>
    public static readonly IReadOnlyList<Picture> frameSprites =
    [
        Theme.Boxes.SelectionFrame with { Radius = 18 },
        Theme.Boxes.SelectionFrame with { Radius = 18, Border = Theme.Colors.Gold, BorderWidth = 2.5f },
    ];

    private readonly Image _cityImage = new(null) { Width = CardWidth, Height = CardHeight };
    private readonly Image _frameImage = new(null) { Width = CardWidth, Height = CardHeight };
    private readonly Label _cityText = new("", Theme.Type.Subtitle) { Width = CardWidth - 16 };
    /// <summary>
    /// A label despite its name: the word above the range is drawn as text.
    /// </summary>
    private readonly Label _buyInImage = new("", Theme.Type.Quiet with { Size = 13, LetterSpacing = 2 });
    private readonly Label _buyInText = new("", Theme.Type.Strong with { Size = 21 }) { Width = CardWidth - 12 };
    /// <summary>
    /// Holds the bet text that SetBet writes, not a smallest buy-in.
    /// </summary>
    private readonly Label _minBuyInText = new("", Theme.Type.Small)
    {
        Width = 144,
        Height = 28,
        Padding = new(10, 0),
        Margin = new(0, 6, 0, 0),
        Background = Theme.Boxes.Pill with { Fill = Theme.Brushes.Raised },
    };

    private readonly Label _noOfHumanPlayerText = new("", Theme.Type.Small);
    /// <summary>
    /// Has no colour until SetNoOfHumanPlayers gives it a background.
    /// </summary>
    private readonly Node _onlineDot = new() { Width = 10, Height = 10 };

    public CityButtonController()
    {
        Width = CardWidth;
        Height = CardHeight;
        // The frame comes last so that it lies over the picture and the texts.
        Children.Add(
        [
            _cityImage,
            new Column
            {
                Anchor = Anchor.Bottom,
                Margin = new(0, 0, 0, 18),
                Children = { _cityText, _buyInImage, _buyInText, _minBuyInText },
            },
            new Row
            {
                Name = "Human players",
                Anchor = Anchor.TopRight,
                Margin = new(0, 12, 12, 0),
                Height = 28,
                Padding = new(10, 0),
                Gap = 7,
                Background = Theme.Boxes.Pill,
                Children = { _onlineDot, _noOfHumanPlayerText },
            },
            _frameImage,
        ]);
    }

    /// <summary>The stake level that the card stands for.</summary>
    public int cityIndex { get; private set; }

    /// <summary>
    /// These read back what the labels show at present, so each is empty until its setter has run.
    /// </summary>
    public string CityText => _cityText.Text;
    public string BuyInText => _buyInText.Text;
    public string BetText => _minBuyInText.Text;
    public string NoOfHumanPlayersText => _noOfHumanPlayerText.Text;

    /// <summary>A picture that is missing leaves the former one, and the frame with it.</summary>
    public void SetCity(int index, string text)
    {
        (cityIndex, _cityText.Text, Name) = (index, text, $"City {index}");
        // The index, text and name have already changed here, so the card stands for the new city
        // even while it shows the former picture.
        if (ItemSpriteManager.GetSprite($"city-{index}") is not { } city)
            return;
        _cityImage.Picture = city;
        // The remainder makes the frames alternate: with two of them, index 2 takes the first and
        // index 3 the gold one. The index must not be negative, or the lookup would throw.
        _frameImage.Picture = frameSprites[index % frameSprites.Count];
    }

    /// <summary>The word above the range, which is styled lettering in the display language.</summary>
    public void SetBuyInImage(string label) => _buyInImage.Text = label;

    public void SetBuyInText(string text) => _buyInText.Text = text;

    public void SetBet(string text) => _minBuyInText.Text = text;

    /// <summary>
    /// Zero or less shows "--", 1 to 10 show the number itself, and from 11 on the text stays at
    /// "10+", so the pill never needs room for a longer number.
    /// </summary>
    public void SetNoOfHumanPlayers(int n)
    {
        _noOfHumanPlayerText.Text = n switch
        {
            < 1 => "--",
            > 10 => "10+",
            _ => $"{n}",
        };
        // Uses the same limit as the text: the dot is quiet exactly when the text is "--", and has
        // the winning colour from one player on.
        _onlineDot.Background = Theme.Boxes.RedDot with
        {
            Fill = n < 1 ? Theme.Colors.Quiet : Theme.Colors.Win,
            Border = null,
        };
    }
}
