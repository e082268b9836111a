/*
 * Lets the user pick a city, a period and a kind of board, and lists the results for that choice.
 * Each choice is stored in its public field, then Refresh starts a load and UpdateUIs marks the
 * chosen buttons. Loads can overlap, so a running request number decides which answer may fill the
 * list. FillRow then turns each result into a row.
 */
namespace Tolmex.App.Rankings;

/// <summary>One leaderboard of the chosen game: the city, the period and the kind are chosen in the window.</summary>
/// <remarks>Only the answer to the latest choice is shown, and a failed load shows no rows rather than the board before.</remarks>
public sealed class LeaderboardController : WindowController
{
    /// <summary>
    /// The order must match PeriodKeys, since a button's position is cast straight to this enum.
    /// The number is also sent on with the request for the board.
    /// </summary>
    public enum Period { LAST_24_HOURS, LAST_7_DAYS, LAST_30_DAYS }

    /// <summary>
    /// The order must match TypeKeys, for the same cast from a button's position.
    /// </summary>
    public enum Type { SCORE, BALANCE }

    private static readonly string[] PeriodKeys = ["Last 24 Hours", "Last 7 Days", "Last 30 Days"];
    private static readonly string[] TypeKeys = ["Score", "Balance"];

    public Action<Player>? ViewEvent;

    public int cityIndex;
    public Period period;
    public Type type;

    private readonly List<MenuButtonController> _cityButtons = [];
    private readonly List<MenuButtonController> _periodButtons = [];
    private readonly List<MenuButtonController> _typeButtons = [];
    private readonly ItemList<PlayerResult, ResultPlayerController> _playerList;
    private readonly ScrollView _cityScrollRect;
    /// <summary>
    /// Number of the latest load, raised by each Refresh and compared when an answer arrives.
    /// </summary>
    private int _request;
    /// <summary>
    /// The kind of board the rows on show belong to, which can differ from the chosen type while a
    /// load is running.
    /// </summary>
    private ScoreManager.LeaderboardType _shownType;

    public LeaderboardController()
        : base(T("Leaderboard"))
    {
        var cities = new Column { Gap = 10 };
        foreach (var (index, key) in Cities.Keys.Index())
            _cityButtons.Add(cities.Add(Choice(T(key), () => OnCityButton(index), $"Board city {index}")));
        _cityScrollRect = new ScrollView { Width = Length.Auto, Height = Length.Fill, Children = { cities } };

        var choices = new Row { Width = Length.Fill, Height = 50, Gap = 8 };
        foreach (var (index, key) in PeriodKeys.Index())
            _periodButtons.Add(choices.Add(Choice(T(key), () => OnPeriodButton(index), $"Period {index}", 160)));
        // The empty node takes up the spare width, which pushes the kind buttons to the far end of
        // the row.
        choices.Add(new Node { Width = Length.Fill });
        foreach (var (index, key) in TypeKeys.Index())
            _typeButtons.Add(choices.Add(Choice(T(key), () => OnTypeButton(index), $"Board kind {index}", 116)));

        _playerList = new(T("No results yet"), () => new ResultPlayerController(), FillRow)
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Background = Theme.Boxes.Well,
        };
        Body.Add(new Row
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Gap = 20,
            Children =
            {
                _cityScrollRect,
                new Column { Width = Length.Fill, Height = Length.Fill, Gap = 12, Children = { choices, _playerList } },
            },
        });
    }

    /// <summary>Every opening starts on the first city, the last 24 hours and the score board.</summary>
    public void SetUp()
    {
        (cityIndex, period, type) = (0, Period.LAST_24_HOURS, Type.SCORE);
        // The choice is reset before this call, because the load reads the fields and not the
        // buttons.
        Refresh();
        UpdateUIs();
        _cityScrollRect.ScrollTo(0);
    }

    public void OnCityButton(int theCityIndex)
    {
        cityIndex = theCityIndex;
        Refresh();
        UpdateUIs();
    }

    public void OnPeriodButton(int periodTag)
    {
        period = (Period)periodTag;
        Refresh();
        UpdateUIs();
    }

    public void OnTypeButton(int typeTag)
    {
        type = (Type)typeTag;
        Refresh();
        UpdateUIs();
    }

    /// <summary>The chosen kind of board of the game chosen in the lobby; Pai Gow's when none is.</summary>
    public ScoreManager.Leaderboard GetLeaderboard()
    {
        // Each game takes two neighbouring values, score first and balance second: game number 3
        // gives 6 for score and 7 for balance. ScoreManager.Leaderboard has to keep its values in
        // that order.
        var game = (int)GameCodes.ToGameType(GameCodes.Of(MySettings.gameType));
        return (ScoreManager.Leaderboard)((2 * game) + (type == Type.BALANCE ? 1 : 0));
    }

    private void Refresh()
    {
        var request = ++_request;
        // The old rows go at once, so they never stand under the newly marked buttons while the
        // load runs.
        _playerList.SetItems([]);
        UIManager.Instance.ShowSpinner();
        Run(async () =>
        {
            var scores = ScoreManager.Instance;
            var loaded = await scores.GetLeaderboard(GetLeaderboard(), cityIndex, (int)period);
            // A later choice has raised the number, so this answer is dropped. The spinner is left
            // alone here, because the newer load still needs it and hides it itself.
            if (request != _request)
                return;
            UIManager.Instance.HideSpinner();
            // Set before the items, since FillRow reads it to decide whether scores carry a sign.
            _shownType = scores.GetLeaderboardType();
            _playerList.SetItems(loaded ? scores.playerResults : []);
            _playerList.ScrollTo(0);
        });
    }

    private void UpdateUIs()
    {
        // A button's place in its list is its value, so the lists must stay in the order in which
        // the constructor filled them.
        foreach (var (index, button) in _cityButtons.Index())
            button.SetSelected(index == cityIndex);
        foreach (var (index, button) in _periodButtons.Index())
            button.SetSelected(index == (int)period);
        foreach (var (index, button) in _typeButtons.Index())
            button.SetSelected(index == (int)type);
    }

    private void FillRow(ResultPlayerController row, PlayerResult entry, int index)
    {
        row.SetPlayer(index, entry.player, entry.result);
        row.SetDate(entry.GetCreatedAt());
        row.SetScore(entry.result, showSign: _shownType == ScoreManager.LeaderboardType.Score);
        row.SetSelected(entry.player.playerID == Me.playerID);
        // The last row gets no bar: with 10 results, index 9 gives 10 < 10, which is false.
        row.ShowBar(index + 1 < _playerList.Items.Count);
        row.ShowViewButton();
        // ViewEvent is read when the row raises its event, so a handler set on the window after
        // the rows were filled is still called.
        row.ViewEvent = player => ViewEvent?.Invoke(player);
    }

    private static MenuButtonController Choice(string text, Action clicked, string name, float width = 196)
    {
        // The default width of 196 marks a city button, 56 high; the narrower period and kind
        // buttons, 160 and 116 wide, are 48 high to fit their row of 50.
        var button = new MenuButtonController { Width = width, Height = width < 196 ? 48 : 56, Clicked = clicked, Name = name };
        button.SetText(text);
        return button;
    }
}
