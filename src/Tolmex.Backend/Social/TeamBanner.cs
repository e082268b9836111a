/*
 * Checks the four picture ids of a team's banner against fixed ranges and a set of icon ids built
 * once. The shield is read first, because a frame passes only if it carries the shield's own
 * number, in gold or silver.
 */
namespace Tolmex.Backend.Social;

/// <summary>The parts that a team's banner may be made of: their ids are picture keys.</summary>
public static class TeamBanner
{
    private const int Shields = 32, Backgrounds = 67, Pins = 77, Drinks = 12, Foods = 12, Loves = 6, Emojis = 15;
    private const int HiddenPin = 52;

    private static readonly HashSet<string> Icons =
    [
        .. Enumerable.Range(0, Pins).Where(pin => pin != HiddenPin).Select(pin => $"pin{pin}"),
        .. Enumerable.Range(0, Drinks).Select(drink => $"drink{drink}"),
        .. Enumerable.Range(0, Foods).Select(food => $"food{food}"),
        .. Enumerable.Range(0, Loves).Select(love => $"love{love}"),
        .. Enumerable.Range(0, Emojis).Select(emoji => $"emoji_{emoji}"),
    ];

    public static bool IsValid(string? shapeID, string? frameID, string? backgroundID, string? iconID)
    {
        var shield = Number(shapeID, "shield", Shields);
        return shield >= 0
            && (frameID == $"shield-frame-gold-{shield}" || frameID == $"shield-frame-silver-{shield}")
            && Number(backgroundID, "background", Backgrounds) >= 0
            && iconID is not null && Icons.Contains(iconID);
    }

    /// <summary>
    /// Gives the number after the prefix, or -1 for an id that is null, malformed or out of range.
    /// Rebuilding the id and comparing it refuses a second spelling: "shield07" parses to 7 but is
    /// not "shield7".
    /// </summary>
    private static int Number(string? id, string prefix, int count) =>
        id is not null && id.StartsWith(prefix, StringComparison.Ordinal)
        && int.TryParse(id.AsSpan(prefix.Length), System.Globalization.NumberStyles.None, null, out var number)
        && number < count && id == $"{prefix}{number}"
            ? number
            : -1;
}
