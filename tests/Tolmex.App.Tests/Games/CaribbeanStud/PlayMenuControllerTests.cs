using Tolmex.App.Games.Table;
using Tolmex.Testing;

namespace Tolmex.App.Tests.Games;

public sealed class PlayMenuControllerTests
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
}
