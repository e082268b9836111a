/*
 * Plays the boss battle scene by clicks and checks that it agrees with the server, that its layout
 * holds, and that open rounds, failed moves and odd answers leave the player a way out. Enter
 * signs in, founds a team, opens the battle and waits for the choice of game; SwitchTo and the two
 * wait helpers then lead from round to round. Game reads the scene's copy of the battle and works
 * only while a battle scene is current, whereas Stored reads the backend's. Tests without a boss,
 * without a player or with the local dealer set up their own app.
 */
using System.Numerics;
using Tolmex.App.Games.Battle;
using Tolmex.App.Rewards;
using Tolmex.Backend.Rewards;

namespace Tolmex.App.Tests.Games.Battle;

public sealed class BattleSceneTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Rounds_of_dice_and_card_war_by_clicks_keep_the_scene_in_step_with_the_server()
    {
        var app = Enter();
        Assert.Equal((20, 15, "Dice"), (Game(app).playerSession.noOfCoins, Game(app).bossSession.noOfCoins, GameLabel(app)));
        // Coins are marked as staked only once a game has been chosen.
        Assert.DoesNotContain(app.Shown.OfType<BossCoinController>(), coin => coin.IsSelected);
        app.ChooseBattleGame("Dice");
        Assert.Equal(2, app.Shown.OfType<BossCoinController>().Count(coin => coin.IsSelected));

        foreach (var game in (string[])["Dice", "Dice", "Card War", "Card War"])
        {
            // Each game comes twice in the list, so the rounds cover both staying with a game and
            // changing to another.
            if (game != GameLabel(app))
                SwitchTo(app, game);
            app.Click("Start");
            WaitForNextRound(app);
            var (player, boss) = Stored(app);
            Assert.Equal((player, boss), (Game(app).playerSession.noOfCoins, Game(app).bossSession.noOfCoins));
            // At most twenty coins a side are drawn: a player with 21 and a boss with 14 show 20 +
            // 14 = 34.
            Assert.Equal(Math.Min(player, 20) + Math.Min(boss, 20), app.Shown.OfType<BossCoinController>().Count());
        }
        Assert.Contains("roll_dice", app.Played);
        Assert.Contains("flip_card", app.Played);
    }

    [Fact]
    public void Blackjack_and_hi_lo_rounds_by_clicks_end_in_a_banner_and_the_next_start()
    {
        var app = Enter();
        app.ChooseBattleGame("Blackjack");
        app.Click("Start");
        app.Click("Stand");
        app.WaitUntil(() => Game(app).result != BSGame.Result.NoResult);
        WaitForNextRound(app);
        Assert.True(Game(app).bossSession.blackjackCards.Count >= 2);
        Assert.False(Game(app).hasSetUp);

        SwitchTo(app, "Hi Lo");
        app.Click("Start");
        // A guess leads either to another guess or to the end of the round, and the helper says
        // which, so the loop ends with the round however many guesses it takes.
        do
            app.Click("Hi");
        while (WaitForGuessOrRound(app));
        Assert.Equal(2, Game(app).playerSession.hiLoCards.Count);
        Assert.Equal(Stored(app), (Game(app).playerSession.noOfCoins, Game(app).bossSession.noOfCoins));
    }

    [Fact]
    public void A_rounds_banner_is_drawn_over_the_medallion_and_everything_else_on_the_board()
    {
        var app = Enter();
        app.ChooseBattleGame("Dice");
        app.Click("Start");
        app.WaitUntil(() => app.Shown.OfType<BigWinController>().Any());
        app.Wait(1.2);

        app.Do(() =>
        {
            // Only windows and the spinner, which lie on their own layer, come over the arena.
            var banner = app.Stage.Scenes.Current!.Descendants().OfType<BigWinController>().Single();
            // Descendants come in drawing order, so whatever follows the banner in this list and
            // is not part of it would be painted over it.
            var drawn = banner.Parent!.Descendants().Where(node => node.IsShown).ToList();
            Assert.Empty(drawn.Skip(drawn.IndexOf(banner) + 1).Except(banner.Descendants()));
            Assert.True(Within(Bounds(app.Find("Medallion")), Bounds(banner)));
        });
    }

    [Theory]
    [InlineData("Blackjack", "Hit", "Stand")]
    [InlineData("Hi Lo", "Hi", "Lo")]
    public void The_moves_stand_clear_of_the_board_and_nothing_comes_between_a_pair(string game, string first, string second)
    {
        var app = Enter();
        app.ChooseBattleGame(game);
        app.Click("Start");
        app.WaitUntil(() => Button(app, first).Enabled, seconds: 30);

        app.Do(() =>
        {
            var board = Bounds(app.Find("Board"));
            var buttons = app.Shown.OfType<SimpleButtonController>().ToList();
            var pair = buttons.Where(button => button.Name == first || button.Name == second).Select(Bounds).ToList();
            // The span from the top of the upper button to the foot of the lower one. With boxes
            // from 100 to 140 and from 160 to 200 it runs from 100 to 200, and another button
            // centred at 150 would fail the check below.
            var (top, foot) = (pair.Min(box => box.Low.Y), pair.Max(box => box.High.Y));
            Assert.Equal(2, pair.Count);
            Assert.DoesNotContain(buttons, button => Overlap(Bounds(button), board));
            Assert.DoesNotContain(
                buttons.Where(button => button.Name != first && button.Name != second),
                button => button.CanvasCenter.Y > top && button.CanvasCenter.Y < foot);
            // Start keeps its place during the round and is only disabled, so the layout is
            // checked with it on show.
            Assert.Contains(buttons, button => button.Name == "Start" && !button.Enabled);
        });
    }

    /// <summary>
    /// Low is the corner with the smaller coordinates. Only the node's own scale counts: centre
    /// (100, 50), size (40, 20) and scale 1 give (80, 40) and (120, 60).
    /// </summary>
    private static (Vector2 Low, Vector2 High) Bounds(Node node) =>
        (node.CanvasCenter - node.Size * node.Scale / 2, node.CanvasCenter + node.Size * node.Scale / 2);

    /// <summary>
    /// Shared edges still count as within.
    /// </summary>
    private static bool Within((Vector2 Low, Vector2 High) inner, (Vector2 Low, Vector2 High) outer) =>
        inner.Low.X >= outer.Low.X && inner.Low.Y >= outer.Low.Y && inner.High.X <= outer.High.X && inner.High.Y <= outer.High.Y;

    /// <summary>
    /// The comparisons are strict, so boxes that merely touch do not overlap.
    /// </summary>
    private static bool Overlap((Vector2 Low, Vector2 High) a, (Vector2 Low, Vector2 High) b) =>
        a.Low.X < b.High.X && b.Low.X < a.High.X && a.Low.Y < b.High.Y && b.Low.Y < a.High.Y;

    [Fact]
    public void A_round_left_open_is_forfeited_when_the_battle_opens_again()
    {
        var app = Enter();
        app.ChooseBattleGame("Blackjack");
        app.Click("Start");
        app.WaitUntil(() => Button(app, "Hit").Enabled);
        // Leaves by loading the main scene directly, since Quit is disabled while a round is open.
        app.Stage.Scenes.Load(AppScenes.Main);
        app.Wait(1);

        app.OpenBattle();
        app.WaitUntil(() => app.Shown.OfType<Tolmex.App.Shell.Lobby.SelectGamePanel>().Any());
        // The open round costs one of the twenty coins, and the battle comes back with no round
        // set up. The store must say the same.
        Assert.Equal((19, false), (Game(app).playerSession.noOfCoins, Game(app).hasSetUp));
        Assert.Equal(19, Stored(app).Player);
    }

    [Fact]
    public void A_hit_that_fails_offers_the_hit_again_and_lets_the_player_quit()
    {
        var app = Enter();
        app.ChooseBattleGame("Blackjack");
        app.Click("Start");
        app.WaitUntil(() => Button(app, "Hit").Enabled);
        Assert.False(Button(app, "Quit").Enabled);
        app.Network.Fails = name => name == "bs_hitBlackjack";

        app.Click("Hit");

        // The failed hit leaves the round open, so Hit returns for another try and Quit opens as a
        // way out, while Select Game stays shut because the round is not over.
        app.WaitUntil(() => Button(app, "Hit").Enabled && Button(app, "Quit").Enabled);
        Assert.False(Button(app, "Select Game").Enabled);
        app.Click("Quit");
        app.WaitUntil(() => app.Stage.Scenes.Current?.Name == AppScenes.Main, seconds: 60);
    }

    [Theory]
    [InlineData("Hi Lo", "bs_confirmHiLo", "result", "Hi")]
    [InlineData("Dice", "bs_drawDice", "state", "Start")]
    public void A_move_answered_without_a_result_or_out_of_ready_lets_the_player_quit(string game, string function, string member, string move)
    {
        var app = Enter();
        app.ChooseBattleGame(game);
        if (move == "Hi")
        {
            app.Click("Start");
            app.WaitUntil(() => Button(app, "Hi").Enabled, seconds: 30);
        }
        // The server still plays the move; only its answer is altered on the way back, with the
        // result or the state set to zero.
        app.Network.Rewrites = (name, answer) => name == function ? Zeroed(answer, member) : answer;

        app.Click(move);
        app.WaitUntil(() => app.Network.Calls.Contains(function));
        // Gives the scene time to play the move out and settle, because the checks below are about
        // the buttons it ends up with.
        app.Wait(8);

        Assert.Equal(0, member == "result" ? (int)Game(app).result : (int)Game(app).state);
        Assert.True(Button(app, "Quit").Enabled);
        Assert.False(Button(app, "Select Game").Enabled);
        Assert.False(Button(app, "Hi").Enabled && Button(app, "Hi").IsShown);
    }

    [Fact]
    public void Every_card_of_a_long_blackjack_hand_is_shown_and_the_boss_is_revealed_at_the_stand()
    {
        var app = Enter();
        app.ChooseBattleGame("Blackjack");
        // Four aces and three twos make a soft 20 in seven cards; the boss stands on 18.
        int[] hand = [0, 13, 26, 39, 1, 14, 27];
        // The set-up answer is kept, and the later answers are built from it, so the scene sees
        // one consistent round whatever cards the server holds.
        string? dealt = null;
        // The hand grows with the count of hit calls: three calls give 2 + 3 = 5 cards, and the
        // five clicked below reach all seven. The stand shows the boss's second card, and 9 and 7
        // are a ten and an eight.
        app.Network.Rewrites = (name, answer) => name switch
        {
            "bs_setUpBlackjack" => dealt = Dealt(answer, hand[..2], [9], BSGame.Result.NoResult),
            "bs_hitBlackjack" => Dealt(dealt!, hand[..(2 + app.Network.Calls.Count(call => call == name))], [9], BSGame.Result.NoResult),
            "bs_standBlackjack" => Dealt(dealt!, hand, [9, 7], BSGame.Result.PlayerWin),
            _ => answer,
        };
        app.Click("Start");
        for (var hit = 0; hit < 5; hit++)
        {
            app.WaitUntil(() => Button(app, "Hit").Enabled, seconds: 30);
            app.Click("Hit");
        }
        app.WaitUntil(() => Button(app, "Stand").Enabled, seconds: 30);
        app.Click("Stand");
        app.WaitUntil(() => Game(app).result != BSGame.Result.NoResult);
        app.Wait(2.5);

        Assert.Equal(7, app.Shown.Count(node => node.Name?.StartsWith("Player blackjack card", StringComparison.Ordinal) == true));
        Assert.Equal(2, app.Shown.Count(node => node.Name?.StartsWith("Boss blackjack card", StringComparison.Ordinal) == true));
        // Four aces as one each and three twos make 10, or 20 with one ace as eleven, so both
        // totals are shown.
        Assert.True(app.Sees("10/20") && app.Sees("18"));
    }

    /// <summary>
    /// Keeps the rest of the answer and replaces the two hands and the result. Success is set as
    /// well, so an answer that the server refused still reads as a move made. It must hold data
    /// with both sessions, or the indexing fails.
    /// </summary>
    private static string Dealt(string answer, int[] player, int[] boss, BSGame.Result result)
    {
        var node = System.Text.Json.Nodes.JsonNode.Parse(answer)!;
        node["success"] = true;
        node["data"]!["playerSession"]!["blackjackCards"] = new System.Text.Json.Nodes.JsonArray([.. player.Select(card => (System.Text.Json.Nodes.JsonNode?)card)]);
        node["data"]!["bossSession"]!["blackjackCards"] = new System.Text.Json.Nodes.JsonArray([.. boss.Select(card => (System.Text.Json.Nodes.JsonNode?)card)]);
        node["data"]!["result"] = (int)result;
        return node.ToJsonString();
    }

    // Sets one member of the answered battle to the first value of its enumeration.
    private static string Zeroed(string answer, string member)
    {
        var node = System.Text.Json.Nodes.JsonNode.Parse(answer)!;
        node["data"]![member] = 0;
        return node.ToJsonString();
    }

    [Fact]
    public void Automatic_play_guesses_on_and_a_pending_start_dies_with_a_tap_on_select_game()
    {
        var app = Enter();
        app.ChooseBattleGame("Hi Lo");
        app.Click("Auto");
        app.WaitUntil(() => app.Network.Calls.Count(call => call == "bs_confirmHiLo") >= 3, seconds: 120);

        SwitchTo(app, "Dice");
        app.Click("Auto");
        // Automatic play has now finished a round and is about to start the next one by itself;
        // the tap must come in that gap.
        WaitForNextRound(app);
        app.Click("Select Game");
        // Counted after the tap, so a start that was still pending would show as one draw more
        // within the three seconds.
        var draws = app.Network.Calls.Count(call => call == "bs_drawDice");
        app.Wait(3);
        Assert.Equal(draws, app.Network.Calls.Count(call => call == "bs_drawDice"));
        Assert.False(Game(app).hasSetUp);
    }

    [Fact]
    public void Without_a_boss_the_battle_says_so_and_returns_to_the_lobby()
    {
        var app = new AppDriver(_world);
        // No team is founded, so there is no boss; the battle must notice this before it asks the
        // server for a game.
        app.SignIn();
        app.OpenBattle();
        app.WaitFor(app.Do(() => Shorthands.T("Network problem message")));
        Assert.DoesNotContain("bs_getGame", app.Network.Calls);
        app.Click("OK");
        app.WaitUntil(() => app.Stage.Scenes.Current?.Name == AppScenes.Main);
    }

    [Fact]
    public void The_local_boss_plays_five_coins_a_side_to_the_end_without_the_server()
    {
        var app = new AppDriver(_world, localDealer: true);
        app.SignIn();
        app.FoundTeam();
        app.OpenBattle();
        app.ChooseBattleGame("Card War");
        Assert.IsType<HLGameController>(app.Stage.Scenes.Current);
        Assert.Equal((5, 5, 1), (Game(app).playerSession.noOfCoins, Game(app).bossSession.noOfCoins, Game(app).playerSession.bet));

        app.Click("Auto");
        var end = app.Do(() => (Shorthands.T("Defeated boss message"), Shorthands.T("No coins")));
        // Chance decides who wins, so either message ends the wait.
        app.WaitUntil(() => app.Sees(end.Item1) || app.Sees(end.Item2), seconds: 300);

        Assert.True(Game(app).IsEnd());
        Assert.DoesNotContain(app.Network.Calls, call => call.StartsWith("bs_", StringComparison.Ordinal));
        // What the boss lost is credited to the player: a boss left with 2 of its 5 coins gives 3.
        Assert.Equal(5 - Game(app).bossSession.noOfCoins, app.Do(() => Session.Instance.currentBoss!.results.GetValueOrDefault(app.Me.playerID)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_player_the_battle_goes_to_the_start_or_the_local_one_makes_a_player_and_idles(bool localDealer)
    {
        var app = new AppDriver(_world, localDealer: localDealer);
        // Nobody has signed in. Over the server the battle scene is left again, while the local
        // dealer makes a player and stays there without a boss to fight.
        app.OpenBattle();
        app.Wait(5);

        Assert.Equal(localDealer, app.Stage.Scenes.Current?.Name == AppScenes.BossBattle);
        Assert.Equal(localDealer, app.Do(() => Session.Instance.player is not null));
        Assert.False(app.Do(() => UIManager.InstanceOrNull?.IsSpinnerShown ?? false));
        Assert.Empty(app.Shown.OfType<Tolmex.App.Shell.Lobby.SelectGamePanel>());
    }

    /// <summary>
    /// Founding a team is what provides the boss, so it must come before the battle is opened. On
    /// return the choice of game is still open and no round has started.
    /// </summary>
    private AppDriver Enter()
    {
        var app = new AppDriver(_world);
        app.SignIn();
        app.FoundTeam();
        app.OpenBattle();
        app.WaitUntil(() => app.Shown.OfType<Tolmex.App.Shell.Lobby.SelectGamePanel>().Any());
        return app;
    }

    private static void SwitchTo(AppDriver app, string game)
    {
        app.Click("Select Game");
        app.ChooseBattleGame(game);
    }

    // The next set-up offers Start again; the end of the battle shows its message instead.
    private static void WaitForNextRound(AppDriver app) =>
        app.WaitUntil(() => Game(app).IsEnd() || (Button(app, "Start") is { IsShown: true, Enabled: true } && Button(app, "Quit").Enabled), seconds: 60);

    private static bool WaitForGuessOrRound(AppDriver app)
    {
        app.WaitUntil(() => Button(app, "Hi").Enabled || Button(app, "Start").Enabled || Game(app).IsEnd(), seconds: 60);
        // True only when another guess is due in a round that is still set up; a new round or the
        // end of the battle gives false.
        return Button(app, "Hi").Enabled && Game(app).hasSetUp;
    }

    private static string GameLabel(AppDriver app) => ((Label)app.Find("Game name")).Text;

    /// <summary>
    /// Searches hidden and disabled buttons too, so callers check those states themselves. The last
    /// match is the one drawn in front, and a name that is not there throws.
    /// </summary>
    private static SimpleButtonController Button(AppDriver app, string name) =>
        app.Do(() => app.Stage.Root.Descendants().OfType<SimpleButtonController>().Last(button => button.Name == name));

    private static BSGame Game(AppDriver app) =>
        app.Do(() => ((BSGameController)app.Stage.Scenes.Current!).manager!.game!);

    /// <summary>
    /// The IDs are taken from the app first and the coins then read straight from the store, so the
    /// figures owe nothing to what the scene believes.
    /// </summary>
    private (long Player, long Boss) Stored(AppDriver app)
    {
        var (playerID, boss) = app.Do(() => (app.Me.playerID, Session.Instance.currentBoss!));
        return _world.Backend.Store.Read(db =>
            (db.Players.Get(playerID).noOfCoins, Bosses.Find(db, boss.teamID, boss.dateID)!.noOfCoins));
    }
}
