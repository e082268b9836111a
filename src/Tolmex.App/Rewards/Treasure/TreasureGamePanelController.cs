/*
 * Lays out the chests in rows of five under a bar with the keys, and passes clicks on without
 * judging them. It keeps no hunt of its own: the owner calls SetUp to shut the board, SetNoOfKeys
 * for the keys, Set for each chest to open, and Finish when all is shown. SetUp leaves the key
 * pictures alone, so SetNoOfKeys has to follow it.
 */
namespace Tolmex.App.Rewards;

/// <summary>The fifteen chests of a hunt, the keys left, and the way on to what was won.</summary>
public sealed class TreasureGamePanelController : Node
{
    /// <summary>
    /// The number of key pictures made, and so the most that can be shown; a hunt's own number of
    /// keys comes from its data.
    /// </summary>
    private const int Keys = 5;

    private readonly Label _infoText = new("", Theme.Type.Body) { Width = Length.Fill, Wrap = true };
    private readonly List<TreasureController> _treasureObjects = [];
    private readonly List<Image> _keyImages = [];
    private readonly TextButton _nextButton;

    public TreasureGamePanelController()
    {
        Width = Length.Fill;
        Height = Length.Fill;
        var board = new Grid(5) { Gap = 12, Anchor = Anchor.Center };
        for (var i = 0; i < Treasure.NO_OF_CHESTS; i++)
            _treasureObjects.Add(board.Add(new TreasureController { Name = $"Chest {i}" }));
        var keys = new Row { Gap = 4 };
        for (var i = 0; i < Keys; i++)
            _keyImages.Add(keys.Add(new Image(PictureOf("treasure-key"), 44) { Visible = false }));
        _nextButton = new TextButton(T("Next"), OnNextButton, Theme.Boxes.GoldButton) { Name = "Treasure next", Anchor = Anchor.Right, Visible = false };
        Add(new Column
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Gap = 10,
            Children =
            {
                new Node { Width = Length.Fill, Height = 52, Children = { new Row { Anchor = Anchor.Left, Gap = 16, Children = { keys, _infoText } }, _nextButton } },
                new Node { Width = Length.Fill, Height = Length.Fill, Children = { board } },
            },
        });
    }

    public Action<int>? SelectEvent;
    public Action? NextEvent;

    public IReadOnlyList<TreasureController> TreasureObjects => _treasureObjects;

    public int ShownKeys => _keyImages.Count(key => key.Visible);

    public Button NextButton => _nextButton;

    public void SetUp()
    {
        _infoText.Text = T("Treasure game info");
        foreach (var (chest, i) in _treasureObjects.Select((chest, i) => (chest, i)))
        {
            chest.SetUp(i);
            // The lambda reads SelectEvent at the click, so a handler set after SetUp still gets
            // it. Plain assignment keeps repeated SetUp calls from stacking handlers.
            chest.SelectEvent = index => SelectEvent?.Invoke(index);
        }
        _nextButton.Visible = false;
    }

    public void Set(int index, Gift gift, bool selected, bool animated)
    {
        // An index outside the board is ignored, so the caller need not check it.
        if (index >= 0 && index < _treasureObjects.Count)
            _treasureObjects[index].Set(gift, selected, animated);
    }

    /// <summary>Shows the keys left; once none is left, the board no longer asks for a chest.</summary>
    public void SetNoOfKeys(int noOfKeys)
    {
        // With 2 keys left, pictures 0 and 1 show and the rest hide.
        for (var i = 0; i < _keyImages.Count; i++)
            _keyImages[i].Visible = i < noOfKeys;
        _infoText.Text = T(noOfKeys > 0 ? "Treasure game info" : "Treasure keys used info");
    }

    /// <summary>
    /// The only place that shows the next button, so the way to the result stays closed until the
    /// owner calls this.
    /// </summary>
    public void Finish()
    {
        PlaySound("show_all_treasures");
        _nextButton.Visible = true;
    }

    public void OnNextButton() => NextEvent?.Invoke();
}
