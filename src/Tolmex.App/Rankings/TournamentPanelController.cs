namespace Tolmex.App.Rankings;

/// <summary>The chosen game's tournament in five tabs: information, registration, schedule, results and rules.</summary>
/// <remarks>Each tab reads the tournament afresh when it is shown. A failed read of the player keeps the one held.</remarks>
public sealed partial class TournamentPanelController : TabbedWindow<TournamentPanelController.Mode>
{
    private const long MinuteMs = 60_000;

    public Action<Player>? ViewPlayerEvent;
    public Action<Schedule>? ViewEvent;
    public Action<Schedule>? EnterEvent;

    public Mode mode;

    public TournamentPanelController()
        : base(T("Tournament"))
    {
        SetTabs(Enum.GetValues<Mode>().Select(tab => (tab, T(TabKey(tab)))));
    }

    public enum Mode { TOURNAMENT_INFO, TOURNAMENT_JOIN, TOURNAMENT_SCHEDULE, TOURNAMENT_RESULT, TOURNAMENT_RULE }

    public void SetUp() => OnMenuButton((int)Mode.TOURNAMENT_INFO);

    public void OnMenuButton(int index)
    {
        mode = (Mode)index;
        ShowTab(mode);
    }

    protected override void OnTabButton(Mode tab) => OnMenuButton((int)tab);

    protected override Node CreatePage(Mode tab)
    {
        var page = new Column { Width = Length.Fill, Height = Length.Fill, Padding = 14, Gap = 12 };
        page.Add(new MenuTitleController(T(TabKey(tab))) { Width = Length.Fill, Height = 40 });
        switch (tab)
        {
            case Mode.TOURNAMENT_JOIN:
                BuildJoinTab(page);
                break;
            case Mode.TOURNAMENT_SCHEDULE:
                BuildScheduleTab(page);
                break;
            case Mode.TOURNAMENT_RESULT:
                BuildResultTab(page);
                break;
            case Mode.TOURNAMENT_RULE:
                BuildRuleTab(page);
                break;
            default:
                BuildInfoTab(page);
                break;
        }
        return page;
    }

    private static string GameCode => MySettings.GetGameTypeID();

    /// <summary>
    /// The rules, with the timetable, stack and field of the tournament as the server has set it up. They show at once from
    /// the tournament last read, and without figures while none has been; a failed read is said, and the rules stay.
    /// </summary>
    private static void BuildRuleTab(Column page)
    {
        var rules = new Label(RulesText(TournamentManager.Instance.LastRead(GameCode)), Theme.Type.Body)
        {
            Name = "Rules text",
            Width = Length.Fill,
            Wrap = true,
            Align = TextAlign.Left,
        };
        page.Add(new ScrollPane { Width = Length.Fill, Height = Length.Fill, Children = { rules } });
        page.Run(async () =>
        {
            if (await WithSpinner(() => TournamentManager.Instance.GetTournamentAsync(GameCode)) is { } tournament)
                rules.Text = RulesText(tournament);
            else
                UIUtils.PopMessage(T("Network problem"));
        });
    }

    private static string RulesText(Tournament? tournament)
    {
        if (tournament is null)
            return T("Tournament Rules without figures");
        var registrationMinutes = (tournament.registerEndTime - tournament.registerStartTime) / MinuteMs;
        return T("Tournament Rules", Count(registrationMinutes, "Tournament minutes"), Count(tournament.noOfRounds, "Tournament rounds"),
            Count(tournament.gameDuration / MinuteMs, "Tournament minutes"), tournament.noOfPlayerPerGame,
            tournament.maxNoOfPlayers, Money(tournament.buyIn));
    }

    /// <summary>A count of the timetable with its unit, which the Chinese rules write themselves; the key followed by " one" has one.</summary>
    private static string Count(long count, string key) => T(count == 1 ? $"{key} one" : key, count);

    private static string StageKey(Tournament.State state) => state switch
    {
        Tournament.State.PREPARE => "Registration open soon",
        Tournament.State.REGISTER_START => "Registration open",
        Tournament.State.REGISTER_END => "Competition start soon",
        Tournament.State.COMPETE_START => "Competition in progress",
        _ => "Competition end",
    };

    private static string TabKey(Mode tab) => tab switch
    {
        Mode.TOURNAMENT_JOIN => "Register for tournament",
        Mode.TOURNAMENT_SCHEDULE => "Schedule",
        Mode.TOURNAMENT_RESULT => "Results",
        Mode.TOURNAMENT_RULE => "Rules",
        _ => "Tournament",
    };

    private static Task<T> WithSpinner<T>(Func<Task<T>> work) => UIManager.Instance.WithSpinner(work);

    /// <summary>Reads the tournament, then the user; a failed read of the user keeps the one held.</summary>
    private static async Task<Tournament?> LoadAsync() => await WithSpinner(async () =>
    {
        var tournament = await TournamentManager.Instance.GetTournamentAsync(GameCode);
        try
        {
            Session.Instance.player = await PlayerManager.Instance.GetPlayerAsync();
        }
        catch (CloudException)
        {
        }
        return tournament;
    });
}
