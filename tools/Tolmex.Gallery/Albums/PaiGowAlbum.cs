using Tolmex.Rules.Records;

namespace Tolmex.Gallery.Albums;

/// <summary>A Pai Gow table: the bet, the tiles being split into two hands, the compare against the banker, and the rules.</summary>
internal sealed class PaiGowAlbum : Album
{
    public override void Shoot(Camera camera) =>
        ArrangingPages.Shoot(camera, Settings.GameType.PAI_GOW, [], compareShots: [2, 4, 7, 10]);
}
