/*
 * Shows the gifts of a finished hunt in a row of tiles built once and reused. SetUp fills one tile
 * for each gift in the order of the list, hides the rest, and lets the filled ones grow into
 * place.
 */
namespace Tolmex.App.Rewards;

/// <summary>What a hunt has won, in the order the chests were opened.</summary>
public sealed class TreasureResultPanel : Node
{
    /// <summary>
    /// The most gifts that can be shown; any further ones in the list get no tile.
    /// </summary>
    private const int Slots = 5;

    private readonly Label _infoText = new("", Theme.Type.Message) { Width = Length.Fill, Wrap = true };
    private readonly List<JewelController> _jewelObjects = [];

    public TreasureResultPanel()
    {
        Width = Length.Fill;
        Height = Length.Fill;
        var row = new Row { Gap = 18, Anchor = Anchor.Center };
        for (var i = 0; i < Slots; i++)
            _jewelObjects.Add(row.Add(new JewelController { Name = $"Won {i}" }));
        Add(new Column
        {
            Width = Length.Fill,
            Height = Length.Fill,
            Gap = 20,
            Justify = 0.5f,
            Children =
            {
                new Node
                {
                    Width = 320,
                    Height = 170,
                    Children = { new Image(PictureOf("reward-rays"), 330) { Anchor = Anchor.Center, Interactive = false }, new Image(PictureOf("chest-open"), 160) { Anchor = Anchor.Center } },
                },
                _infoText,
                row,
            },
        });
    }

    public IReadOnlyList<JewelController> JewelObjects => _jewelObjects;

    public void SetUp(List<Gift> gifts)
    {
        _infoText.Text = T("Treasure result info");
        for (var i = 0; i < _jewelObjects.Count; i++)
        {
            // With 3 gifts, tiles 0 to 2 show and the last two are hidden, so nothing stays from
            // an earlier hunt.
            _jewelObjects[i].Visible = i < gifts.Count;
            if (i < gifts.Count)
            {
                _jewelObjects[i].SetUp(gifts[i]);
                _jewelObjects[i].Scale = new(0.3f);
                // All tiles start together but each takes 0.12 longer than the one before, from
                // 0.35 to 0.83, so they settle from first to last.
                Animate(_jewelObjects[i].ScaleTo(1, 0.35 + i * 0.12, Ease.OutBack));
            }
        }
        PlaySound("win");
    }
}
