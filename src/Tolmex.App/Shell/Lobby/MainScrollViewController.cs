/*
 * Lays out one card per stake level beside a column of three buttons, and fills them for the game
 * held in the settings. The constructor builds the nodes once and wires the three buttons; Refresh
 * then rewrites texts, stakes and red dots on those same nodes, so it can run again after any
 * change of game or language. The button handlers pass the press on through events that the owner
 * sets. The cards get no click action here: the owner attaches one to each through cityButtons.
 */
namespace Tolmex.App.Shell.Lobby;

/// <summary>The cities of the chosen game, one per stake level, beside the buttons back to the games and to the features.</summary>
public sealed class MainScrollViewController : Node
{
    private readonly Label _gameText = new("", Theme.Type.Title with { Size = 44 }) { Margin = new(24, 0) };
    private readonly ScrollView _cities = new(horizontal: true) { Padding = new(4, 8, 40, 16) };

    public MainScrollViewController()
    {
        Width = Length.Fill;
        Height = 496;
        var cards = new Row { Gap = 24 };
        // A card's place in this list is its level, counted from 0: Refresh uses the index to look
        // up the stakes, the city name and the number of players. Reordering the list would put
        // other stakes on the cards.
        cityButtons = [.. Enumerable.Range(0, TableScheme.NO_OF_LEVELS).Select(_ => cards.Add(new CityButtonController()))];
        _cities.Add(cards);
        gameButton.Clicked = OnGameButton;
        tournamentButton.ClickEvent = OnTournamentButton;
        bossButton.ClickEvent = OnBossButton;
        Children.Add(
        [
            new Row
            {
                Anchor = Anchor.Top,
                Children = { Rule(), _gameText, Rule() },
            },
            new Row
            {
                Width = Length.Fill,
                Height = CityButtonController.CardHeight + 24,
                Anchor = Anchor.Top,
                Margin = new(40, 74, 0, 0),
                Gap = 28,
                Children =
                {
                    new Column { Anchor = Anchor.Top, Margin = new(0, 8, 0, 0), Gap = 12, Children = { gameButton, tournamentButton, bossButton } },
                    _cities,
                },
            },
        ]);
    }

    /// <summary>Raised by the games button, once the settings hold no game.</summary>
    public Action? GameSelectEvent;
    public Action? TournamentSelectEvent;
    public Action? BossSelectEvent;

    public GameButtonController gameButton { get; } = new();
    public IReadOnlyList<CityButtonController> cityButtons { get; }
    public SmallGameButtonController tournamentButton { get; } = new(ItemSpriteManager.GetSprite("trophy-15"));
    public SmallGameButtonController bossButton { get; } = new(Glyphs.Emoji("🐲"));
    public string GameText => _gameText.Text;

    /// <summary>Shows the cities of the game in the settings, with the game's own levels where it has them; nothing without a game.</summary>
    public void Refresh()
    {
        var gameType = MySettings.gameType;
        // IsDefined also turns away a stored number that matches no game. On either return the
        // cards keep what they showed before.
        if (gameType == Settings.GameType.UNDEFINED || !Enum.IsDefined(gameType))
            return;

        _gameText.Text = GameName(GameCodes.Of(gameType));
        gameButton.SetUp((int)gameType);
        gameButton.SetText(T("Games"));
        var humans = LevelManager.InstanceOrNull?.levelToNoOfHumanPlayers;
        foreach (var (level, city) in cityButtons.Index())
        {
            // The session's scheme for this game and level comes first; where it has none, the one
            // from TableScheme.For fills in.
            var scheme = Session.Instance.GetTableScheme(gameType, level) ?? TableScheme.For(GameCodes.Of(gameType), level);
            city.SetCity(level, CityName(level));
            city.SetBuyInImage(T("BUY-IN"));
            city.SetBuyInText(T("Buy-in", $"{Money(scheme.minBuyIn)}/{Money(scheme.maxBuyIn)}"));
            city.SetBet($"{T("Bet")}{T(":")}{Money(scheme.maxBet)}");
            // Shows 0 when there is no level manager, when it has no counts, or when this level is
            // missing from them.
            city.SetNoOfHumanPlayers(humans?.GetValueOrDefault(level) ?? 0);
        }

        tournamentButton.ShowRedDot(false);
        tournamentButton.SetCenterText(T("Tournament"));
        tournamentButton.SetBarText(T("Rio"));
        // Worked out for the moment of the refresh, so rewards that fall due later light the dot
        // only at the next Refresh.
        bossButton.ShowRedDot(Me.HasBossRewards(Session.Instance.currentBoss, Now));
        bossButton.SetCenterText(T("Team Task"));
        bossButton.SetBarText(T("Super Banker Challenge"));
    }

    public void OnGameButton()
    {
        PlaySound("click");
        // Has to come before the event: the lobby's handler redraws from the settings, and with a
        // game still set it would show the cities again instead of the list of games.
        MySettings.gameType = Settings.GameType.UNDEFINED;
        GameSelectEvent?.Invoke();
    }

    public void OnTournamentButton()
    {
        PlaySound("click");
        TournamentSelectEvent?.Invoke();
    }

    public void OnBossButton()
    {
        PlaySound("click");
        BossSelectEvent?.Invoke();
    }

    private static Node Rule() => new() { Width = 130, Height = 2, Anchor = Anchor.Center, Background = Theme.Boxes.Rule };
}
