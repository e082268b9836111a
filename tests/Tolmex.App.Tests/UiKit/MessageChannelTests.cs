/*
 * Checks which messages a newly added listener delivers, and that a user who is signed in but has
 * joined no table cannot send. Append writes straight to the backend, so "stale" is five seconds
 * old when listening begins and is skipped, while "fresh" still arrives.
 */
namespace Tolmex.App.Tests.UiKit;

public sealed class MessageChannelTests
{
    [Fact]
    public void ANewListenerHearsOnlyFreshMessagesAndAStrangerCannotSend()
    {
        using var app = new AppDriver();
        app.SignIn();
        var heard = new List<string?>();
        Append("stale");
        app.Wait(5);
        Append("fresh");
        var channel = app.Show(() => new MessageManager { MessageReceivedEvent = message => heard.Add(message.messageText) });
        app.Do(() => channel.AddGameMessageListener("bc", "table"));
        app.Wait(0.5);
        Append("live");

        Assert.False(app.Await(() => channel.SendGameMessage("bc", "table", new() { messageText = "unseated" })));
        // The refused text must be missing here too, not just reported as unsent.
        Assert.Equal(["fresh", "live"], heard);

        void Append(string text) => app.World.Backend.Realtime.Set(
            $"{GameCodes.MessagesPath("bc", "table")}/{text}", new Message { messageText = text, createdAt = app.World.Backend.Now });
    }
}
