namespace Tolmex.Engine.Tests;

public class TextLayoutTests
{
    private static readonly TextStyle Style = new() { Size = 20 };

    [Theory]
    [InlineData(FontFace.Regular, HanScript.Simplified)]
    [InlineData(FontFace.Title, HanScript.Traditional)]
    public void EveryScriptFindsAFont(FontFace face, HanScript script) =>
        Assert.False(new TextLayout("Café 百家乐 十三張 ♠ 🍺 …", Style with { Face = face }, script: script).HasMissingGlyph);

    [Theory]
    [InlineData("wager wager", 6)]
    [InlineData("百家乐百家乐", 4)]
    [InlineData("百家乐百。家", 3)]
    [InlineData("a\nb", 2)]
    public void LinesBreakBetweenWordsAndCharactersButNotBeforeAFullStop(string text, int secondLine)
    {
        var layout = new TextLayout(text, Style, wrapWidth: 85);
        Assert.Equal(2, layout.LineCount);
        Assert.Equal(new Vector2(0, layout.LineHeight), layout.CaretAt(secondLine));
    }

    [Theory]
    [InlineData(200, false, false)]
    [InlineData(100, true, false)]
    [InlineData(40, true, true)]
    public void TextThatDoesNotFitShrinksAndIsThenCut(float width, bool shrinks, bool isCut)
    {
        var layout = TextLayout.Fit("百家乐百家乐", Style, new(width, 30), wrap: false);
        Assert.Equal((shrinks, isCut), (layout.Style.Size < Style.Size, layout.IsCut));
        Assert.InRange(layout.Size.X, 1, width + 0.5f);
    }
}
