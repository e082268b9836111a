/*
 * Builds the nodes of a seat once, in the constructor, and places them around the portrait
 * according to the side of the table. Methods such as SetPlayer, ShowProgress and ShowEmoji then
 * only change the pictures, texts and visibility of these nodes. The constructor ends by emptying
 * the seat, and SetOccupied switches between the empty and the occupied look whenever SetPlayer
 * runs.
 */
using System.Numerics;

namespace Tolmex.App.UiKit;

public sealed partial class PlayerController
{
    private const float PortraitSize = 86;
    /// <summary>
    /// Offset of the portrait's middle from the seat's, shared by the rings, the sight and the
    /// emoji so that they stay centred on the face. Negative y is up: 86 high at -18, the portrait
    /// spans -61 to 25, inside a seat that spans -62 to 62.
    /// </summary>
    private static readonly Vector2 Face = new(0, -18);

    private readonly Label _nameText = new("", Theme.Type.Small with { Size = 16 });
    private readonly Label _balanceText = new("", Theme.Type.Amount with { Size = 17 });
    private readonly AmountBadge _betBadge = new(104) { Name = "Bet", Visible = false };
    private readonly Label _queuePlayerText = new("", Theme.Type.Small with { Size = 13 });
    private readonly Image _goldBorderImage = Mark("Winner", PortraitSize + 16, Face, Theme.Boxes.WinnerRing);
    private readonly Image _progressImage = Mark("Turn", PortraitSize + 18, Face, Theme.Boxes.TurnRing);
    private readonly Image _giftImage = Mark("Gift", 42, default);
    private readonly Image _bankerImage = Mark("Banker", 38, default);
    private readonly Image _emojiImage = Mark("Emoji", 92, Face);
    private readonly Image _gunImage = Mark("Shot", 44, Face + new Vector2(-20, 6), PictureOf("mark-shot"));
    private readonly Image _targetImage = Mark("Target", PortraitSize + 14, Face, PictureOf("seat-target"));
    private readonly Image _homeRunImage = Mark("Home run", 44, Face + new Vector2(20, 6), PictureOf("mark-home-run"));
    private readonly Node _plate;
    private readonly Node _queue;
    private readonly Button _playerButton;
    private readonly Button _giftButton;
    private readonly Button _sitButton;

    /// <param name="place">Where the seat stands, so that its extras point at the table: 0 bottom, 1 left, 2 top, 3 right.</param>
    public PlayerController(int place = 0)
    {
        Width = 128;
        Height = 124;
        // Positive x points right, so inward is -1 for the right seat alone: its gift stands at x
        // = -56 and its banker mark at 72, while the other seats have 56 and -72.
        var (isTop, inward) = (place == 2, place == 3 ? -1 : 1);
        Portrait.Position = Face;
        _progressImage.FillMethod = FillMethod.Clockwise;
        _giftImage.Position = new(56 * inward, -54);
        _bankerImage.Position = new(-72 * inward, 38);
        // The top seat has its bet at its side; the others have it above the face.
        _betBadge.Position = isTop ? new(122, 38) : new(0, -90);
        Dialog.Position = isTop ? new(-168, -18) : new(60 * inward, -112);

        _plate = new Column
        {
            Width = 128,
            Height = 46,
            Anchor = Anchor.Bottom,
            Padding = new(10, 0),
            Gap = -3,
            Justify = 0.5f,
            Background = Theme.Boxes.Plate,
            Children = { _nameText, _balanceText },
        };
        _queue = new Row
        {
            Name = "Queue",
            Height = 22,
            Position = new(0, 75),
            Padding = new(8, 0),
            Gap = 4,
            Background = Theme.Boxes.InformationButton,
            Visible = false,
            Children = { new Image(Glyphs.Up, 12), _queuePlayerText },
        };
        _playerButton = new()
        {
            Name = "Player",
            Width = 128,
            Height = 124,
            Clicked = OnPlayerButton,
            Children = { Portrait, _plate },
        };
        // Takes the gift picture's position by value, so that position must be set first, and
        // moving the picture later leaves the button behind.
        _giftButton = new() { Name = "Send gift", Width = 48, Height = 48, Position = _giftImage.Position, Clicked = OnGiftButton };
        _sitButton = new TextButton(T("Sit"), OnSitButton) { Width = 76, Height = 40, Padding = new(8, 0), IsSilent = true };
        _sitButton.Visible = false;

        Children.Add([_goldBorderImage, _progressImage, _playerButton, _bankerImage, _giftImage, _giftButton, _betBadge]);
        Children.Add([_queue, _targetImage, _gunImage, _homeRunImage, _sitButton, _emojiImage, Dialog]);
        // Must stay last: it reaches the plate and the buttons created above.
        SetPlayer(null);
    }

    public PlayerPortrait Portrait { get; } = new(PortraitSize) { ShowsPin = true, ShowsMembership = true };

    /// <summary>The seat's speech bubble.</summary>
    public DialogController Dialog { get; } = new();

    /// <summary>
    /// Gift, banker and emoji marks start without a picture; the methods that show them assign one
    /// first.
    /// </summary>
    private static Image Mark(string name, float size, Vector2 position, Picture? picture = null) =>
        new(picture, size) { Name = name, Position = position, Visible = false };

    /// <summary>An empty seat has no name plate, and its sit button takes the place of the face.</summary>
    private void SetOccupied(bool isOccupied)
    {
        _plate.Visible = isOccupied;
        Portrait.Alpha = isOccupied ? 1 : 0.55f;
        // A faint figure marks a free place, so that it reads as a seat rather than a blank ring.
        if (!isOccupied)
            Portrait.AvatarImage.Picture = ItemSpriteManager.GetSprite("avatar_empty");
        // OnPlayerButton ignores an empty seat, and the sit button then lies over the face.
        _playerButton.BlocksInput = isOccupied;
        // Moves the button without showing it; ShowSitButton can offer a seat that is still
        // occupied.
        _sitButton.Position = isOccupied ? new(0, -2) : Face;
    }
}
