/*
 * Builds one page of six cards, each made by its own method, and brings it into a state worth a
 * picture before saving it. Shoot finds two widgets again by the words "Field" and "Hover", so
 * those must stay the same here and in the methods that build them. The page needs no signed-in
 * player, as it runs on a bare stage driver.
 */
using Tolmex.Art;
using Tolmex.Engine;
using Tolmex.Engine.Input;
using Tolmex.Engine.Layout;
using Tolmex.Engine.Text;
using Tolmex.Engine.Widgets;
using Tolmex.Rules.Records;
using Tolmex.Testing;

namespace Tolmex.Gallery.Albums;

/// <summary>Every widget of the engine on one page.</summary>
internal sealed class EngineAlbum : Album
{
    /// <summary>
    /// Mixes simplified and traditional Han, a card suit and an emoji, so one string tests several
    /// kinds of glyph at once.
    /// </summary>
    private const string Sample = "百家乐 十三張 ♠ 🍺";
    private const string LongText = "A line that is far too long for the room it has been given";

    public override bool ShowsGameTexts => false;

    public override void Shoot(Camera camera)
    {
        using var driver = new StageDriver();
        // Set before anything is shown. Every language but traditional Chinese takes the
        // simplified script, English included.
        driver.Stage.HanScript = camera.Language == Settings.Language.T_CHINESE ? HanScript.Traditional : HanScript.Simplified;
        driver.Show(() => new Image(Pictures.Find("main")));
        driver.Show(() => new Grid(3)
        {
            Gap = 24,
            Children = { Texts(), Images(), Buttons(), Fields(), Scroller(), List() },
        });
        // The click gives the field the focus, End puts the caret after the text, and two shifted
        // steps left select backwards from there, so the picture has a selection in it.
        driver.Click("Field");
        driver.Press(Key.End);
        driver.Press(Key.Left, shift: true);
        driver.Press(Key.Left, shift: true);
        // Comes after the click, which would otherwise take the pointer away from the hovered
        // button.
        driver.Stage.Input.PointerMove(driver.Find("Hover").CanvasCenter);
        camera.Save(driver, "widgets");
    }

    /// <summary>
    /// With a padding of 16 on both sides, 360 of the 392 units of width are left for the content.
    /// </summary>
    private static Column Card(string title, params Node[] content) => new()
    {
        Width = 392,
        Height = 320,
        Padding = 16,
        Gap = 10,
        Background = Theme.Boxes.Window,
        Children = { new Label(title, Theme.Type.Subtitle), content },
    };

    private static Column Texts() => Card(
        "Text",
        new Label(Sample, Theme.Type.Title),
        new Label(Sample, Theme.Type.Body) { Width = Length.Fill, Align = TextAlign.Right },
        new Label($"{LongText} wraps. {Sample}", Theme.Type.Body) { Width = Length.Fill, Wrap = true, Align = TextAlign.Left },
        new Label("A line that is a little too long for it shrinks", Theme.Type.Strong),
        new Label($"{LongText} shrinks and is then cut short", Theme.Type.Strong));

    private static Column Images()
    {
        var (card, chip) = (Pictures.Find("card24"), Pictures.Find("icon-chip"));
        Node[] cards =
        [
            new Image(card) { Width = 64 },
            new Image(card) { Width = 64, Tint = Theme.Colors.Gold },
            new Image(card) { Width = 64, Alpha = 0.4f },
            new Image(card) { Width = 64, Scale = new(-1, 1) },
            new Image(card) { Width = 64, Rotation = 12 },
        ];
        // One chip for each fill method, all 65 percent full, so a newly added method shows up
        // here by itself. The mask radius of 36 is half of the 72 size, which turns the city
        // picture into a circle.
        Node[] chips =
        [
            .. Enum.GetValues<FillMethod>().Select(method => new Image(chip, 72) { FillMethod = method, FillAmount = 0.65f }),
            new Image(Pictures.Find("city-0"), 72) { Fit = ImageFit.Cover, MaskRadius = 36 },
        ];
        return Card("Images", new Row { Gap = 6, Children = { cards } }, new Row { Gap = 12, Margin = 24, Children = { chips } });
    }

    private static Column Buttons() => Card(
        "Buttons",
        Button("Plain"),
        Button("Hover"),
        Button("Disabled", enabled: false),
        new Node { Alpha = 0.7f, Children = { Button("In a faded group") } });

    private static Button Button(string text, bool enabled = true) => new()
    {
        Width = 240,
        Height = 48,
        Enabled = enabled,
        Background = Theme.Boxes.ConfirmButton,
        Children = { new Label(text, Theme.Type.Strong) },
    };

    private static Column Fields()
    {
        TextField[] fields =
        [
            new(Theme.Type.Body) { Placeholder = "Placeholder" },
            new(Theme.Type.Body) { Name = "Field", Text = Sample, SelectionColor = Theme.Colors.Selection },
            new(Theme.Type.Body) { IsSecret = true, Text = "password" },
            new(Theme.Type.Body) { IsMultiline = true, Text = LongText, Height = 76 },
        ];
        // Sets the shared look in one place; only the multi-line field has a height of its own.
        foreach (var field in fields)
            (field.Width, field.Padding, field.Background) = (Length.Fill, new(12, 9), Theme.Boxes.Field);
        return Card("Fields", fields);
    }

    private static Column Scroller() => Card("Scroll view", new ScrollView(horizontal: true)
    {
        Thumb = Theme.Boxes.ScrollThumb,
        Children = { new Row { Gap = 8, Children = { Enumerable.Range(0, 6).Select(city => new Image(Pictures.Find($"city-{city}")) { Height = 210 }) } } },
    });

    private static Column List()
    {
        // Rows are made by the first function and filled by the second, which must set both text
        // and height because a row is used again for other items. Heights cycle through 36, 50 and
        // 64: item 5000 leaves 2 when divided by 3, so it gets 36 + 28 = 64.
        var list = new RecyclingList<int, Label>(
            () => new("", Theme.Type.Body) { Width = 344, Anchor = Anchor.Left, Background = Theme.Boxes.Row },
            (row, item, _) => (row.Text, row.Height) = ($"Row {item}", 36 + item % 3 * 14))
        {
            Gap = 6,
            Thumb = Theme.Boxes.ScrollThumb,
        };
        list.SetItems(Enumerable.Range(0, 10_000));
        // Jumps into the middle of the 10,000 items, where the list must place rows of unequal
        // height far from its start.
        list.ScrollToIndex(5000);
        return Card("Recycling list", list);
    }
}
