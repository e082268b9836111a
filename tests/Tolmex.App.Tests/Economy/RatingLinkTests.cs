/*
 * Checks the ways out of the app: sharing store links by clipboard, composing a mail link and
 * opening a page. Clipboard and messages are read from the driver's stage.
 */
using Tolmex.App.Economy;

namespace Tolmex.App.Tests.Economy;

public sealed class RatingLinkTests
{
    [Fact]
    public void SharingCopiesBothStorePagesAndSaysSo()
    {
        using var app = new AppDriver();
        app.SignIn();

        app.Do(() => RatingManager.Instance.Share("Tolmex", ""));

        var text = app.Do(() => Stage.Current.Host.Clipboard);
        // Only the beginning is compared, so whatever follows the second link's id is left open.
        Assert.StartsWith("\n\nhttps://apps.tolmex.example/us/app/id?mt=8\n\nhttp://play.tolmex.example/store/apps/details?id=", text);
        app.WaitFor("OK");
    }

    /// <summary>
    /// In a mailto link a plus sign stands for itself, so blanks must become %20, and a real plus
    /// must be escaped to stay distinct.
    /// </summary>
    [Fact]
    public void AMailLinkEscapesBlanksAsPercentTwentyAndKeepsPlusEscaped() => Assert.Equal(
        "mailto:help@example.com?subject=Game%20name%2b(1.0)&body=My%20suggestion",
        RatingManager.ComposeEmail("help@example.com", "Game name+(1.0)", "My suggestion"));

    [Fact]
    public void ALinkThatCannotBeOpenedGivesAShortMessage()
    {
        using var app = new AppDriver();
        app.SignIn();
        app.Do(() => RatingManager.Instance.Open());
        app.WaitFor("This link cannot be opened here.");
    }
}
