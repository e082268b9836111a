/*
 * Photographs the shared table widgets outside a real game, first on three sheets, then together
 * on a table, then as popped-up windows. The data is made up here: Someone, Seat and Gift derive a
 * player, a seat or a gift from an index, so different indexes give different looks without any
 * backend calls in this code. Arranged applies a setup to a node and returns it, which lets the
 * sheets be written as nested initialisers. Shoot takes each sheet or window away after its
 * picture, so they do not pile up.
 */
using Tolmex.App.Core;
using Tolmex.App.UiKit;
using Tolmex.Art;
using Tolmex.Engine;
using Tolmex.Engine.Layout;
using Tolmex.Engine.Widgets;
using Tolmex.Rules.Records;
using Tolmex.Rules.Tables;
using Tolmex.Testing;

namespace Tolmex.Gallery.Albums;

/// <summary>The shared table widgets and their windows, in each of their states.</summary>
internal sealed class WidgetsAlbum : Album
{
    /// <summary>
    /// Matched by position with Faces, so both lists should keep the same length and order. The
    /// long name and the Chinese one test how a widget fits its text.
    /// </summary>
    private static readonly string[] Names = ["Amber", "Marco", "Maximiliana Wolfgangsdottir", "林小美"];

    // Each wears a face that fits the name beside it.
    private static readonly string[] Faces = ["avatar1", "avatar9", "avatar12", "avatar22"];

    public override void Shoot(Camera camera)
    {
        using var app = new AppDriver();
        app.ShowEmptyScene(Someone(0), camera.Language);
        app.Show(() => new Image(Pictures.Find("main")));
        ShootSheet("portraits", Portraits);
        ShootSheet("seats", Seats);
        ShootSheet("rows", Rows);

        app.Show(Table);
        app.Wait(1.5);
        camera.Save(app, "table");
        app.Click("Tool menu");
        app.Wait(0.6);
        camera.Save(app, "tool-menu");
        app.Click("Tool menu");

        // The amounts add up to zero: 48,200 twice, 0, and -96,400. They cover a tie between two
        // winners, a player who broke even and a loser, listed from highest to lowest.
        PlayerResult[] results = [new(Someone(1), 48_200), new(Someone(2), 48_200), new(Someone(0), 0), new(Someone(3), -96_400)];
        // The first three results become seats with a bet of 500 each, and the fourth seat is a
        // blank session without a player, so the players window also shows a free place.
        PaiGowPlayerSession[] seats = [.. results[..3].Select(r => new PaiGowPlayerSession { player = r.player, bet = 500 }), new()];
        var table = new PaiGowGame { s0 = seats[0], s1 = seats[1], s2 = seats[2], s3 = seats[3], bankerIndex = 1 };
        ShootWindow("results", () => new ResultPanelController(), panel => panel.SetUp(results, true, 4));
        ShootWindow("players", () => new PlayerPanelController(), panel => panel.SetUp(table, TableRules.PaiGowTiles));
        ShootWindow("emoji", () => new EmojiPanelController());
        // Select passes the position along with the ID, so the gifts cost 500, 1,000, 1,500 and so
        // on.
        ShootWindow("gifts", () => new GiftPanelController(Someone(1), _ => GameItemSpriteManager.drinkItemIDs.Select(Gift)));
        ShootWindow("send-gift", () => new SendGiftPanelController(Gift("love1", 4)));
        // The phrase is repeated 1, 4, 7 and 10 times, giving messages of 13, 52, 91 and 130
        // characters, from one short line to a long one.
        var lines = Names.Select((name, i) => new Message { fromPlayerName = name, messageText = string.Concat(Enumerable.Repeat("Well played! ", 1 + i * 3)) }).ToList();
        // The camera is told which texts were written by players before the chat is pictured.
        camera.PlayersWrote(lines.Select(line => line.messageText!));
        // Goes into the session before the chatroom windows are created below, so they have
        // messages to show.
        app.Do(() => Session.Instance.chatMessages.AddRange(lines));
        // Opens a new window for each tab and puts the tab's numeric value in the file name.
        foreach (var tab in Enum.GetValues<ChatroomPanelController.Type>())
            ShootWindow($"chat-{(int)tab}", () => new ChatroomPanelController(), panel => panel.ShowTab(tab));

        void ShootSheet(string name, Func<Node> create)
        {
            var sheet = app.Show(create);
            app.Wait(2);
            camera.Save(app, name);
            // Removes the sheet from the app, so the next one is not drawn over it.
            app.Do(sheet.Destroy);
        }

        void ShootWindow<T>(string name, Func<T> create, Action<T>? setUp = null)
            where T : Node
        {
            // The setup runs before the panel is popped, because it is part of the argument. A
            // null setUp leaves the window as created.
            var window = app.Do(() => UIUtils.PopPanel(Arranged(create(), setUp)));
            app.Wait(2.2);
            camera.Save(app, name);
            app.Do(() => UIUtils.ClosePanel(window));
        }
    }

    /// <summary>
    /// Returns the very node it was given, so a call can stand wherever a node is expected.
    /// </summary>
    private static T Arranged<T>(T node, Action<T>? setUp)
    {
        setUp?.Invoke(node);
        return node;
    }

    private static Item Gift(string itemID, int index) => new(itemID, Item.Type.GIFT, Item.CostType.CHIP, 500 * (index + 1));

    /// <summary>
    /// Spreads the states by index, which must not be negative. Index 1 has no pin, level 37, medal
    /// value 3 and a membership that runs to the largest long; index 2 has pin2, level 67, medal
    /// value 7 and an expiry of 0. Names and faces start again after four, so index 4 is Amber once
    /// more, with other values.
    /// </summary>
    private static Player Someone(int index) => new()
    {
        playerID = $"player{index}",
        name = Names[index % Names.Length],
        avatarID = Faces[index % Faces.Length],
        backgroundID = $"background{index * 5}",
        pinID = index % 2 == 0 ? $"pin{index}" : "",
        level = 7 + index * 30,
        medalInfo = { ["pg"] = index * 4 - 1 },
        vipInfo = { membership = (VipInfo.Membership)(index % 3), vipExpiredAt = index % 2 * long.MaxValue },
    };

    /// <summary>
    /// The caller's setup runs last, so it works on a seat that already has its game type, player
    /// and balance and can override them.
    /// </summary>
    private static PlayerController Seat(int index, Action<PlayerController> setUp, int place = 0)
    {
        var seat = new PlayerController(place);
        seat.SetGameTypeID("pg");
        seat.SetPlayer(Someone(index));
        // Each index multiplies the balance by four: 84,200, then 336,800, then 1,347,200. The L
        // suffix matters, since an int would overflow from index 8 on, and the seats sheet goes up
        // to 11.
        seat.SetBalance(84_200L << (index * 2));
        return Arranged(seat, setUp);
    }

    /// <summary>
    /// Collects the small widgets at their extremes: progress from nothing through a sliver of 1/44
    /// to full, bets from 1 to a number beyond the int range, and a bet menu whose amounts reach up
    /// to the largest long.
    /// </summary>
    private static Column Portraits() => new()
    {
        Gap = 40,
        Children =
        {
            new Row
            {
                // The four sizes show players 0 to 3. After them come a portrait given a null
                // photo and one that is never filled, to show both empty looks.
                Gap = 48,
                Children =
                {
                    new float[] { 40, 64, 96, 160 }.Select((size, i) => Arranged(
                        new PlayerPortrait(size) { ShowsPin = true, ShowsMembership = true, ShowsLevel = true, MedalGameTypeID = "pg" },
                        portrait => portrait.SetPlayer(Someone(i)))),
                    Arranged(new PlayerPortrait(96), portrait => portrait.ShowPhoto(null)),
                    new PlayerPortrait(96),
                },
            },
            new[] { 0, 1 / 44f, 0.5f, 1 }.Select(share =>
                Arranged(new ProgressBarController(showText: true), bar => bar.SetProgress(share))),
            new Row
            {
                Gap = 24,
                Children =
                {
                    Arranged(new PointController(), point => point.SetText("21")),
                    Enum.GetValues<ResultImageController.Result>().Select(result =>
                        Arranged(new ResultImageController(), image => image.ShowResult(result))),
                    new long[] { 1, 60, 1_996, 9_876_543_210 }.Select(bet => Arranged(new BetController(), stack => stack.SetBet(bet))),
                },
            },
            Arranged(new BetMenuController(), menu => menu.SetUp(long.MaxValue / 2, [0, 2500, 250_000, 25_000_000, 2_500_000_000], long.MaxValue)),
        },
    };

    /// <summary>
    /// The position in the list picks both the state and the player, so adding a state in the
    /// middle also changes the faces and balances of those after it.
    /// </summary>
    private static Grid Seats()
    {
        // One entry for each look; the setup is applied to a seat that Seat has already filled,
        // and Clear shows what remains when such a seat is emptied.
        Action<PlayerController>[] states =
        [
            seat => seat.SetBet(2_500),
            seat => seat.ShowAmountWon(12_340),
            seat => seat.ShowAmountWon(-987_650_000),
            seat => seat.SetIsBanker(true),
            seat => seat.ShowProgress(5),
            seat => seat.ShowEmoji("emoji_2"),
            seat => seat.ShowQueuePlayer(Someone(2)),
            seat => seat.ShowSitButton(0, clean: false),
            seat => seat.ShowSitButton(0, clean: true),
            seat => seat.Clear(),
            seat => seat.ShowGunImage(true),
            seat => seat.ShowHomeRun(true),
        ];
        return new(6) { Gap = 80, Children = { states.Select((state, i) => Seat(i, state)) } };
    }

    /// <summary>
    /// Add returns the row it was given with its own type, so each row is placed first and then
    /// filled.
    /// </summary>
    private static Column Rows()
    {
        var rows = new Column { Width = 800, Gap = 10, Padding = 12, Background = Theme.Boxes.Well };
        var dated = rows.Add(new ResultPlayerController());
        dated.SetPlayer(0, Someone(2), 1_250_000);
        dated.SetDate(Shorthands.Now);
        dated.ShowViewButton();
        // This row and the next are the same widget, once with a count of champions and a trophy,
        // once with a score and the solid selection.
        var champion = rows.Add(new RankingResultController());
        champion.SetPlayer(11, Someone(1), 0);
        champion.SetNoOfChampions(1_024);
        // Animation is turned off, so the picture does not depend on when it is taken.
        champion.ShowTrophy(15, animated: false);
        champion.ShowViewButton();
        var own = rows.Add(new RankingResultController());
        own.SetPlayer(-1, Someone(0), 0);
        own.SetRankingScore(123_456_789);
        own.SetSolidSelected(true);
        return rows;
    }

    /// <summary>
    /// Builds a whole table without a game: four seats whose place matches their index, each in a
    /// different state, with the table's other widgets laid over them. Positions are set on what
    /// Add returns, so each widget is already a child of the table by then.
    /// </summary>
    private static Node Table()
    {
        var table = new Image(Pictures.Find("table-0"));
        table.Add(Seat(0, seat => seat.ShowProgress(4))).Position = new(-340, 270);
        table.Add(Seat(1, seat => seat.Dialog.ShowMessage(Shorthands.T("I will KO you later")), place: 1)).Position = new(-544, -12);
        table.Add(Seat(2, seat => seat.SetBet(100), place: 2)).Position = new(0, -280);
        table.Add(Seat(3, seat => seat.SetIsBanker(true), place: 3)).Position = new(544, -12);
        table.Add(new BetController { Position = new(0, 130) }).SetBet(61);
        table.Add(new MessageController()).SetMessage(Shorthands.T("Not enough chips"));
        table.Add(new MessageMenuController()).SetSelected(MessageMenuController.ButtonTag.ROBOT, true);
        var menu = table.Add(new BetMenuController { Position = new(110, 300) });
        menu.SetUp(100, [1, 5, 10, 25, 100], 1000);
        // The bet of 61 is the amount of the stack placed above, so the menu and the table agree;
        // the balance of 1,000 equals the last value given to SetUp.
        menu.SetBetAndBalance(61, 1000);
        var timer = table.Add(new TimerController { Position = new(560, 300) });
        // The timer gets its 10 before it is shown, and the table is pictured well before that
        // much time has passed.
        timer.SetUp(10);
        timer.Show();
        table.Add(new ToolMenuController());
        return table;
    }
}
