namespace Tolmex.App.Rewards;

/// <summary>The seven prizes of the lucky draw, each with a card that earns it and its amount; one can be marked as won.</summary>
public sealed class PrizeTable : Column
{
    public static readonly string[] Keys =
        ["Spade A Prize", "Heart A Prize", "Club A Prize", "Diamond A Prize", "Any K Prize", "Any 8-Q Prize", "Any 2-7 Prize"];

    // A card that stands for each prize, by its code.
    private static readonly int[] Examples = [0, 13, 26, 39, 12, 10, 5];

    private readonly List<Label> _labels = [];
    private readonly List<Label> _amounts = [];
    private readonly List<Node> _rows = [];

    public PrizeTable()
    {
        Width = Length.Fill;
        Gap = 6;
        for (var prize = 0; prize < Keys.Length; prize++)
        {
            var label = new Label("", Theme.Type.Strong) { Width = Length.Fill, Align = TextAlign.Left };
            var amount = new Label("", Theme.Type.Amount with { Size = 22 }) { Align = TextAlign.Right };
            _labels.Add(label);
            _amounts.Add(amount);
            _rows.Add(Add(new Node
            {
                Name = $"Prize {prize}",
                Width = Length.Fill,
                Height = 54,
                Padding = new(14, 0),
                Background = Theme.Boxes.Row,
                Children =
                {
                    new Row
                    {
                        Width = Length.Fill,
                        Gap = 16,
                        Children = { new Image(CardSpriteManager.GetCardSprite(Examples[prize])) { Height = 46 }, label, amount },
                    },
                },
            }));
        }
    }

    public IReadOnlyList<Label> Labels => _labels;

    /// <summary>Each prize's text and, in gold at the end of its row, its amount when the session knows it.</summary>
    public void SetTexts()
    {
        for (var prize = 0; prize < Keys.Length; prize++)
        {
            _labels[prize].Text = T(Keys[prize]);
            _amounts[prize].Text = GetAmountString((Prize)prize);
        }
    }

    /// <summary>Marks the prize won and no other; a prize beyond the table marks none.</summary>
    public void Mark(int prize)
    {
        for (var i = 0; i < _rows.Count; i++)
        {
            _rows[i].Background = i == prize ? Theme.Boxes.SelectedRow : Theme.Boxes.Row;
            _rows[i].Alpha = i == prize ? 1 : 0.45f;
        }
    }

    public static string GetAmountString(Prize prize) =>
        Session.Instance.miniGamePrizes.TryGetValue(prize, out var amount) ? Money(amount) : "";
}
