using Tolmex.App.Social.Chats;
using Tolmex.Engine.Input;
using static Tolmex.App.Core.Shorthands;

namespace Tolmex.App.Tests.Social;

/// <summary>What the outbox says under a conversation when lines come back, in each language.</summary>
public sealed class ChatWaitLineTests : IDisposable
{
    private readonly AppDriver _app = new();

    public void Dispose() => _app.Dispose();

    public static TheoryData<Settings.Language> Languages =>
        [Settings.Language.ENGLISH, Settings.Language.S_CHINESE, Settings.Language.T_CHINESE];

    // Lines typed faster than the pace allows come back: the two sentences that say so appear under the list, which must
    // keep its newest line whole in view, and read as the language joins sentences.
    [Theory]
    [MemberData(nameof(Languages))]
    public void TheWaitLineKeepsTheNewestLineInViewAndJoinsItsSentencesAsTheLanguageDoes(Settings.Language language)
    {
        _app.ShowEmptyScene(new Player { playerID = "me", name = "Me", avatarID = "avatar3" }, language);
        var chats = Enumerable.Range(1, 12)
            .Select(line => new Chat { player = new() { playerID = $"p{line}", name = $"Writer {line}" }, message = $"line {line}" })
            .ToList();
        var window = _app.Do(() => UIUtils.PopPanel(new WindowController("Chat", width: 760)));
        var conversation = _app.Do(() => window.Body.Add(new ChatConversationPanel(() => chats, field => new ChatOutbox(window, field, async line =>
        {
            await window.Delay(0.2);
            return ChatAnswer.Refused("TooFast");
        }))));
        _app.Do(conversation.Fill);
        _app.Wait(1);
        Assert.True(NewestLineIsWhole());

        _app.Click("Chat message");
        foreach (var line in new[] { "one", "two", "three" })
        {
            _app.Type(line);
            _app.Stage.Input.KeyDown(Key.Enter);
        }
        _app.Wait(1);

        var status = (Label)_app.Find("Chat status");
        var (tooFast, waiting) = _app.Do(() => (T("Chat too fast"), T("Chat lines waiting", 2)));
        Assert.Equal(language == Settings.Language.ENGLISH ? $"{tooFast} {waiting}" : tooFast + waiting, _app.Do(() => status.Text));
        Assert.True(status.IsShown);
        Assert.True(NewestLineIsWhole());

        bool NewestLineIsWhole() => _app.Do(() =>
        {
            var view = _app.Find<ItemList<Chat, ChatRowController>>().CanvasBounds;
            var row = _app.Find("line 12");
            while (row is not ChatRowController)
                row = row.Parent!;
            var newest = row.CanvasBounds;
            return newest.Bottom <= view.Bottom && newest.Top >= view.Top;
        });
    }
}
