using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Tolmex.Benchmarks.Fuzz;

/// <summary>Values, as JSON texts, that a careless handler would choke on or believe; and now and then a plausible one.</summary>
internal sealed class HostileValues(Random random, Targets targets)
{
    private static readonly string[] Numbers =
    [
        "0", "-1", "1", "2", "3", "5", "14", "15", "100", "-100", "2147483647", "-2147483648", "2147483648", "4294967296",
        "9223372036854775807", "-9223372036854775808", "9223372036854775808", "1e18", "-1e18", "1e400", "-0", "0.5", "1.5",
        "-0.0001", "9007199254740993", "4000000000000000000", "1E2", "00", "\"5\"", "\"NaN\"", "\"Infinity\"", "\"-1\"",
        "true", "null", "[]", "{}", "\"\"",
    ];

    private static readonly string[] Texts =
    [
        "", " ", "null", "undefined", "NaN", "-1", "0", "t0", "t1", "t2", "p0", "c15", "bc", "tw", "robot0", "../../etc/passwd",
        "' OR '1'='1", "'; DROP TABLE players; --", "\" OR 1=1 --", "%s%s%s%n", "${jndi}", "<script>alert(1)</script>",
        "\u0000", "\u0001\u0002\u001b[31m", "\r\n\r\n", "\t", "\u202eevil", "😀😀😀", "\ud800", "a/b/c", "*", "{me}",
        "userOnly/statuses", "public/levelInfos/1", "SELECT * FROM tokens", "UNION SELECT hash FROM tokens",
        "Ω≈ç√∫˜µ≤≥÷", "游客", "遊客", "admin", "root", "system",
    ];

    public Random Random => random;

    public string Number() => random.Next(6) switch
    {
        0 => Plausible(),
        1 => random.NextInt64(long.MinValue, long.MaxValue).ToString(CultureInfo.InvariantCulture),
        _ => Pick(Numbers),
    };

    public string Plausible() => random.Next(5) switch
    {
        0 => random.Next(0, 16).ToString(CultureInfo.InvariantCulture),
        1 => Pick(["100", "200", "500", "1000", "2000", "5000", "10000"]),
        2 => random.Next(0, 7).ToString(CultureInfo.InvariantCulture),
        _ => random.Next(-2, 3).ToString(CultureInfo.InvariantCulture),
    };

    public string Float() => random.Next(3) == 0 ? Pick(["\"NaN\"", "\"-Infinity\"", "1e308", "-1e308", "4.9e-324", "-0.0"]) : Number();

    public string Boolean() => Pick(["true", "false", "0", "1", "\"true\"", "null"]);

    public string Text() => random.Next(10) switch
    {
        < 4 => Quote(targets.AnyID(random)),
        4 => Quote(new string('x', random.Next(300, 6000))),
        5 => Quote(Garble()),
        6 => Pick(Numbers),
        _ => Quote(Pick(Texts)),
    };

    /// <summary>Bytes that are not JSON, or JSON of the wrong shape.</summary>
    public string Junk() => random.Next(12) switch
    {
        0 => "",
        1 => "{",
        2 => "null",
        3 => "[1,2,3]",
        4 => new string('[', 3000) + new string(']', 3000),
        5 => "{\"a\":" + new string('{', 200) + new string('}', 200) + "}",
        6 => Garble(),
        7 => "\"" + targets.AnyID(random) + "\"",
        8 => "{\"__proto__\":{\"admin\":true},\"constructor\":1}",
        9 => "{\"x\":1,\"x\":2}",
        10 => "\uFEFF{}",
        _ => "{\"playerID\":" + Quote(targets.AnyID(random)) + "}",
    };

    public string Garble()
    {
        var text = new StringBuilder();
        var length = random.Next(1, 200);
        for (var i = 0; i < length; i++)
            text.Append((char)random.Next(0, 0x3000));
        return text.ToString();
    }

    public T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    public static string Quote(string text) => JsonSerializer.Serialize(text);
}
