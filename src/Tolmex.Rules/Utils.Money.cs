using System.Globalization;
using Tolmex.Rules.Records;

namespace Tolmex.Rules;

// Amounts are scaled as decimals, which hold every 64-bit value exactly.
public static partial class Utils
{
    private const decimal FirstShortened = 10_000;
    private const decimal FirstShortenedInLongForm = 1_000_000_000;

    private static readonly string[] WesternUnits = ["", "K", "M", "B", "T", "Q", "Qi"];
    private static readonly string[] SimplifiedUnits = ["", "万", "亿", "兆", "京"];
    private static readonly string[] TraditionalUnits = ["", "萬", "億", "兆", "京"];
    private static readonly string[] ByteUnits = ["B", "KB", "MB", "GB", "TB", "PB", "EB"];

    /// <summary>The digits after the point of a short money text, unless a caller asks for others.</summary>
    public const int DefaultDigitsAfterDot = 2;

    /// <summary>The common money text: "$9,999", "$12.35K", "$1.2万".</summary>
    public static string ConvertToShortDollar(
        long value, bool needSign, Settings.Language language, int noOfDigitsAfterDot = DefaultDigitsAfterDot) =>
        $"{Sign(value, needSign)}${ShortForm(Magnitude(value), language, noOfDigitsAfterDot)}";

    /// <summary>
    /// A short count of diamonds or coins: the short money text without its currency sign and without digits after the
    /// point, which are cut rather than rounded so that a count never reads more than there is: "12K", "1M", "1万".
    /// </summary>
    public static string ConvertToShortNumber(long value, bool needSign, Settings.Language language)
    {
        var amount = Magnitude(value);
        if (amount < FirstShortened)
            return Sign(value, needSign) + Format(amount, "#,0");
        var (number, unit) = ShortScale(amount, language);
        return Sign(value, needSign) + Format(decimal.Truncate(number), "F0") + unit;
    }

    /// <summary>
    /// A price of diamonds in short: the short count with the digits after the point that make it exact, "1.2M" or "120万",
    /// or every digit, "1,234,567", when no short form is. Cutting or rounding would show a price other than the one taken.
    /// </summary>
    public static string ConvertToShortPrice(long value, Settings.Language language) =>
        Sign(value, needSign: false) + PriceForm(Magnitude(value), language);

    /// <summary>A price of chips in short, exact as <see cref="ConvertToShortPrice"/>: "$1.25M", "$125万", "$1,234,567".</summary>
    public static string ConvertToShortDollarPrice(long value, Settings.Language language) =>
        $"{Sign(value, needSign: false)}${PriceForm(Magnitude(value), language)}";

    /// <summary>The long money text: "$12,345,678", "$1.234568B", "$1.2346万".</summary>
    public static string ConvertToLongDollar(long value, bool needSign, Settings.Language language) =>
        $"{Sign(value, needSign)}${LongForm(Magnitude(value), language)}";

    public static string FormatNumber(long value) => Format(value, "#,0");

    public static string BytesToString(long byteCount)
    {
        var (number, unit) = Scale(Magnitude(byteCount), 1024, ByteUnits);
        return Sign(byteCount, needSign: false) + Format(Math.Round(number, 1, MidpointRounding.ToEven), "0.#") + unit;
    }

    private static string ShortForm(decimal amount, Settings.Language language, int noOfDigitsAfterDot)
    {
        if (amount < FirstShortened)
            return Format(amount, "#,0");

        var (number, unit) = ShortScale(amount, language);
        var fraction = IsChinese(language) || noOfDigitsAfterDot == 1 ? "F1" : "F2";
        return Format(number, decimal.IsInteger(number) ? "F0" : fraction) + unit;
    }

    private static string PriceForm(decimal amount, Settings.Language language)
    {
        if (amount < FirstShortened)
            return Format(amount, "#,0");
        var (number, unit) = ShortScale(amount, language);
        return decimal.Round(number, DefaultDigitsAfterDot) == number ? Format(number, "0.##") + unit : Format(amount, "#,0");
    }

    private static string LongForm(decimal amount, Settings.Language language)
    {
        if (amount < (IsChinese(language) ? FirstShortened : FirstShortenedInLongForm))
            return Format(amount, "#,0");

        var (number, unit) = IsChinese(language) ? ScaleChinese(amount, language) : Scale(amount, 1000, WesternUnits);
        return Format(number, IsChinese(language) ? "0.#######" : "F6") + unit;
    }

    private static (decimal Number, string Unit) ShortScale(decimal amount, Settings.Language language) =>
        IsChinese(language) ? ScaleChinese(amount, language) : Scale(amount, 1000, WesternUnits);

    private static (decimal Number, string Unit) ScaleChinese(decimal amount, Settings.Language language)
    {
        var (number, unit) = Scale(amount, 10_000, language == Settings.Language.S_CHINESE ? SimplifiedUnits : TraditionalUnits);
        return number < 1000 ? (number, unit) : (number / 1000, "千" + unit);
    }

    private static (decimal Number, string Unit) Scale(decimal amount, int step, string[] units)
    {
        var place = 0;
        for (; amount >= step; place++)
            amount /= step;
        return (amount, units[place]);
    }

    private static bool IsChinese(Settings.Language language) =>
        language is Settings.Language.S_CHINESE or Settings.Language.T_CHINESE;

    private static decimal Magnitude(long value) => Math.Abs((decimal)value);

    private static string Sign(long value, bool needSign) => value < 0 ? "-" : needSign ? "+" : "";

    private static string Format(decimal number, string pattern) => number.ToString(pattern, CultureInfo.InvariantCulture);
}
