using System.Text.RegularExpressions;

namespace Tolmex.Testing;

/// <summary>
/// Chinese marks are full-width: "！？，；：（）" and "。". What is left of a Chinese text without its placeholders, its
/// numbers ("1,000", "10:50", "2.5") and its Latin words and addresses holds no half-width mark.
/// </summary>
public static partial class ChinesePunctuation
{
    public static bool HasHalfWidthMark(string text) => HalfWidthMark().IsMatch(Bare(text));

    private static string Bare(string text)
    {
        text = Regex.Replace(text, @"\{[^}]*\}", "");
        text = Regex.Replace(text, @"\d[,.:]\d", "");
        return Regex.Replace(text, @"[A-Za-z0-9]+(?:[.:/@-][A-Za-z0-9]+)+", "");
    }

    [GeneratedRegex(@"[!?,;:()]|(?<![A-Za-z0-9])\.|\.(?![A-Za-z0-9])")]
    private static partial Regex HalfWidthMark();
}
