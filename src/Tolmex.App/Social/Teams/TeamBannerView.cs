using Tolmex.Art.Teams;

namespace Tolmex.App.Social.Teams;

/// <summary>A team's banner: its shield, the background seen through it, the shield's frame and the icon.</summary>
public sealed class TeamBannerView : Image
{
    public TeamBannerView(float size)
        : base(null, size) => Height = size;

    public void SetTeam(Team? team) => SetBanner(team?.shapeID, team?.frameID, team?.backgroundID, team?.iconID);

    public void SetBanner(string? shapeID, string? frameID, string? backgroundID, string? iconID) =>
        Picture = TeamBannerPictures.Compose(shapeID, frameID, backgroundID, iconID);
}
