namespace Tolmex.App.Games.Table;

/// <summary>The pages of a poker game's rules: text, and tables of hands with an example of each.</summary>
public static class HandRulesPages
{
    private const float CardWidth = 40;

    /// <summary>A card by rank, 1 for the ace to 13 for the king, and suit: 0 spades, 1 hearts, 2 clubs, 3 diamonds.</summary>
    public static int Card(int rank, int suit) => suit * 13 + rank - 1;

    public static Node Text(string title, string content) => Page(title, Body(content));

    /// <param name="header">The captions of the columns after the hand; none for a table without them.</param>
    /// <param name="rows">Each hand with an example, its name and a text for each column.</param>
    /// <param name="note">Shown under the table.</param>
    public static Node HandTable(
        string title, IReadOnlyList<string> header, IEnumerable<(int[] Example, string Name, string[] Columns)> rows, string? note = null)
    {
        var lines = rows.ToList();
        var handWidth = lines.Max(line => line.Example.Length) * (CardWidth + 4) - 4;
        var table = new Column { Width = Length.Fill, Gap = 8 };
        if (header.Count > 0)
            table.Add(Line(new Node { Width = handWidth }, new Label("", Theme.Type.Quiet), [.. header.Select(Caption)]));
        foreach (var (example, name, columns) in lines)
        {
            var hand = new Row { Width = handWidth, Gap = 4 };
            hand.Children.Add([.. example.Select(card => new Image(CardSpriteManager.GetCardSprite(card))
            {
                Width = CardWidth,
                Height = CardWidth * 1.4f,
            })]);
            var cells = columns.Select(text => new Label(text, Theme.Type.Amount) { Width = Length.Fill }).ToArray();
            var line = Line(hand, new Label(name, Theme.Type.Strong) { Align = TextAlign.Left }, cells);
            line.Background = Theme.Boxes.Row;
            table.Add(line);
        }

        return note is null ? Page(title, table) : Page(title, table, Body(note));

        static Label Caption(string text) => new(text, Theme.Type.Quiet) { Width = Length.Fill };
    }

    private static Row Line(Node hand, Label name, Label[] cells)
    {
        var line = new Row { Width = Length.Fill, Gap = 16, Padding = new(12, 6) };
        name.Width = Length.Fill;
        line.Add(hand);
        line.Add(new Node { Width = cells.Length > 1 ? 170 : 230, Height = Length.Auto, Children = { name } });
        foreach (var cell in cells)
            line.Add(new Node { Width = Length.Fill, Children = { cell } });
        return line;
    }

    private static Label Body(string content) =>
        new(content, Theme.Type.Body) { Width = Length.Fill, Wrap = true, Align = TextAlign.Left };

    private static ScrollPane Page(string title, params Node[] content)
    {
        var page = new Column { Width = Length.Fill, Gap = 12, Padding = new(16, 8) };
        page.Add(new Label(title, Theme.Type.Subtitle) { Anchor = Anchor.Left });
        page.Children.Add(content);
        return new ScrollPane { Children = { page } };
    }
}
