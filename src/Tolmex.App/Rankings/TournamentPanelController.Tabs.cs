/*
 * Builds three tabs that follow one pattern: lay out the widgets, make the page transparent, load
 * the tournament in the background, fill the widgets and set the alpha back to 1. A load that
 * gives null still reveals the page, with an empty list. The registration and result tabs share
 * PlayerList for their rows. Rows hand presses to the panel's events, which are read at the time
 * of the press.
 */
namespace Tolmex.App.Rankings;

// The registration, schedule and result tabs. Each keeps its content clear until its read has ended.
public sealed partial class TournamentPanelController
{
    private const int TournamentCityID = 15;

    private void BuildJoinTab(Column page)
    {
        var infoText = new Label("", Theme.Type.Strong) { Name = "Registration info", Anchor = Anchor.Left };
        var countText = new Label("", Theme.Type.Amount with { Size = 22 }) { Name = "Registration count" };
        var bottomButton = new TextButton(T("Register for tournament"), null, Theme.Boxes.ConfirmButton) { Name = "Register button", Width = 180, Height = 48 };
        var list = PlayerList(showViewButton: true);
        page.Add(new Row
        {
            Width = Length.Fill,
            Height = 50,
            Gap = 14,
            Children = { new Node { Width = Length.Fill, Children = { infoText } }, countText, bottomButton },
        });
        page.Add(list);
        // Shared by the load, the register button and Fill. Whoever changes it must call Fill
        // afterwards, since nothing else redraws the tab.
        Tournament? tournament = null;
        page.Alpha = 0;
        bottomButton.Visible = false;
        bottomButton.Clicked = () => page.Run(async () =>
        {
            // The spinner covers the registration, the pause and the new read of the player, so
            // the result is shown only after all three.
            var (code, joined) = await WithSpinner(async () =>
            {
                var answer = await TournamentManager.Instance.JoinTournamentAsync(GameCode);
                await page.Delay(2);
                // The registration has already been answered, so a failure to read the player
                // again is swallowed: the session keeps its earlier player and the answer still
                // reaches the code below.
                try
                {
                    Session.Instance.player = await PlayerManager.Instance.GetPlayerAsync();
                }
                catch (CloudException)
                {
                }
                return answer;
            });
            // Only a successful answer replaces the tournament. After an error Fill draws the one
            // known before, so the list isn't lost.
            if (code == TournamentManager.NO_ERROR)
                tournament = joined;
            else
                UIUtils.PopMessage(T(code switch
                {
                    TournamentManager.ERROR_NOT_ENOUGH_BUY_IN => "Not enough buy in",
                    TournamentManager.ERROR_HAS_JOINED => "You have registered",
                    _ => "Network problem",
                }));
            Fill();
        });
        page.Run(async () =>
        {
            tournament = await LoadAsync();
            page.Alpha = 1;
            Fill();
        });

        void Fill()
        {
            infoText.Text = "";
            countText.Text = tournament is null ? "" : $"{tournament.playerResults.Count}/{tournament.maxNoOfPlayers}";
            var state = tournament?.GetState(Now);
            if (tournament is not null)
            {
                // The first matching arm wins, so a registered user sees "Registration full" once
                // the last place is taken. While places are open to the user the text is empty and
                // the button speaks for itself.
                infoText.Text = state switch
                {
                    Tournament.State.REGISTER_START when tournament.IsFull() => T("Registration full"),
                    Tournament.State.REGISTER_START when tournament.HasPlayer(Me) => T("You have registered"),
                    Tournament.State.REGISTER_START => "",
                    Tournament.State.PREPARE => T("Registration open soon"),
                    _ => T("Registration close"),
                };
            }
            // Needs open registration, a free place and a user who isn't in yet. After a
            // successful registration the returned tournament contains the user, so the Fill that
            // follows hides the button.
            bottomButton.Visible = tournament is not null && state == Tournament.State.REGISTER_START && !tournament.IsFull()
                && !tournament.HasPlayer(Me);
            // Sorted by time of registration, so the index is the order of arrival, from 0: the
            // earliest entry gets ranking 0. The amount on each row is the buy-in, the same for
            // all.
            var rows = tournament?.GetPlayerResults().OrderBy(entry => entry.createdAt)
                .Select((entry, rank) => new RankingResult(rank, entry.player, tournament.buyIn)) ?? [];
            list.SetItems(rows);
        }
    }

    private void BuildScheduleTab(Column page)
    {
        var infoText = new Label("", Theme.Type.Strong) { Name = "Schedule info", Visible = false };
        var own = new ScheduleController { Name = "Own game", Visible = false };
        // Rows of the list and the separate own row both go through Wire, so they raise the same
        // panel events.
        var list = new ItemList<Schedule, ScheduleController>(T("No games yet"), () => Wire(new ScheduleController()), (row, game, _) =>
        {
            row.SetUp(game);
            row.SetSolidSelected(false);
        })
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Background = Theme.Boxes.Well,
        };
        page.Children.Add([list, Wire(own), infoText]);
        page.Alpha = 0;
        page.Run(async () =>
        {
            var tournament = await LoadAsync();
            // Without a tournament the list shows its empty text, and the own game and the info
            // text stay hidden.
            list.SetItems(tournament?.GetSchedules() ?? []);
            if (tournament is not null)
            {
                var state = tournament.GetState(Now);
                var playerState = tournament.GetPlayerState(Me);
                // The "or" belongs to the state pattern, so IN_GAME is required in both states.
                // The own game also needs a schedule for the user in the current round; if that is
                // null, the row stays hidden.
                if (playerState == Tournament.PlayerState.IN_GAME && state is Tournament.State.COMPETE_START or Tournament.State.REGISTER_END
                    && tournament.GetPlayerSchedule(tournament.roundIndex, Me) is { } game)
                {
                    own.SetUp(game);
                    own.SetSolidSelected(true);
                    own.Visible = true;
                }
                infoText.Text = playerState switch
                {
                    Tournament.PlayerState.GAME_OVER => T("Your game is over"),
                    Tournament.PlayerState.NOT_JOIN => T("You didn't register"),
                    _ => "",
                };
                // Hidden for a user still in the game, for whom the text above is empty.
                infoText.Visible = playerState != Tournament.PlayerState.IN_GAME;
            }
            page.Alpha = 1;
        });

        ScheduleController Wire(ScheduleController row)
        {
            row.ViewEvent = game => ViewEvent?.Invoke(game);
            row.EnterEvent = game => EnterEvent?.Invoke(game);
            row.ViewPlayerEvent = player => ViewPlayerEvent?.Invoke(player);
            return row;
        }
    }

    private void BuildResultTab(Column page)
    {
        var infoText = new Label("", Theme.Type.Quiet) { Name = "Results info" };
        var list = PlayerList(showViewButton: false);
        page.Children.Add([list, infoText]);
        page.Alpha = 0;
        page.Run(async () =>
        {
            var tournament = await LoadAsync();
            infoText.Text = T("Standings coming");
            // A winner's mark is passed on only once the competition has ended, so a player marked
            // during play gets no trophy yet. A null tournament compares as not ended.
            var hasEnded = tournament?.GetState(Now) == Tournament.State.COMPETE_END;
            list.SetItems(tournament?.GetPlayerResults().Select((entry, rank) =>
                new RankingResult(rank, entry.player, entry.result) { isWinner = entry.isWinner && hasEnded }) ?? []);
            page.Alpha = 1;
        });
    }

    /// <summary>
    /// The rows for registration and results. Neither caller filters out entries without a player,
    /// so the fill puts a blank player in their place.
    /// </summary>
    private ItemList<RankingResult, RankingResultController> PlayerList(bool showViewButton) =>
        new(T("No players yet"), () => new RankingResultController(), (row, entry, _) =>
        {
            row.SetPlayer(entry.ranking, entry.player ?? new Player(), entry.score);
            row.SetScore(entry.score, showSign: false);
            // Marks the user's own row by player ID, since the entry may hold a different Player
            // object from the session's.
            row.SetSelected(entry.player?.playerID == Me.playerID);
            row.ShowBar(entry.ranking < RankingResultController.LastBarredRanking);
            // Only the result tab sets isWinner, so registration rows don't reach this call.
            if (entry.isWinner)
                row.ShowTrophy(TournamentCityID, animated: false);
            if (showViewButton)
                row.ShowViewButton();
            row.ViewEvent = player => ViewPlayerEvent?.Invoke(player);
        })
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Background = Theme.Boxes.Well,
        };
}
