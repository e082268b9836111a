using System.Globalization;
using Microsoft.Extensions.Logging;
using Tolmex.Art;
using Tolmex.Engine;
using Tolmex.Engine.Drawing;
using Tolmex.Rules;
using Tolmex.Rules.Records;

namespace Tolmex.App.Core;

/// <summary>What every screen needs of the running app. The project imports these into every file.</summary>
public static class Shorthands
{
    /// <summary>The signed-in player, for code that only runs after loading.</summary>
    public static Player Me => Session.Instance.player ?? throw new InvalidOperationException("No player is loaded.");

    public static Settings MySettings => Session.Instance.settings;
    public static Configuration Config => Session.Instance.configuration;
    public static DateTimeOffset Now => Stage.Current.Clock.GetUtcNow();

    /// <summary>The time in Unix milliseconds, as the records keep it.</summary>
    public static long NowMs => Utils.GetEpoch(Now);

    /// <summary>The text of a key in the display language.</summary>
    public static string T(string key) => TextManager.Instance.GetText(key);

    /// <summary>The text of a key with its placeholders filled.</summary>
    public static string T(string key, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, T(key), values);

    /// <summary>An amount of chips in short: "$12.35K" or "$1.2万".</summary>
    public static string Money(long amount, bool signed = false, int digits = Utils.DefaultDigitsAfterDot) =>
        Utils.ConvertToShortDollar(amount, signed, MySettings.language, digits);

    /// <summary>An amount of chips with all the digits that fit: "$12,346".</summary>
    public static string LongMoney(long amount, bool signed = false) =>
        Utils.ConvertToLongDollar(amount, signed, MySettings.language);

    /// <summary>A count of diamonds or coins in short.</summary>
    public static string ShortNumber(long count) => Utils.ConvertToShortNumber(count, false, MySettings.language);

    /// <summary>A price in diamonds in short, never reading other than what is taken: "1.2M", "1,234,567".</summary>
    public static string DiamondPrice(long noOfDiamonds) => Utils.ConvertToShortPrice(noOfDiamonds, MySettings.language);

    /// <summary>A price in chips in short, never reading other than what is taken: "$1.25M", "$1,234,567".</summary>
    public static string ChipPrice(long chips) => Utils.ConvertToShortDollarPrice(chips, MySettings.language);

    /// <summary>A number of diamonds in words: "1 Diamond", "5 Diamonds".</summary>
    public static string DiamondCount(long noOfDiamonds) =>
        T(noOfDiamonds == 1 ? "Bonus diamond info one" : "Bonus diamond info", noOfDiamonds);

    /// <summary>Sentences one after another as the display language writes them: a space between them in English, none in
    /// Chinese. Empty ones are left out.</summary>
    public static string Sentences(params ReadOnlySpan<string?> sentences)
    {
        var text = "";
        foreach (var sentence in sentences)
        {
            if (!string.IsNullOrEmpty(sentence))
                text = text == "" ? sentence : T("Two sentences", text, sentence);
        }
        return text;
    }

    /// <summary>A count and its unit, the unit's key in the singular for one: "1 day", "3 days".</summary>
    public static string Counted(long count, string one, string many) => $"{count} {T(count == 1 ? one : many)}";

    /// <summary>The offers' count-down: "Remaining: 3 days 4 hours 1 minute".</summary>
    public static string RemainingText(TimeSpan remaining) =>
        $"{T("Remaining")}{T(":")}{Counted(remaining.Days, "day", "days")} {Counted(remaining.Hours, "hour", "hours")} "
        + Counted(remaining.Minutes, "minute", "minutes");

    public static string TimeAgo(long epoch) => Utils.TimeAgo(Utils.GetDateTime(epoch), MySettings.language, Now);

    /// <summary>The name to show for a player. Robots have theirs in the display language.</summary>
    public static string NameOf(Player player) =>
        player.type == Player.Type.ROBOT ? T(PlayerManager.GetRobotName(player.playerID)) : player.name;

    /// <summary>The name of the game with this code in the display language; "Lobby" for any other code.</summary>
    public static string GameName(string? gameTypeID) => T(Games.AppGames.Find(gameTypeID)?.NameKey ?? "Lobby");

    /// <summary>The city of a stake level in the display language; empty outside 0 to 13.</summary>
    public static string CityName(int level) => T(Cities.Keys.ElementAtOrDefault(level) ?? "");

    /// <summary>The picture of a key. An empty key gives none; so does an unknown one, which is logged.</summary>
    public static Picture? PictureOf(string? key)
    {
        var picture = Pictures.Find(key);
        if (picture is null && !string.IsNullOrEmpty(key))
            Stage.Current.Log.LogWarning("There is no picture \"{Key}\".", key);
        return picture;
    }

    public static void PlaySound(string name) => AudioManager.Instance.Play(name);
}
