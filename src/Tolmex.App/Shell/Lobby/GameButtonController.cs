namespace Tolmex.App.Shell.Lobby;

/// <summary>The badge of the chosen game, which leads back to the list of games.</summary>
public sealed class GameButtonController : LobbyTile
{
    /// <summary>One frame per game, in the order of the game types.</summary>
    public static readonly IReadOnlyList<Picture> frameSprites = [.. GameCodes.All.Select(_ => Theme.Boxes.GoldRing)];

    private readonly Image _frameImage = new(null, 64);

    public GameButtonController()
    {
        Name = "Games";
        Picture.Add(_frameImage);
    }

    public Picture? GameImage => Picture.Picture;
    public Picture? FrameImage => _frameImage.Picture;

    /// <summary>Another index changes nothing. A badge that is missing leaves no picture, and the frame still changes.</summary>
    public void SetUp(int gameIndex)
    {
        if (gameIndex < 0 || gameIndex >= GameCodes.All.Count)
            return;
        Picture.Picture = ItemSpriteManager.GetSprite($"game-{GameCodes.All[gameIndex]}");
        _frameImage.Picture = frameSprites[gameIndex];
    }

    public void SetText(string text) => Caption.Text = text;
}
