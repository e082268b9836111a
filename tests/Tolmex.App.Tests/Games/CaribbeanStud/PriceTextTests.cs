using Tolmex.App.Games.CaribbeanStud;
using Tolmex.App.Games.Table;
using Tolmex.Testing;

namespace Tolmex.App.Tests.Games;

public sealed class PriceTextTests
{
    // A raise of twice an ante of 51M takes 102M, which the common one-digit Chinese form would call 1.0亿.
    [Theory]
    [InlineData(Settings.Language.S_CHINESE, 102_000_000, "继续需加注 $1.02亿")]
    [InlineData(Settings.Language.T_CHINESE, 102_000_000, "繼續需加注 $1.02億")]
    [InlineData(Settings.Language.ENGLISH, 150_000_000, "Playing adds $150M")]
    public void The_play_caption_reads_the_whole_amount_that_playing_takes(Settings.Language language, long playBet, string caption)
    {
        using var app = new AppDriver();
        app.SignIn();
        app.Do(() => Session.Instance.settings.language = language);
        var menu = app.Show(() => new PlayMenuController("Play"));
        app.Do(() => menu.Show(playBet, _ => { }));
        Assert.Contains(caption, app.Texts);
    }

    // The side bet is a setting of the server; the common Chinese form would call 12,345 $1.2万.
    [Fact]
    public void The_payout_page_names_the_whole_jackpot_bet()
    {
        using var app = new AppDriver();
        app.SignIn();
        app.Do(() => Session.Instance.settings.language = Settings.Language.S_CHINESE);
        app.Show(() => new CBRulesPanelController(12_345, CBRulesPanelController.Tab.PAYOUT, _ => { }));
        Assert.Contains(app.Texts, text => text.Contains("$12,345", StringComparison.Ordinal));
    }
}
