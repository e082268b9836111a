/*
 * Lists the jewels of whichever player SetUp is given, who need not be the viewer. The constructor
 * makes one hidden slot for each possible jewel; SetUp clears the tab, reads the jewels through
 * JewelManager and then shows the slots whose keys came back. A player passed to the constructor
 * starts that read at once, otherwise SetUp has to be called. The _set flag leaves the scroll to
 * the top to the next Update.
 */
namespace Tolmex.App.Rewards;

/// <summary>The jewel tab of a collection: every jewel the player owns, and the score their stars make.</summary>
public sealed class JewelPanelController : Node
{
    private readonly Label _scoreText = new("", Theme.Type.Amount);
    private readonly Grid _grid = new(6) { Gap = 10, Width = Length.Fill };
    private readonly ScrollView _scrollRect;
    private readonly Label _emptyText = new("", Theme.Type.Body with { Fill = Theme.Colors.Quiet }) { Width = 520, Wrap = true, Visible = false };
    private readonly List<JewelController> _jewelObjects = [];
    private bool _set;

    public JewelPanelController(Player? player = null)
    {
        Width = Length.Fill;
        Height = Length.Fill;
        Padding = new(14, 12);
        for (var i = 0; i < Treasure.NO_OF_JEWELS; i++)
            _jewelObjects.Add(_grid.Add(new JewelController { Name = $"Jewel {i}", Visible = false }));
        _scrollRect = new ScrollView { Width = Length.Fill, Height = Length.Fill, Children = { _grid } };
        var info = new IconButton(Glyphs.Question, OnInfoButton, size: 40) { Name = "Jewel info", IsSilent = true };
        Add(new Column
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Gap = 10,
            Children = { new Row { Gap = 12, Children = { _scoreText, info } }, _scrollRect },
        });
        Add(_emptyText);
        if (player is not null)
            SetUp(player);
    }

    public IReadOnlyList<JewelController> JewelObjects => _jewelObjects;

    /// <summary>Fills the tab when the jewels arrive; an answer that fails shows none and a score of 0.</summary>
    public void SetUp(Player player)
    {
        // Cleared before the read starts, so that earlier jewels and their score do not stand
        // while it runs.
        _jewelObjects.ForEach(slot => slot.Visible = false);
        _scoreText.Text = "";
        _emptyText.Visible = false;
        Run(async () =>
        {
            var jewels = await UIManager.Instance.WithSpinner(() => JewelManager.Instance.GetJewelsAsync(player.playerID)) ?? [];
            // Each key counts once, whatever its value: jewel3, jewel12 and jewel20 make 1 + 5 + 5
            // = 11.
            _scoreText.Text = T("Score") + T(":") + Utils.FormatNumber(JewelManager.GetScore(jewels));
            for (var i = 0; i < _jewelObjects.Count; i++)
            {
                _jewelObjects[i].Visible = jewels.ContainsKey($"jewel{i}");
                if (_jewelObjects[i].Visible)
                    _jewelObjects[i].SetUp(i);
            }
            // The hint to open chests is for the viewer's own tab; another player's only says that there is nothing.
            _emptyText.Text = T(player.playerID == Me.playerID ? "No jewels message" : "No jewels of another player");
            // Judged by the slots shown, so an answer holding only keys without a slot still
            // brings up the message.
            _emptyText.Visible = !_jewelObjects.Any(slot => slot.Visible);
            _set = true;
        });
    }

    public void OnInfoButton()
    {
        PlaySound("click");
        // The points are written out here and must agree with JewelManager.GetScore.
        UIUtils.PopMessage($"{T("Score calculation")}\n\n{T("1 star")} - 1\n{T("2 stars")} - 5");
    }

    protected override void Update()
    {
        if (!_set)
            return;
        // Cleared so that the scroll happens once per fill and the player's own scrolling is left
        // alone afterwards.
        _set = false;
        _scrollRect.ScrollTo(0);
    }
}
