/*
 * Builds the arena's widgets and keeps the ones that change in step with the session. BuildBoard,
 * run from the constructor, puts the fields into the scene once; from then on rounds change
 * pictures, visibility and enabled state, and blackjack alone adds or destroys card places. The
 * Update methods read both sides' coins and stake from the session, so the battle must be loaded
 * before they run, while ClearUIs and ResetUIs need no battle. Quit and Select Game cancel a
 * waiting automatic press before they act.
 */
using System.Numerics;
using Tolmex.App.Rewards;
using Tolmex.App.Shell.Lobby;

namespace Tolmex.App.Games.Battle;

// The widgets of the arena: the boss's corner above the player's on the left, the board in the middle with the boss's
// half above the player's, and the quit menu and the game's buttons on the right, clear of the board.
public partial class BSGameController
{
    /// <summary>
    /// Widgets for each side, not a limit on coins: a side with 25 shows 20 here and its exact
    /// figure in the purse.
    /// </summary>
    private const int CoinsPerRow = 20;
    private const int CoinColumns = 10;
    /// <summary>
    /// Places a hand starts a round with. PlaceOf adds more when a hand outgrows them, and
    /// ResetHand takes them away again.
    /// </summary>
    private const int CardPlaces = 6;
    /// <summary>
    /// Less than the card width of 84, so neighbours overlap by 22 and keep their left edges in
    /// view.
    /// </summary>
    private const float CardStep = 62;
    private const float CoinSize = 21;
    private const float BoardX = 40;
    /// <summary>
    /// The two lines mirror each other about the board's centre at 0, which keeps the middle free
    /// for the medallion and the stake.
    /// </summary>
    private const float BossLine = -128;
    private const float PlayerLine = 128;
    private const float CornerX = -486;
    private const float ButtonsX = 526;
    private const float BossScale = 1.1f;
    private static readonly Vector2 CardSize = new(84, 118);
    private static readonly Vector2 BossFace = new(CornerX, -228);

    private readonly PlayerController playerObject = new(0) { Name = "Player seat", Position = new(CornerX, 104) };
    /// <summary>
    /// The downward shift is multiplied by the scale too: 18 * 1.1 = 19.8, the same proportion at
    /// whatever size the seat is drawn.
    /// </summary>
    private readonly PlayerController bossPlayerObject = new(2)
    {
        Name = "Boss seat",
        Position = BossFace + new Vector2(0, 18 * BossScale),
        Scale = new(BossScale),
    };

    private readonly List<BossCoinController> playerCoinObjects = Coins();
    private readonly List<BossCoinController> bossCoinObjects = Coins();
    private readonly Image playerCardWarCardImage = Card("Player card", new(BoardX, PlayerLine), 1.13f);
    private readonly Image bossCardWarCardImage = Card("Boss card", new(BoardX, BossLine), 1.13f);
    private readonly Image playerDiceImage = new() { Name = "Player die", Width = 110, Height = 110, Position = new(BoardX, PlayerLine) };
    private readonly Image bossDiceImage = new() { Name = "Boss die", Width = 110, Height = 110, Position = new(BoardX, BossLine) };
    private readonly List<Image> playerBlackjackCardImages = Hand("Player blackjack card", PlayerLine, CardPlaces);
    private readonly List<Image> bossBlackjackCardImages = Hand("Boss blackjack card", BossLine, CardPlaces);
    private readonly List<Image> playerHiLoCardImages = Pair("Player hi-lo card", PlayerLine);
    private readonly List<Image> bossHiLoCardImages = Pair("Boss hi-lo card", BossLine);
    private readonly SimpleButtonController quitButton = Menu("Quit", new(ButtonsX, -308));
    private readonly SimpleButtonController selectGameButton = Menu("Select Game", new(ButtonsX, -248));

    // Start stands apart above the pair of moves, so that while it waits disabled it never splits Hit from Stand or Hi from Lo.
    private readonly SimpleButtonController startButton = Action("Start", new(ButtonsX, -72), Theme.Boxes.ConfirmButton);
    private readonly SimpleButtonController hitButton = Action("Hit", new(ButtonsX, 34), Theme.Boxes.ConfirmButton);
    private readonly SimpleButtonController standButton = Action("Stand", new(ButtonsX, 100), Theme.Boxes.CancelButton);
    private readonly SimpleButtonController hiButton = Action("Hi", new(ButtonsX, 34), Theme.Boxes.InformationButton);
    private readonly SimpleButtonController loButton = Action("Lo", new(ButtonsX, 100), Theme.Boxes.CancelButton);
    private readonly SimpleButtonController autoButton = Action("Auto", new(ButtonsX, 272), Theme.Boxes.RaisedButton);
    private readonly PointController playerPointObject = new() { Name = "Player points", Position = new(BoardX - 282, PlayerLine) };
    private readonly PointController bossPointObject = new() { Name = "Boss points", Position = new(BoardX - 282, BossLine) };
    private readonly PointController playerTextObject = new() { Name = "Player guess", Position = new(BoardX - 232, PlayerLine) };
    private readonly PointController bossTextObject = new() { Name = "Boss guess", Position = new(BoardX - 232, BossLine) };
    private readonly ResultImageController playerResultObject = new() { Name = "Player mark", Position = new(BoardX + 232, PlayerLine) };
    private readonly ResultImageController bossResultObject = new() { Name = "Boss mark", Position = new(BoardX + 232, BossLine) };
    private readonly BigWinController bigWinObject = new() { Position = new(BoardX, 0) };
    private readonly SelectGamePanel selectGamePanel = new();
    private readonly Image gameBoard = new() { Name = "Board", Width = 720, Height = 520, Position = new(BoardX, 0) };
    private readonly Image medallion = new(PictureOf("battle-medallion"), 100) { Name = "Medallion", Position = new(BoardX, 0) };
    private readonly Label bossPurseText = new("", Theme.Type.LargeAmount) { Name = "Boss purse" };
    private readonly Label playerPurseText = new("", Theme.Type.LargeAmount) { Name = "Player purse" };
    private readonly Label stakeText = new("", Theme.Type.LargeAmount) { Name = "Stake" };

    private readonly Label gameLabel = new("", Theme.Type.Title)
    {
        Name = "Game name",
        Position = new(BoardX, -306),
    };

    /// <summary>
    /// Built anew at each read, so places that PlaceOf has added to a blackjack hand are included
    /// when ResetUIs hides the board.
    /// </summary>
    private IEnumerable<Node> Board => [
        playerCardWarCardImage, bossCardWarCardImage, playerDiceImage, bossDiceImage,
        .. playerBlackjackCardImages, .. bossBlackjackCardImages, .. playerHiLoCardImages, .. bossHiLoCardImages,
        playerPointObject, bossPointObject, playerTextObject, bossTextObject, playerResultObject, bossResultObject,
    ];

    private void BuildBoard()
    {
        Add(new Image(PictureOf("battle-arena")) { Width = Length.Fill, Height = Length.Fill, Fit = ImageFit.Cover });
        var arena = Add(new Node { Width = Stage.CanvasSize.X, Height = Stage.CanvasSize.Y, Background = PictureOf("battle-stage") });
        var crest = new Image(PictureOf("battle-boss-crest"), 220) { Position = BossFace - new Vector2(0, 7) };
        var title = new Label(T("Super Banker").ToUpperInvariant(), Theme.Type.Amount with { Size = 17 }) { Position = new(CornerX, -118) };
        arena.Children.Add([gameBoard, gameLabel, medallion, Stake(), .. Board]);
        arena.Children.Add([crest, bossPlayerObject, title, Purse(bossPurseText, -84), CoinGrid(bossCoinObjects, -38)]);
        arena.Children.Add([playerObject, Purse(playerPurseText, 202), CoinGrid(playerCoinObjects, 250)]);
        arena.Children.Add([startButton, hitButton, standButton, hiButton, loButton, autoButton, quitButton, selectGameButton]);

        // Last, so that a round's outcome covers the medallion and everything else on the board.
        arena.Add(bigWinObject);
    }

    private Row Purse(Label figure, float y) => new()
    {
        Name = figure.Name,
        Position = new(CornerX, y),
        Gap = 10,
        Children = { new Image(PictureOf("icon-coin"), 34), figure, new Label(T("Coins"), Theme.Type.Quiet) },
    };

    private Row Stake() => new()
    {
        Height = 46,
        Position = new(BoardX + 196, 0),
        Padding = new(16, 0),
        Gap = 8,
        Background = Theme.Boxes.Pill,
        Children = { new Label(T("Stake"), Theme.Type.Quiet), new Image(PictureOf("icon-coin"), 28), stakeText },
    };

    private static Column CoinGrid(List<BossCoinController> coins, float y)
    {
        var grid = new Column { Position = new(CornerX, y), Gap = 2 };
        // Chunks of ten turn the 20 coins into two lines, while the list keeps the running index
        // that UpdateCoins counts by.
        foreach (var line in coins.Chunk(CoinColumns))
        {
            var row = grid.Add(new Row { Gap = 1 });
            row.Children.Add([.. line]);
        }
        return grid;
    }

    /// <summary>
    /// Empties the seats as well, for the time before a battle is loaded.
    /// </summary>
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
        // Quit and Select Game are absent from this list, so the player can still leave a cleared
        // board.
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
        // Both sides pass through the same steps, with the gift and the bet hidden and neither
        // marked as banker; the stake appears in its own pill instead.
        foreach (var (seat, side) in (ReadOnlySpan<(PlayerController, BSPlayerSession)>)[(playerObject, PlayerSide), (bossPlayerObject, BossSide)])
        {
            seat.SetPlayer(side.player, showGift: false);
            seat.SetIsBanker(false);
            seat.SetNoOfCoins(side.noOfCoins);
            seat.HideBet();
        }

        bossPurseText.Text = Utils.FormatNumber(BossSide.noOfCoins);
        playerPurseText.Text = Utils.FormatNumber(PlayerSide.noOfCoins);
        stakeText.Text = Utils.FormatNumber(PlayerSide.bet);
    }

    private void UpdateBossCoins(bool showSelection) => UpdateCoins(bossCoinObjects, BossSide, showSelection);

    private void UpdatePlayerCoins(bool showSelection) => UpdateCoins(playerCoinObjects, PlayerSide, showSelection);

    private static void UpdateCoins(List<BossCoinController> row, BSPlayerSession side, bool showSelection)
    {
        foreach (var (i, coin) in row.Index())
        {
            // With 12 coins, a bet of 3 and the selection on, coins 0 to 11 show, 0 to 2 are
            // marked at full strength and 3 to 11 fade to half. With the selection off, none is
            // marked and none fades.
            coin.Visible = i < side.noOfCoins;
            // The coin's own frame is thin on gold, so while the stake is shown the coins not staked step back.
            var staked = showSelection && i < side.bet;
            coin.ShowSelection(staked);
            coin.Alpha = showSelection && !staked ? 0.5f : 1;
        }
    }

    /// <summary>
    /// Both buttons first drop the automatic press that may be waiting, which would otherwise start
    /// a round or make a move behind the panel or the departing scene.
    /// </summary>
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

    /// <summary>
    /// Select Game unlocks here, between rounds. After a failed hi-lo or blackjack move
    /// EnableQuitButton opens Quit by itself, so the player may leave but not switch games in
    /// mid-round.
    /// </summary>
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

    private static Image Card(string name, Vector2 position, float scale = 1) =>
        new() { Name = name, Width = CardSize.X * scale, Height = CardSize.Y * scale, Position = position };

    /// <summary>
    /// Centres the row on the board: six places give offsets of -2.5 to 2.5 steps, so the centres
    /// run from 40 - 155 = -115 to 40 + 155 = 195.
    /// </summary>
    private static List<Image> Hand(string name, float line, int places) =>
        [.. Enumerable.Range(0, places).Select(i => Card($"{name} {i}", new(BoardX + (i - (places - 1) / 2f) * CardStep, line)))];

    /// <summary>The place of a hand's card; a hand longer than its places gets more, closer together in the same width.</summary>
    private Image PlaceOf(List<Image> hand, int index)
    {
        // The hand must already be in the scene, as a new place joins the parent of the first.
        // Asking for index 6 of a six-place hand adds one place.
        while (hand.Count <= index)
        {
            var first = hand[0];
            // The range cuts the space and the digit from "Player blackjack card 0", and the new
            // place takes the present count as its number.
            hand.Add(first.Parent!.Add(Card($"{first.Name![..^2]} {hand.Count}", first.Position)));
            // The first and last centres stay 62 * 5 = 310 apart: seven cards stand 310 / 6, about
            // 51.7, from each other, eight 310 / 7, about 44.3. The whole hand is placed again
            // because each addition narrows the step.
            var step = CardStep * (CardPlaces - 1) / (hand.Count - 1);
            foreach (var (i, place) in hand.Index())
                place.Position = new(BoardX + (i - (hand.Count - 1) / 2f) * step, first.Position.Y);
        }
        return hand[index];
    }

    /// <summary>Takes a hand back to its places of a new round.</summary>
    private static void ResetHand(List<Image> hand)
    {
        // Extra places leave the scene before they leave the list; dropping them from the list
        // alone would strand their images on the board.
        foreach (var extra in hand.Skip(CardPlaces))
            extra.Destroy();
        // Removes nothing when the hand has its usual six. Hands never shrink below that, which
        // keeps the count from going negative.
        hand.RemoveRange(CardPlaces, hand.Count - CardPlaces);
        // Spacing goes back to the full step in case the last round squeezed it, and hiding the
        // cards sets the count of shown ones to 0.
        foreach (var (i, place) in hand.Index())
            (place.Position, place.Visible) = (new(BoardX + (i - (CardPlaces - 1) / 2f) * CardStep, place.Position.Y), false);
    }

    /// <summary>
    /// The centres are 140 apart, so two cards of 84 lie clear of each other. Place 0 holds the
    /// card to guess from and place 1 the card drawn.
    /// </summary>
    private static List<Image> Pair(string name, float line) => [Card($"{name} 0", new(BoardX - 70, line)), Card($"{name} 1", new(BoardX + 70, line))];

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
