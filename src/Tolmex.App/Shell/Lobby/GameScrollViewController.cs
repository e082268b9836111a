namespace Tolmex.App.Shell.Lobby;

/// <summary>The list of the six table games, shown while none is chosen.</summary>
public sealed class GameScrollViewController : Node
{
    private static readonly string[] GameKeys =
        ["Pai Gow", "Chinese Poker", "Three Card Poker", "Caribbean Stud Poker", "Baccarat", "TW Poker"];

    private readonly GameCard[] _cards;

    public GameScrollViewController()
    {
        Width = Length.Fill;
        _cards = [.. GameKeys.Select((_, index) => new GameCard(index) { Clicked = () => OnButton(index) })];
        var row = new Row { Anchor = Anchor.Center, Gap = 16 };
        foreach (var card in _cards)
            row.Add(card);
        // Six cards fit the narrowest canvas, so the list never needs to scroll.
        Add(row);
    }

    /// <summary>Raised once the chosen game is in the settings.</summary>
    public Action? GameSelectEvent;

    public IReadOnlyList<Label> gameTexts => [.. _cards.Select(card => card.GameText)];
    public IReadOnlyList<Image> gameImages => [.. _cards.Select(card => card.GameImage)];

    public void Refresh()
    {
        foreach (var (card, key) in _cards.Zip(GameKeys))
            card.GameText.Text = T(key);
        foreach (var (index, card) in _cards.Index())
            card.GameImage.Picture = ItemSpriteManager.GetSprite($"game-{GameCodes.All[index]}");
    }

    /// <summary>Another index leaves the settings as they are, and still reports.</summary>
    public void OnButton(int index)
    {
        PlaySound("click");
        if (index is >= 0 and < 6)
            MySettings.gameType = (Settings.GameType)index;
        GameSelectEvent?.Invoke();
    }
}
