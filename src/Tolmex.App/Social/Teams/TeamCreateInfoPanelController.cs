namespace Tolmex.App.Social.Teams;

/// <summary>What a player without a team reads first: what teams are and how to get one.</summary>
public sealed class TeamCreateInfoPanelController : Node
{
    public TeamCreateInfoPanelController()
    {
        var banner = new TeamBannerView(150) { Anchor = Anchor.Center };
        banner.SetBanner("shield7", "shield-frame-gold-7", "background12", "pin33");
        Width = Length.Fill;
        Height = Length.Fill;
        Add(new Column
        {
            Anchor = Anchor.Center,
            Width = 620,
            Gap = 22,
            Children =
            {
                banner,
                new Label(T("No team"), Theme.Type.Heading),
                new Label(T("Team create info"), Theme.Type.Body) { Wrap = true, Width = Length.Fill },
            },
        });
    }
}
