namespace Tolmex.App.Rankings;

/// <summary>A seat of a tournament game: the player's portrait with medal and membership, or an empty place.</summary>
public sealed class SchedulePlayerController : Node
{
    public Action<Player>? ViewPlayerEvent;
    public Player? player;

    private readonly PlayerPortrait _portrait = new(60) { ShowsMembership = true };
    private readonly ClickButton _button;
    private bool _isSeated;

    public SchedulePlayerController()
    {
        Width = Height = 64;
        _button = Add(new ClickButton { Width = Length.Fill, Height = Length.Fill, Name = "Seat", Children = { _portrait } });
        _button.Clicked = () =>
        {
            if (_isSeated && player is not null)
                ViewPlayerEvent?.Invoke(player);
        };
    }

    public void SetPlayer(Player thePlayer)
    {
        (player, _isSeated) = (thePlayer, true);
        _portrait.MedalGameTypeID = MySettings.GetGameTypeID();
        _portrait.SetPlayer(thePlayer);
        _portrait.BackgroundImage.Picture ??= PictureOf(PlayerPortrait.DefaultBackgroundID);
    }

    /// <summary>An empty seat; the last player is kept, but pressing the seat does nothing.</summary>
    public void ClearPlayer()
    {
        _isSeated = false;
        _portrait.SetPlayer(null);
        _portrait.SetPictures(PlayerPortrait.DefaultBackgroundID, PlayerPortrait.DefaultBackgroundID);
    }
}
