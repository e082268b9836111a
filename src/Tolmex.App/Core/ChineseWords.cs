using System.Text.RegularExpressions;

namespace Tolmex.App.Core;

/// <summary>The words of the game's own Chinese texts, which lines are not broken inside.</summary>
/// <remarks>
/// No dictionary ships with the game. A pair of characters that recurs across texts of one script is taken for a word
/// ("筹码", "对子", "任何"), unless one side is a particle that joins words rather than being part of one ("的牌", "码不", "不收"). The
/// more texts hold a pair, the surer it is a word: "任何" recurs in many, "取任" only where "收取任何" does.
/// </remarks>
internal static partial class ChineseWords
{
    private const string NeverFirstOfWord = "的了着过不";
    private const string NeverSecondOfWord = "的了不也都在是和与或就被把吗呢吧";

    /// <param name="scripts">The texts of each script, one text for each key.</param>
    /// <returns>Each word with the number of texts that hold it.</returns>
    public static IEnumerable<KeyValuePair<string, int>> In(IEnumerable<IEnumerable<string>> scripts) => scripts.SelectMany(texts => texts
        .SelectMany(text => Pairs(text).Distinct())
        .CountBy(pair => pair)
        .Where(counted => counted.Value >= 2));

    private static IEnumerable<string> Pairs(string text) => HanRun().Matches(text)
        .SelectMany(run => Enumerable.Range(0, run.Length - 1).Select(i => run.Value.Substring(i, 2)))
        .Where(pair => !NeverFirstOfWord.Contains(pair[0]) && !NeverSecondOfWord.Contains(pair[1]));

    [GeneratedRegex(@"[\u4E00-\u9FFF]+")]
    private static partial Regex HanRun();
}
