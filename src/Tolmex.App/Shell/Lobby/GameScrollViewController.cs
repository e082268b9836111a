using Tolmex.App.Games;

namespace Tolmex.App.Shell.Lobby;

/// <summary>The list of the table games, one card each in the registry's order, shown while none is chosen.</summary>
public sealed class GameScrollViewController : Node
{
    private readonly GameCard[] _cards;

    public GameScrollViewController()
    {
        Width = Length.Fill;
        _cards = [.. AppGames.All.Select((_, index) => new GameCard(index) { Clicked = () => OnButton(index) })];
        var row = new Row { Anchor = Anchor.Center, Gap = 16 };
        foreach (var card in _cards)
            row.Add(card);
        // Six cards fit the narrowest canvas, so the list need not scroll; a seventh would stand past its edge.
        Add(row);
    }

    /// <summary>Raised once the chosen game is in the settings.</summary>
    public Action? GameSelectEvent;

    public IReadOnlyList<Label> gameTexts => [.. _cards.Select(card => card.GameText)];
    public IReadOnlyList<Image> gameImages => [.. _cards.Select(card => card.GameImage)];

    public void Refresh()
    {
        foreach (var (card, game) in _cards.Zip(AppGames.All))
        {
            card.GameText.Text = T(game.NameKey);
            card.GameImage.Picture = ItemSpriteManager.GetSprite($"game-{GameCodes.Of(game.Type)}");
        }
    }

    /// <summary>Another index leaves the settings as they are, and still reports.</summary>
    public void OnButton(int index)
    {
        PlaySound("click");
        if (AppGames.Find((Settings.GameType)index) is { } game)
            MySettings.gameType = game.Type;
        GameSelectEvent?.Invoke();
    }
}
