/*
 * Holds the Json helper to the text format of the records. One test compares the exact output,
 * another reads incomplete or odd input into records that have defaults, and a third sends extreme
 * amounts through Json.Clone. The last shows that Notification, unlike those records, refuses
 * input that lacks a usable value.
 */
using System.Text.Json;
using Tolmex.Rules.Records;

namespace Tolmex.Rules.Tests;

public class JsonTests
{
    [Fact]
    public void Writes_exact_keys_with_numeric_enumerations_and_unescaped_text()
    {
        var settings = new Settings { language = Settings.Language.T_CHINESE, chatRoomID = "廣東" };

        // The second literal opens with a space because a quote there would join the delimiter;
        // Trim applies to that literal alone and removes it.
        Assert.Equal(
            """{"language":3,"voiceOver":0,"audioEffectOn":true,"backgroundMusicOn":true,"gameType":-1,"""
            + """ "chatRoomID":"廣東","paiGowSettings":{"iconOn":true}}""".Trim(),
            Json.Serialize(settings));
    }

    [Fact]
    public void Absent_null_unknown_and_miscased_keys_leave_the_defaults()
    {
        // Keys match by case, so PINGGAME is skipped as unknown and pingGame keeps its default of
        // 1.
        var configuration = Json.Deserialize<Configuration>("""{"reliefAmount":7,"PINGGAME":0,"later":[1]}""");
        var player = Json.Deserialize<Player>("""{"name":null,"vipInfo":null,"medalInfo":null,"teamID":null}""");

        Assert.Equal((7, 1), (configuration.reliefAmount, configuration.pingGame));
        Assert.Equal(("", -1, null), (player.name, player.GetMedalLevel("bc"), player.teamID));
        Assert.False(player.IsVip(DateTimeOffset.UnixEpoch));
    }

    [Fact]
    public void Large_amounts_and_map_order_survive_a_round_trip()
    {
        // The amounts lie one step inside the limits, so any rounding shows, and "z" is added
        // before "a" so that sorted keys would fail.
        var player = new Player { balance = Utils.MAX_64_VALUE - 1, purchasedItems = { ["z"] = true, ["a"] = true } };

        var copy = Json.Clone(new PlayerResult(player, Utils.MIN_64_VALUE + 1));

        Assert.Equal((Utils.MAX_64_VALUE - 1, Utils.MIN_64_VALUE + 1), (copy.player.balance, copy.result));
        Assert.Equal(["z", "a"], copy.player.purchasedItems.Keys);
    }

    [Theory]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("""{"name":null,"hasNotification":true}""")]
    [InlineData("""{"name":"a","hasNotification":1}""")]
    public void A_record_that_cannot_be_built_whole_is_an_error(string json) =>
        Assert.Throws<JsonException>(() => Json.Deserialize<Notification>(json));
}
