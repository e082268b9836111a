using Tolmex.Rules.Records;

namespace Tolmex.Gallery.Albums;

/// <summary>A Caribbean Stud table from the first bet to the results, and its rules.</summary>
internal sealed class CaribbeanStudAlbum : Album
{
    public override void Shoot(Camera camera) => PlayOrFoldPages.Shoot(camera, Settings.GameType.CB, sideChip: 4, ["Rank", "Payout", "Straight Rank"]);
}
