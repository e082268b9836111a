using Tolmex.Rules.Records;

namespace Tolmex.Gallery.Albums;

/// <summary>A Chinese Poker table: the bet, arranging, the banker's rows and the players' against them, and the rules.</summary>
internal sealed class ChinesePokerAlbum : Album
{
    public override void Shoot(Camera camera) =>
        ArrangingPages.Shoot(camera, Settings.GameType.CHINESE_POKER, ["Rank", "Special", "Bonus", "Straight Rank"], compareShots: [3, 5, 8, 11]);
}
