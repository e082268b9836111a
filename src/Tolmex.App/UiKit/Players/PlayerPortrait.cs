/*
 * Builds a round portrait from layers whose sizes and places all follow from the one size given to
 * the constructor. SetPlayer first calls SetPictures, which ends a pending photo load, sets the
 * catalogue pictures and hides the badges, and then adds the photo and badges that apply.
 * ShowPhoto fetches through TextureManager inside a scope kept in _photoLoad. The Shows properties
 * and MedalGameTypeID are read only while SetPlayer runs, so they must be set before it.
 */
using System.Numerics;

namespace Tolmex.App.UiKit;

/// <summary>A player's picture at any size: background, avatar or photo and a gold ring, with the badges asked for.</summary>
public sealed class PlayerPortrait : Node
{
    public const string NoPinID = "pin50";
    public const string DefaultBackgroundID = "background0";

    private readonly float _size;
    private readonly Label _level;
    private Scope? _photoLoad;

    public PlayerPortrait(float size)
    {
        // _size must be set before the badges are made, because AddBadge reads it.
        Width = Height = _size = size;
        BackgroundImage = new(null, size) { Fit = ImageFit.Cover };
        AvatarImage = new(null, size);
        Children.Add(
        [
            new Node { Width = size, Height = size, Background = Theme.Boxes.PortraitGround },
            new Node { Width = size, Height = size, MaskRadius = size / 2, Children = { BackgroundImage, AvatarImage } },
            new Node
            {
                Width = size + 2,
                Height = size + 2,
                Background = Theme.Boxes.GoldRing with { BorderWidth = Math.Clamp(size / 28, 2, 5) },
            },
        ]);
        PinImage = AddBadge(0.34f, new(-0.38f, -0.36f));
        VipImage = AddBadge(0.4f, new(-0.46f, 0.17f));
        MedalImage = AddBadge(0.4f, new(0.46f, 0.17f));
        // The clamps keep the number readable: size 58 gives text of 11.6, while size 40 would
        // give 8 and is raised to 11.
        _level = Add(new Label("", Theme.Type.Strong with { Size = Math.Clamp(size * 0.2f, 11, 22) })
        {
            Width = Math.Clamp(size * 0.42f, 22, 44),
            Height = Math.Clamp(size * 0.42f, 22, 44),
            Padding = new(3, 0),
            Position = new Vector2(0.37f) * size,
            Background = Theme.Boxes.LevelBadge,
            Visible = false,
        });
    }

    public bool ShowsPin { get; set; }
    public bool ShowsMembership { get; set; }
    public bool ShowsLevel { get; set; }

    /// <summary>The game whose medal is shown; none shows no medal.</summary>
    public string? MedalGameTypeID { get; set; }

    /// <summary>
    /// Callers may replace a picture after SetPlayer, as ResultRow does for a missing background;
    /// the next SetPictures overwrites it.
    /// </summary>
    public Image BackgroundImage { get; }
    public Image AvatarImage { get; }
    public Image PinImage { get; }
    public Image MedalImage { get; }
    public Image VipImage { get; }

    /// <summary>Shows the player, or nobody. A photo still on its way for the former player is dropped.</summary>
    public void SetPlayer(Player? player)
    {
        var isRobot = player?.type == Player.Type.ROBOT;
        // A robot with an empty background ID gets no default here.
        var needsDefault = player is { backgroundID: "" } && !isRobot;
        SetPictures(player?.avatarID, needsDefault ? DefaultBackgroundID : player?.backgroundID);
        if (player is null)
            return;

        // Must follow SetPictures, which would otherwise dispose the new load and overwrite the
        // placeholder.
        if (player is { avatarMode: Player.AvatarMode.URL, avatarID: not "" } && !isRobot)
            ShowPhoto(player.pictureUrl);

        SetBadge(PinImage, ShowsPin && player.pinID != NoPinID ? player.pinID : null);
        SetBadge(MedalImage, Player.GetMedalName(player.GetMedalLevel(MedalGameTypeID)));
        SetBadge(VipImage, ShowsMembership && player.IsVip(Now) ? player.GetMembershipName() : null);
        _level.Text = $"{player.level}";
        _level.Visible = ShowsLevel;
        // The medal makes room for the level badge: at size 100 its vertical offset goes from 17
        // to -24, with the level at 37.
        MedalImage.Position = new Vector2(0.46f, ShowsLevel ? -0.24f : 0.17f) * _size;
    }

    /// <summary>Shows catalogue pictures without any badge, as for a boss or an item on sale.</summary>
    public void SetPictures(string? avatarID, string? backgroundID)
    {
        // Disposed before the pictures change, so that a late photo cannot cover the new avatar.
        _photoLoad?.Dispose();
        // Undoes the Cover fit that an earlier photo may have left.
        AvatarImage.Fit = ImageFit.Contain;
        AvatarImage.Picture = ItemSpriteManager.FindSprite(avatarID);
        BackgroundImage.Picture = ItemSpriteManager.FindSprite(backgroundID);
        PinImage.Visible = MedalImage.Visible = VipImage.Visible = _level.Visible = false;
    }

    /// <summary>Shows the placeholder, and the photo once it has come.</summary>
    public void ShowPhoto(string? pictureUrl)
    {
        AvatarImage.Picture = ItemSpriteManager.GetSprite("avatar_empty");
        Scope.Renew(ref _photoLoad).Run(async () =>
        {
            // Without an address or a texture the placeholder stays.
            if (string.IsNullOrEmpty(pictureUrl) || await TextureManager.Instance.GetTexture(pictureUrl) is not { } photo)
                return;

            AvatarImage.Fit = ImageFit.Cover;
            AvatarImage.Picture = photo;
        });
    }

    private static void SetBadge(Image badge, string? key)
    {
        // A null key or one without a picture hides the badge.
        badge.Picture = ItemSpriteManager.FindSprite(key);
        badge.Visible = badge.Picture is not null;
    }

    /// <summary>
    /// Both arguments are fractions of the portrait: at size 100, a share of 0.34 at (-0.38, -0.36)
    /// is 34 wide, offset by (-38, -36).
    /// </summary>
    private Image AddBadge(float share, Vector2 place) =>
        Add(new Image(null, _size * share) { Position = place * _size, Visible = false });
}
