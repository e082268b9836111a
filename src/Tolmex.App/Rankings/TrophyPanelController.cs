/*
 * Fills a grid of sixteen city tiles and a score line from a single read of the player's trophies.
 * The constructor builds the tiles in city order and blanks them with Clear; SetUp then reads in a
 * scope kept in _load and writes the answer over the same tiles. A tile's place in _trophyObjects
 * is its city index, which also selects its name and its key in the trophy data.
 */
namespace Tolmex.App.Rankings;

/// <summary>A player's cups in each city of the chosen game, and the game's trophy score.</summary>
/// <remarks>A failed read leaves every city dark and the score empty; the spinner goes.</remarks>
public sealed class TrophyPanelController : Column
{
    /// <summary>
    /// Cairo and Rio are appended to Cities.Keys in CityKeys, so these indices fit only while
    /// Cities.Keys holds fourteen names, 0 to 13.
    /// </summary>
    public const int CairoIndex = 14, RioIndex = 15, RioPoints = 100;

    public static readonly IReadOnlyList<string> CityKeys = [.. Cities.Keys, "Cairo", "Rio"];

    public TrophyInfo? trophyInfo;

    private readonly List<TrophyController> _trophyObjects = [];
    private readonly Label _scoreText = new("", Theme.Type.Amount with { Size = 24 }) { Name = "Trophy score" };
    private readonly ScrollPane _scrollRect;
    private Scope? _load;

    public TrophyPanelController()
    {
        Width = Height = Length.Fill;
        Padding = 14;
        Gap = 12;
        var grid = new Grid(4) { Gap = 14, Width = Length.Auto, Anchor = Anchor.Top };
        for (var city = 0; city <= RioIndex; city++)
            _trophyObjects.Add(grid.Add(new TrophyController()));
        _scrollRect = new ScrollPane { Width = Length.Fill, Height = Length.Fill, Children = { grid } };
        var info = new TextButton("?", OnInfoButton, Theme.Boxes.InformationButton) { Name = "Score info", Width = 44, Height = 44 };
        Children.Add([
            new Row { Width = Length.Fill, Height = 48, Gap = 12, Children = { new MenuTitleController(T("Trophy")) { Width = Length.Fill }, _scoreText, info } },
            _scrollRect,
        ]);
        Clear();
    }

    public void Clear()
    {
        foreach (var (city, trophy) in _trophyObjects.Index())
            trophy.SetUp(city, false, 0);
        // Cairo is hidden rather than left out of the list, so that Rio keeps index 15.
        _trophyObjects[CairoIndex].Visible = false;
        _scoreText.Text = "";
    }

    public void SetUp(Player player)
    {
        Scope.Renew(ref _load);
        _load!.Run(async () =>
        {
            try
            {
                trophyInfo = await UIManager.Instance.WithSpinner(() => TrophyManager.Instance.GetTrophyInfoAsync(player));
            }
            catch (CloudException)
            {
                return;
            }
            // With no game chosen there is nothing to look up, and the null makes each tile dark.
            var cups = MySettings.gameType == Settings.GameType.UNDEFINED ? null : trophyInfo.GetTrophies(MySettings.GetGameTypeID());
            foreach (var (city, trophy) in _trophyObjects.Index())
            {
                var key = TrophyInfo.CityKey(city);
                // A tile is lit when the city's key is present, whatever its number: a key with 0
                // cups still counts as won.
                trophy.SetUp(city, cups?.ContainsKey(key) == true, cups?.GetValueOrDefault(key) ?? 0);
            }
            _trophyObjects[CairoIndex].Visible = false;
            _scrollRect.ScrollTo(0);
            _scoreText.Text = T("Score") + T(":") + Utils.FormatNumber(trophyInfo.GetScore(MySettings.GetGameTypeID()));
        });
    }

    /// <summary>How many points a cup of each city is worth.</summary>
    public static string ScoreCalculation()
    {
        var lines = Enumerable.Range(0, 7).Select(line =>
            $"{T(CityKeys[line * 2])} - {line * 2 + 1}{T("Score pair separator")}{T(CityKeys[line * 2 + 1])} - {line * 2 + 2}");
        return T("Trophy score calculation") + "\n\n" + string.Join("\n", lines) + "\n" + T("Rio") + " - " + RioPoints;
    }

    public void OnInfoButton() => UIUtils.PopMessage(ScoreCalculation());
}
