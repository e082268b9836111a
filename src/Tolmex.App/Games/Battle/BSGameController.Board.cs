using System.Numerics;
using Tolmex.App.Rewards;
using Tolmex.App.Shell.Lobby;

namespace Tolmex.App.Games.Battle;

// The widgets of the arena: the boss above, the player below, and the quit menu and the game's buttons at the sides.
public partial class BSGameController
{
    private const int CoinsPerRow = 20;
    private const int CardPlaces = 6;
    private const float CardStep = 62;
    private const float CoinSize = 27;
    private const float BossLine = -92;
    private const float PlayerLine = 116;
    private static readonly Vector2 CardSize = new(84, 118);

    private readonly PlayerController playerObject = new(0) { Name = "Player seat", Position = new(0, 282) };
    private readonly PlayerController bossPlayerObject = new(2) { Name = "Boss seat", Position = new(0, -282) };
    private readonly List<BossCoinController> playerCoinObjects = Coins();
    private readonly List<BossCoinController> bossCoinObjects = Coins();
    private readonly Image playerCardWarCardImage = Card("Player card", new(0, PlayerLine));
    private readonly Image bossCardWarCardImage = Card("Boss card", new(0, BossLine));
    private readonly Image playerDiceImage = new() { Name = "Player die", Width = 96, Height = 96, Position = new(0, PlayerLine) };
    private readonly Image bossDiceImage = new() { Name = "Boss die", Width = 96, Height = 96, Position = new(0, BossLine) };
    private readonly List<Image> playerBlackjackCardImages = Hand("Player blackjack card", PlayerLine, CardPlaces);
    private readonly List<Image> bossBlackjackCardImages = Hand("Boss blackjack card", BossLine, CardPlaces);
    private readonly List<Image> playerHiLoCardImages = Pair("Player hi-lo card", PlayerLine);
    private readonly List<Image> bossHiLoCardImages = Pair("Boss hi-lo card", BossLine);
    private readonly SimpleButtonController quitButton = Menu("Quit", new(-524, -308));
    private readonly SimpleButtonController selectGameButton = Menu("Select Game", new(-524, -248));
    private readonly SimpleButtonController autoButton = Action("Auto", new(520, 200), Theme.Boxes.RaisedButton);
    private readonly SimpleButtonController startButton = Action("Start", new(520, 12), Theme.Boxes.ConfirmButton);
    private readonly SimpleButtonController hitButton = Action("Hit", new(520, -80), Theme.Boxes.ConfirmButton);
    private readonly SimpleButtonController standButton = Action("Stand", new(520, 104), Theme.Boxes.CancelButton);
    private readonly SimpleButtonController hiButton = Action("Hi", new(520, -80), Theme.Boxes.InformationButton);
    private readonly SimpleButtonController loButton = Action("Lo", new(520, 104), Theme.Boxes.CancelButton);
    private readonly PointController playerPointObject = new() { Name = "Player points", Position = new(-300, PlayerLine) };
    private readonly PointController bossPointObject = new() { Name = "Boss points", Position = new(-300, BossLine) };
    private readonly PointController playerTextObject = new() { Name = "Player guess", Position = new(-190, PlayerLine) };
    private readonly PointController bossTextObject = new() { Name = "Boss guess", Position = new(-190, BossLine) };
    private readonly ResultImageController playerResultObject = new() { Name = "Player mark", Position = new(190, PlayerLine) };
    private readonly ResultImageController bossResultObject = new() { Name = "Boss mark", Position = new(190, BossLine) };
    private readonly BigWinController bigWinObject = new() { Position = new(0, 12) };
    private readonly SelectGamePanel selectGamePanel = new();

    private readonly Label gameLabel = new("", Theme.Type.Subtitle)
    {
        Name = "Game name",
        Position = new(-400, -12),
    };

    private IEnumerable<Node> Board => [
        playerCardWarCardImage, bossCardWarCardImage, playerDiceImage, bossDiceImage,
        .. playerBlackjackCardImages, .. bossBlackjackCardImages, .. playerHiLoCardImages, .. bossHiLoCardImages,
        playerPointObject, bossPointObject, playerTextObject, bossTextObject, playerResultObject, bossResultObject,
    ];

    private void BuildBoard()
    {
        Add(new Image(PictureOf("battle-arena")) { Width = Length.Fill, Height = Length.Fill, Fit = ImageFit.Cover });
        var arena = Add(new Node { Width = Stage.CanvasSize.X, Height = Stage.CanvasSize.Y });
        var bossCoins = new Row { Width = 500, Gap = -3, Position = new(340, -300) };
        var playerCoins = new Row { Width = 500, Gap = -3, Position = new(340, 300) };
        bossCoins.Children.Add([.. bossCoinObjects]);
        playerCoins.Children.Add([.. playerCoinObjects]);
        arena.Children.Add([gameLabel, bossCoins, playerCoins, .. Board, bossPlayerObject, playerObject]);
        arena.Children.Add([startButton, hitButton, standButton, hiButton, loButton, autoButton, quitButton, selectGameButton]);
        arena.Add(bigWinObject);
    }

    private void ClearUIs()
    {
        playerObject.SetPlayer(null);
        bossPlayerObject.SetPlayer(null);
        ResetUIs();
    }

    /// <summary>Clears the board and the game's buttons; the seats and the quit menu stay.</summary>
    private void ResetUIs()
    {
        foreach (var coin in playerCoinObjects.Concat(bossCoinObjects))
            coin.Visible = false;
        foreach (var node in Board)
            node.Visible = false;
        bigWinObject.Visible = false;
        foreach (var button in (Node[])[autoButton, startButton, hitButton, standButton, hiButton, loButton])
            button.Visible = false;
        if (UIUtils.IsOpen(selectGamePanel))
            UIUtils.ClosePanel(selectGamePanel);
    }

    private void UpdatePlayerAndCoins(bool showSelection)
    {
        UpdatePlayers();
        UpdateBossCoins(showSelection);
        UpdatePlayerCoins(showSelection);
    }

    private void UpdatePlayers()
    {
        foreach (var (seat, side) in (ReadOnlySpan<(PlayerController, BSPlayerSession)>)[(playerObject, PlayerSide), (bossPlayerObject, BossSide)])
        {
            seat.SetPlayer(side.player, showGift: false);
            seat.SetIsBanker(false);
            seat.SetNoOfCoins(side.noOfCoins);
            seat.HideBet();
        }
    }

    private void UpdateBossCoins(bool showSelection) => UpdateCoins(bossCoinObjects, BossSide, showSelection);

    private void UpdatePlayerCoins(bool showSelection) => UpdateCoins(playerCoinObjects, PlayerSide, showSelection);

    private static void UpdateCoins(List<BossCoinController> row, BSPlayerSession side, bool showSelection)
    {
        foreach (var (i, coin) in row.Index())
        {
            coin.Visible = i < side.noOfCoins;
            // The coin's own frame is thin on gold, so a staked coin also stands out by its size.
            var staked = showSelection && i < side.bet;
            coin.ShowSelection(staked);
            coin.Scale = new(staked ? 1.25f : 1);
        }
    }

    private void SetUpQuitMenu()
    {
        quitButton.Clicked = () =>
        {
            CancelPendingPress();
            Session.Instance.showGameImage = true;
            BackgroundManager.Instance.ChooseLoadingScreen();
            Stage.Scenes.Load(AppScenes.LoadUser);
        };
        selectGameButton.Clicked = () =>
        {
            CancelPendingPress();
            PopSelectGamePanel();
        };
    }

    private void EnableQuitMenu(bool enable)
    {
        EnableQuitButton(enable);
        selectGameButton.SetEnabled(enable);
    }

    private void EnableQuitButton(bool enable) => quitButton.SetEnabled(enable);

    private void ShowCard(Image place, int card)
    {
        place.Picture = CardSpriteManager.GetCardSprite(card);
        place.Visible = true;
    }

    private static void ShowBack(Image place)
    {
        place.Picture = CardSpriteManager.GetBackgroundSprite();
        place.Visible = true;
    }

    private static List<BossCoinController> Coins() => [.. Enumerable.Range(0, CoinsPerRow).Select(_ => new BossCoinController(CoinSize))];

    private static Image Card(string name, Vector2 position) =>
        new() { Name = name, Width = CardSize.X, Height = CardSize.Y, Position = position };

    private static List<Image> Hand(string name, float line, int places) =>
        [.. Enumerable.Range(0, places).Select(i => Card($"{name} {i}", new((i - (places - 1) / 2f) * CardStep, line)))];

    /// <summary>The place of a hand's card; a hand longer than its places gets more, closer together in the same width.</summary>
    private Image PlaceOf(List<Image> hand, int index)
    {
        while (hand.Count <= index)
        {
            var first = hand[0];
            hand.Add(first.Parent!.Add(Card($"{first.Name![..^2]} {hand.Count}", first.Position)));
            var step = CardStep * (CardPlaces - 1) / (hand.Count - 1);
            foreach (var (i, place) in hand.Index())
                place.Position = new((i - (hand.Count - 1) / 2f) * step, first.Position.Y);
        }
        return hand[index];
    }

    /// <summary>Takes a hand back to its places of a new round.</summary>
    private static void ResetHand(List<Image> hand)
    {
        foreach (var extra in hand.Skip(CardPlaces))
            extra.Destroy();
        hand.RemoveRange(CardPlaces, hand.Count - CardPlaces);
        foreach (var (i, place) in hand.Index())
            (place.Position, place.Visible) = (new((i - (CardPlaces - 1) / 2f) * CardStep, place.Position.Y), false);
    }

    private static List<Image> Pair(string name, float line) => [Card($"{name} 0", new(-54, line)), Card($"{name} 1", new(54, line))];

    private static SimpleButtonController Menu(string key, Vector2 position)
    {
        var button = new SimpleButtonController { Name = key, Position = position, Width = 170, Height = 48 };
        button.SetLook(Theme.Boxes.Pill);
        button.SetText(T(key));
        return button;
    }

    private static SimpleButtonController Action(string key, Vector2 position, BoxStyle look)
    {
        var button = new SimpleButtonController { Name = key, Position = position, Width = 180, Height = 56 };
        button.SetLook(look);
        button.SetText(T(key));
        return button;
    }
}
