namespace Tolmex.Engine.Tests;

public class TextLayoutTests
{
    private static readonly TextStyle Style = new() { Size = 20 };

    [Theory]
    [InlineData(FontFace.Regular, HanScript.Simplified)]
    [InlineData(FontFace.Title, HanScript.Traditional)]
    public void EveryScriptFindsAFont(FontFace face, HanScript script) =>
        Assert.False(new TextLayout("Café 百家乐 十三張 ♠ 🍺 …", Style with { Face = face }, script: script).HasMissingGlyph);

    [Fact]
    public void ABrokenCharacterFromOutsideIsLaidOutAsAReplacement() =>
        Assert.Equal(1, new TextLayout("a\uD83Db", Style).LineCount);

    [Fact]
    public void PairsOfLettersAreKerned()
    {
        float Width(string text) => new TextLayout(text, Style).Size.X;
        Assert.True(Width("AV") < Width("A") + Width("V") - 0.5f);
    }

    [Theory]
    [InlineData("\U0001F468\u200D\U0001F469\u200D\U0001F467")]
    [InlineData("\U0001F1E8\U0001F1F3")]
    [InlineData("\U0001F44D\U0001F3FD")]
    [InlineData("1\uFE0F\u20E3")]
    public void AJoinedEmojiSequenceIsOneGlyphOfTheEmojiFont(string emoji)
    {
        var layout = new TextLayout($"Ann {emoji}!", Style);
        var glyphs = layout.Glyphs().ToArray();
        Assert.Equal(6, glyphs.Length);
        var (typeface, id, _) = glyphs[4];
        Assert.Equal("Noto Color Emoji", typeface.FamilyName);
        using var font = new SkiaSharp.SKFont(typeface);
        Assert.NotEqual(0, id);
        Assert.NotEqual(font.GetGlyph(char.ConvertToUtf32(emoji, 0)), id);
        Assert.False(layout.HasMissingGlyph);
    }

    [Fact]
    public void TheCaretStopsOnlyBetweenWholeCharacters()
    {
        const string text = "AV\U0001F468\u200D\U0001F469\u200D\U0001F467\U0001F1E8\U0001F1F3x";
        var layout = new TextLayout(text, Style);
        int[] stops = [0, 1, 2, 10, 14, 15];
        var places = stops.Select(index => layout.CaretAt(index).X).ToArray();
        Assert.Equal(places.Order(), places);
        Assert.Equal(places.Length, places.Distinct().Count());
        Assert.Equal(stops, places.Select(x => layout.IndexAt(new(x + 0.5f, 5))));
        Assert.Equal(layout.Size.X, places[^1], 0.01f);
    }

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

    // The width holds the text up to the given length, which would leave a lone last character, a closing mark at a line's
    // start or an opening one at its end. A character alone in its own paragraph stays so.
    [Theory]
    [InlineData("余额低于 $1万（青铜）或 $10万（黄金）时可领救济金", 27, 26)]
    [InlineData("两个头道对子相同即为平手，不比第三张牌。", 19, 17)]
    [InlineData("百家乐（青铜）", 4, 3)]
    [InlineData("百家乐\n金", 4, 4)]
    public void ChineseLinesKeepPunctuationWithItsCharacterAndEndOnMoreThanOne(string text, int fits, int secondLine)
    {
        var layout = new TextLayout(text, Style, wrapWidth: new TextLayout(text[..fits], Style).Size.X + 0.5f);
        Assert.Equal(2, layout.LineCount);
        Assert.Equal(new Vector2(0, layout.LineHeight), layout.CaretAt(secondLine));
    }

    // The width holds the text up to the given length, which ends inside the word "任何". The line gives its last character
    // to the next, unless it would keep fewer than two, or tear a surer word by it.
    [Theory]
    [InlineData("也不收取任何费用，也不支付奖金。", 5, 4)]
    [InlineData("任何费用，也不支付奖金也不支付奖金。", 1, 1)]
    [InlineData("收任何费用，也不支付奖金也不支付奖金。", 2, 2)]
    [InlineData("不收取任何费用，也不支付奖金也不支付。", 5, 5)]
    [InlineData("也不收取任何费用。", 7, 6)]
    public void AChineseLineDoesNotEndInsideAWordWhenItCanGiveACharacterUp(string text, int fits, int secondLine)
    {
        HanWords.Use(new Dictionary<string, int> { ["任何"] = 8, ["何费"] = 2, ["收取"] = 9 });
        var layout = new TextLayout(text, Style, wrapWidth: new TextLayout(text[..fits], Style).Size.X + 0.5f);
        Assert.Equal(new Vector2(0, layout.LineHeight), layout.CaretAt(secondLine));
    }

    // The width holds the text up to the given length. A short last word takes the word before it along, if the two fit;
    // a long one stays alone, and so does a word in a paragraph of its own.
    [Theory]
    [InlineData("Open the chests of a treasure hunt to find a jewel.", 44, 43)]
    [InlineData("Open the chests of a treasure hunt to find extraordinarily", 42, 43)]
    [InlineData("Open the chests of a treasure\njewel.", 29, 30)]
    public void AnEnglishParagraphDoesNotEndOnOneShortWordAlone(string text, int fits, int secondLine)
    {
        var layout = new TextLayout(text, Style, wrapWidth: new TextLayout(text[..fits], Style).Size.X + 0.5f);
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
