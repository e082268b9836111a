/*
 * Drives the tournament window through the running app: each test opens a quiet lobby, clicks the
 * tournament button and then reads labels by node name through Info. The window reads
 * m_getTournament when it opens and again when a tab is chosen, so the tests set Network.Rewrites
 * or Network.Fails before the click whose read they should affect. Retimed edits the real answer,
 * which gives the rules text figures of the test's own choosing. AppDriver holds the clock,
 * network and stage that the steps of a test share.
 */
using Tolmex.App.Rankings;
using Tolmex.App.Shell.Lobby;
using Tolmex.App.Tests.Shell.Lobby;

namespace Tolmex.App.Tests.Rankings;

public sealed class TournamentWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test and each theory row, so a registration, a moved
    /// clock or a network rule set in one test never reaches the next.
    /// </summary>
    private readonly AppDriver _app = new(tournaments: Rules.GameCodes.All);

    [Fact]
    public void A_reader_of_chinese_reads_the_times_with_the_part_of_the_day_in_chinese()
    {
        _app.SignIn(Settings.Language.S_CHINESE);
        _app.OpenQuietLobby(Settings.GameType.TW);
        _app.Click(_app.Find<MainScrollViewController>().tournamentButton);
        // Node names stay in English while the label's text is translated, so the expected stage
        // goes through Shorthands.T. It is looked up inside Do, like the other reads of app state.
        _app.WaitUntil(() => Info("Tournament stage") == _app.Do(() => Shorthands.T("Registration open")));
        // Twenty minutes apart, the two times fall in different parts of the day: 11:50 takes the
        // word for morning and 12:10 the word for noon, where English has AM and PM.
        Assert.Equal(("2026-03-02 11:50（上午11:50）", "2026-03-02 12:10（中午12:10）"), (Info("Registration open time"), Info("Registration close time")));
    }

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_player_registers_once_by_clicks_and_enters_their_own_game_when_it_is_ready()
    {
        _app.OpenQuietLobby(Settings.GameType.TW);
        _app.Click(_app.Find<MainScrollViewController>().tournamentButton);
        _app.WaitUntil(() => Info("Tournament stage") == "Registration open");
        Assert.Equal(("2026-03-02 11:50 (11:50 AM)", "2026-03-02 12:10 (12:10 PM)", "2026-03-02 12:14 (12:14 PM)"),
            (Info("Registration open time"), Info("Registration close time"), Info("Competition start time")));
        Assert.Equal(("$50K", "16"), (Info("Tournament buy-in"), Info("No of players")));
        Assert.True(_app.Do(() => _app.Find("Tournament info").Descendants().OfType<Label>().Any(label => label.Text == "Free")));

        _app.Click("Register");
        _app.Click("Register button");
        _app.WaitFor("You have registered");
        Assert.Equal("1/16", _app.Do(() => ((Label)_app.Find("Registration count")).Text));
        Assert.False(_app.Sees("Register button"));
        // The count label and the list of entrants are filled separately, so the list gets its own
        // wait before its row is looked at.
        _app.WaitUntil(() => _app.Do(() => _app.Find<ItemList<RankingResult, RankingResultController>>().Items.Count) == 1);
        Assert.True(_app.Do(() => _app.Find<RankingResultController>().Descendants().Single(node => node.Name == "Separator bar").Visible));

        _app.Click("Schedule");
        _app.WaitFor("Round 1 - Group 1 - 12:14 - 12:24");
        Assert.True(_app.Sees("Start soon"));
        Assert.False(_app.Sees("Own game") || _app.Sees("Your game is over"));

        // Registration closes at ten past; the tables open two minutes before the first round, at a quarter past.
        _app.Clock.Advance(TimeSpan.FromMinutes(12.5));
        _app.Wait(1);
        // Leaving the Schedule tab and coming back makes the window read the tournament again at
        // the new time, which brings up the player's own game.
        _app.Click("Rules");
        _app.Click("Schedule");
        _app.WaitFor("Own game");
        Assert.Contains("Ready", _app.Do(() => _app.Find("Own game").Descendants().OfType<Label>().Select(label => label.Text)));
        Assert.Equal(4, _app.Do(() => _app.Find<ItemList<Schedule, ScheduleController>>().Items.Count));

        // The search starts from the "Own game" node, so the click cannot land on an "Enter game"
        // button in another row of the schedule.
        _app.Click(_app.Do(() => _app.Find("Own game").Descendants().First(node => node.Name == "Enter game")));
        _app.WaitUntil(() => _app.Stage.Scenes.Current?.Name == "TWGameScene");
        Assert.Equal((15, Session.EnterMode.SPECIFIC), _app.Do(() => (Session.Instance.tableSchemeID, Session.Instance.enterMode)));
        Assert.StartsWith("tw", _app.Do(() => Session.Instance.enterGameID), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(Settings.GameType.TW, "4 players a game, 16 entrants")]
    [InlineData(Settings.GameType.BC, "3 players a game, 9 entrants")]
    public void The_rules_tell_the_timetable_stack_and_field_of_the_tournament_read(Settings.GameType game, string field)
    {
        _app.OpenQuietLobby(game);
        // Set before the window opens, so that its first read already carries 25 minutes of
        // registration, 3 rounds of 15 minutes and a buy-in of 80,000, which the rules call the
        // stack. The players a game and entrants are left as the backend sent them, so they differ
        // by game.
        _app.Network.Rewrites = (name, answer) => name == "m_getTournament" ? Retimed(answer) : answer;
        _app.Click(_app.Find<MainScrollViewController>().tournamentButton);
        _app.Click("Rules");
        _app.WaitUntil(() => Info("Rules text") != "");
        var rules = Info("Rules text");
        Assert.Contains("open for 25 minutes", rules, StringComparison.Ordinal);
        Assert.Contains("3 rounds of 15 minutes", rules, StringComparison.Ordinal);
        Assert.Contains("stack of $80K", rules, StringComparison.Ordinal);
        Assert.Contains(field, rules, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true, "open for 25 minutes")]
    [InlineData(false, "played in timed rounds")]
    public void A_failed_read_keeps_the_rules_of_the_tournament_last_read_or_those_without_figures_and_says_so(bool readBefore, string shown)
    {
        _app.OpenQuietLobby(Settings.GameType.TW);
        _app.Network.Rewrites = (name, answer) => name == "m_getTournament" ? Retimed(answer) : answer;
        // With readBefore true the opening read succeeds and leaves the 25-minute timetable to
        // fall back on. With false it fails as well, so the rules must do without figures.
        _app.Network.Fails = name => !readBefore && name == "m_getTournament";
        _app.Click(_app.Find<MainScrollViewController>().tournamentButton);
        _app.WaitUntil(() => !_app.Do(() => UIManager.Instance.IsSpinnerShown));
        // The tournament's details are drawn only if the opening read succeeded, which proves that
        // the two rows start from different states.
        Assert.Equal(readBefore, _app.Sees("Tournament info"));

        // From here the read fails in both rows, so the text checked below cannot come from a
        // fresh answer.
        _app.Network.Fails = name => name == "m_getTournament";
        _app.Click("Rules");
        _app.WaitFor(_app.Do(() => Shorthands.T("Network problem")));
        Assert.Contains(shown, Info("Rules text"), StringComparison.Ordinal);
    }

    /// <summary>
    /// The punctuation in the expected text matters: "open for 1 minutes;" does not contain "open
    /// for 1 minute;", whereas without the semicolon a wrong plural would still pass.
    /// </summary>
    [Theory]
    [InlineData(Settings.Language.ENGLISH, "open for 1 minute;", "played in 1 round of 1 minute,")]
    [InlineData(Settings.Language.S_CHINESE, "报名开放1分钟；", "比赛分1轮，每轮1分钟，")]
    public void A_timetable_of_one_round_and_one_minute_is_told_in_the_singular(Settings.Language language, string registration, string rounds)
    {
        _app.OpenQuietLobby(Settings.GameType.TW);
        // Changed after the lobby is open but before the window is built, so the window's words
        // come out in the chosen language, and the tab below has to be clicked by its translated
        // name.
        _app.Do(() => Session.Instance.settings.language = language);
        _app.Network.Rewrites = (name, answer) => name == "m_getTournament" ? Retimed(answer, 1, 1, 1) : answer;
        _app.Click(_app.Find<MainScrollViewController>().tournamentButton);
        _app.WaitUntil(() => !_app.Do(() => UIManager.Instance.IsSpinnerShown));
        _app.Click(_app.Do(() => Shorthands.T("Rules")));
        _app.WaitUntil(() => !_app.Do(() => UIManager.Instance.IsSpinnerShown));
        var rules = Info("Rules text");
        Assert.Contains(registration, rules, StringComparison.Ordinal);
        Assert.Contains(rounds, rules, StringComparison.Ordinal);
    }

    private static string Retimed(string answer) => Retimed(answer, 25, 15, 3);

    /// <summary>
    /// Gives back the whole answer with the timetable inside "data" changed. Times are in
    /// milliseconds, so 25 minutes put registerEndTime 1,500,000 after the registerStartTime that
    /// was sent, which itself stays as it is. An answer without "data" or registerStartTime throws.
    /// </summary>
    private static string Retimed(string answer, int registrationMinutes, int roundMinutes, int rounds)
    {
        var tournament = System.Text.Json.Nodes.JsonNode.Parse(answer)!["data"]!;
        tournament["registerEndTime"] = tournament["registerStartTime"]!.GetValue<long>() + registrationMinutes * 60_000;
        tournament["gameDuration"] = roundMinutes * 60_000;
        tournament["noOfRounds"] = rounds;
        tournament["buyIn"] = 80_000;
        // Serialises from the root, because the app expects the envelope around "data" and not the
        // tournament alone.
        return tournament.Root.ToJsonString();
    }

    private string Info(string name) => _app.Do(() => ((Label)_app.Find(name)).Text);

    [Fact]
    public void A_failed_player_read_draws_the_tabs_from_the_held_player_and_a_failed_tournament_read_leaves_them_empty()
    {
        _app.OpenQuietLobby(Settings.GameType.PAI_GOW);
        // The tournament read still works, so the tabs can be drawn from the player already held
        // in the session.
        _app.Network.Fails = name => name == "m_getPlayer";
        _app.Click(_app.Find<MainScrollViewController>().tournamentButton);
        _app.Click("Register");
        _app.WaitFor("Register button");
        Assert.Equal("0/16", _app.Do(() => ((Label)_app.Find("Registration count")).Text));
        Assert.False(_app.Do(() => UIManager.Instance.IsSpinnerShown));

        // Assigning Fails replaces the earlier rule, so the player read works again and the
        // tournament read is now the one that fails. Going to Schedule and back makes the Register
        // tab draw itself afresh.
        _app.Network.Fails = name => name == "m_getTournament";
        _app.Click("Schedule");
        _app.Click("Register");
        // Nothing is due to appear, so there is no text to wait for; a fixed second gives a
        // wrongly drawn button time to show.
        _app.Wait(1);
        Assert.Equal("", _app.Do(() => ((Label)_app.Find("Registration count")).Text));
        Assert.False(_app.Sees("Register button"));
        Assert.False(_app.Do(() => UIManager.Instance.IsSpinnerShown));
    }
}
