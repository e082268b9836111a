/*
 * Gathers the picture lists of the art classes into named families and indexes them by key, so
 * that one lookup serves them all. The static initialisers do the work once: Families is filled
 * first, then ByKey flattens it into a frozen table. Painting happens later, through the Picture
 * that Find returns.
 */
using System.Collections.Frozen;
using Tolmex.Art.Avatars;
using Tolmex.Art.Awards;
using Tolmex.Art.Backdrops;
using Tolmex.Art.Cards;
using Tolmex.Art.Catalogue;
using Tolmex.Art.Cities;
using Tolmex.Art.Currency;
using Tolmex.Art.Lobby;
using Tolmex.Art.Rewards;
using Tolmex.Art.Tables;
using Tolmex.Art.Teams;
using Tolmex.Art.Tiles;
using Tolmex.Engine.Drawing;

namespace Tolmex.Art;

/// <summary>Every picture of the game, by key. A picture costs nothing until it is first shown.</summary>
public static class Pictures
{
    /// <summary>
    /// Must stay above ByKey, because static initialisers run from top to bottom and ByKey reads
    /// this list.
    /// </summary>
    public static IReadOnlyList<PictureFamily> Families { get; } =
    [
        new("glyphs", Glyphs.All()),
        new("cards", CardPictures.All()),
        new("tiles", TilePictures.All()),
        new("chips", ChipPictures.All()),
        new("currency", CurrencyPictures.All()),
        new("tables", TablePictures.Tables()),
        new("bet-menus", TablePictures.BetMenus()),
        new("seats", SeatPictures.All()),
        new("backdrops", BackdropPictures.All()),
        new("battle", BattlePictures.All()),
        new("avatars", AvatarPictures.All()),
        new("pins", EmojiPictures.AllPins()),
        new("gifts", EmojiPictures.AllGifts()),
        new("emotions", EmojiPictures.AllEmotions()),
        new("backgrounds", BackgroundPictures.All()),
        new("medals", MedalPictures.All()),
        new("trophies", TrophyPictures.All()),
        new("cities", CityPictures.All()),
        new("games", GamePictures.All()),
        new("logos", LogoPictures.All()),
        new("rewards", RewardPictures.All()),
        new("team-banners", TeamBannerPictures.All()),
    ];

    /// <summary>
    /// ToDictionary throws on a duplicate key, and the class would then fail to initialise, so a
    /// key must be unique across the families and not just within its own.
    /// </summary>
    private static readonly FrozenDictionary<string, Picture> ByKey = Families
        .SelectMany(family => family.Members)
        .ToDictionary(member => member.Key, member => member.Picture)
        .ToFrozenDictionary();

    /// <summary>
    /// A null or unknown key gives null, which lets TeamBannerPictures.Compose leave a part out.
    /// </summary>
    public static Picture? Find(string? key) => key is null ? null : ByKey.GetValueOrDefault(key);
}

/// <summary>Pictures that belong together, as one sheet of the gallery shows them.</summary>
public sealed record PictureFamily(string Name, IEnumerable<(string Key, Picture Picture)> Members);
