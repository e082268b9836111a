/*
 * Checks in three languages that PaiGowNames.Of words a hand's points properly, with the English
 * singular for one point only.
 */
using Tolmex.App.Games.PaiGow;

namespace Tolmex.App.Tests.Games.PaiGow;

public sealed class PaiGowNamesTests
{
    // Combination 31 is a hand of no points, 30 one point and 22 nine.
    [Theory]
    [InlineData(Settings.Language.ENGLISH, "0 points", "1 point", "9 points")]
    [InlineData(Settings.Language.S_CHINESE, "0 点", "1 点", "9 点")]
    [InlineData(Settings.Language.T_CHINESE, "0 點", "1 點", "9 點")]
    public void A_hand_of_one_point_is_named_in_the_singular(Settings.Language language, string none, string one, string nine)
    {
        using var app = new AppDriver();
        // The language is set before any name is asked for, since the names follow the session's
        // settings.
        app.Do(() => Session.Instance.settings.language = language);
        Assert.Equal((none, one, nine), app.Do(() => (PaiGowNames.Of(31), PaiGowNames.Of(30), PaiGowNames.Of(22))));
    }
}
