/*
 * Lays out the translated texts that hold a given word and looks for widths at which a line break
 * falls inside that word. TextTables supplies the texts of one language column, TextLayout breaks
 * each one for the script, and the carets before the word's two characters show whether they share
 * a line. Breaks are gathered and asserted at the end, so a failure lists them together.
 */
using Tolmex.Engine.Text;

namespace Tolmex.App.Tests.Core;

public sealed class ChineseLineTests
{
    // The words that players found torn over two lines, in the texts that hold them, at every width of a window's text.
    [Theory]
    [InlineData("对子", HanScript.Simplified, 1)]
    [InlineData("對子", HanScript.Traditional, 2)]
    [InlineData("任何", HanScript.Simplified, 1)]
    [InlineData("任何", HanScript.Traditional, 2)]
    public void A_word_of_the_texts_is_not_torn_over_two_lines_where_the_line_can_give_a_character_up(string word, HanScript script, int language)
    {
        Assert.NotNull(TextTables.Find("OK", 0));
        var texts = TextTables.Read().Select(line => line.Texts[language]).Where(text => text.Contains(word, StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(texts);
        var torn = new List<string>();
        // Without the check above, a word that no text holds would skip this loop and pass.
        foreach (var text in texts)
        {
            // Steps of 9 from 160 give 89 widths, the last being 952.
            for (var width = 160f; width <= 960; width += 9)
            {
                var layout = new TextLayout(text, Theme.Type.Body, width, script);
                for (var at = text.IndexOf(word, StringComparison.Ordinal); at >= 0; at = text.IndexOf(word, at + 1, StringComparison.Ordinal))
                {
                    var (first, second) = (layout.CaretAt(at), layout.CaretAt(at + 1));
                    // Differing Y means the break lies between the two characters. It counts only
                    // when the word starts more than two body sizes into the line; nearer the
                    // margin the line has too little before it to give a character up.
                    if (first.Y != second.Y && first.X > 2 * Theme.Type.Body.Size)
                        torn.Add($"{width}: {text[Math.Max(0, at - 6)..(at + 1)]} / {text[(at + 1)..Math.Min(text.Length, at + 6)]}");
                }
            }
        }
        Assert.Empty(torn);
    }
}
