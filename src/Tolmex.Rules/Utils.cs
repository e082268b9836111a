using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Tolmex.Rules;

/// <summary>Small shared functions: texts, clamped amounts and collections here; time and money in the sister files.</summary>
public static partial class Utils
{
    public const long MAX_64_VALUE = 4_000_000_000_000_000_000;
    public const long MIN_64_VALUE = -MAX_64_VALUE;

    private const string LettersAndDigits = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    /// <summary>The SHA-256 digest of the text's UTF-8 bytes, in lower-case hexadecimal.</summary>
    /// <remarks>A digest follows from its input alone, so it is the one part of cryptography that the rules may use.</remarks>
#pragma warning disable RS0030
    public static string CreateSha256(string rawData) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(rawData)));
#pragma warning restore RS0030

    /// <summary>
    /// A hash of the text that is the same in every process (FNV-1a over its characters), unlike the runtime's, which is
    /// seeded per process: what follows from it replays.
    /// </summary>
    public static int StableHash(string text)
    {
        var hash = 2166136261;
        foreach (var letter in text)
            hash = unchecked((hash ^ letter) * 16777619);
        return unchecked((int)hash);
    }

    public static string GetRandomString(int length, Random random) =>
        length <= 0 ? "" : random.GetString(LettersAndDigits, length);

    /// <summary>The first run of digits, as in "jewel12"; 0 when there is none or it is too large.</summary>
    public static int ParseNumber(string text) =>
        int.TryParse(Digits().Match(text).ValueSpan, CultureInfo.InvariantCulture, out var number) ? number : 0;

    [return: NotNullIfNotNull(nameof(value))]
    public static string? Truncate(string? value, int maxLength) => value?.Length > maxLength ? value[..maxLength] : value;

    /// <summary>The text after the last dot; empty when there is no dot.</summary>
    public static string ExtractLastPart(string? input) =>
        input?.LastIndexOf('.') is int dot and >= 0 ? input[(dot + 1)..] : "";

    /// <summary>The exact sum, clamped to the range of amounts.</summary>
    public static long SumTwo64WithMinMax(long value0, long value1) => ClampAmount((Int128)value0 + value1);

    /// <summary>The exact product, clamped to the range of amounts.</summary>
    public static long TimeTwo64WithMinMax(long value0, long value1) => ClampAmount((Int128)value0 * value1);

    /// <summary>Shuffles in place, every order being equally likely.</summary>
    public static void Shuffle<T>(IList<T> list, Random random)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var pick = random.Next(last + 1);
            (list[pick], list[last]) = (list[last], list[pick]);
        }
    }

    private static long ClampAmount(Int128 exact) => (long)Int128.Clamp(exact, MIN_64_VALUE, MAX_64_VALUE);

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Digits();
}
