namespace Tolmex.App.UiKit;

/// <summary>The channel of an online table's chat lines, emoji and gifts.</summary>
public sealed class MessageManager : MonoSingleton<MessageManager>
{
    /// <summary>A new listener hears every stored message; those older than this many milliseconds are not shown again.</summary>
    private const int MESSAGE_THRESHOLD = 5000;

    public Action<Message>? MessageReceivedEvent;

    private Scope? _listener;

    public void AddGameMessageListener(string gameTypeID, string gameID) =>
        Scope.Renew(ref _listener).OnChildAdded<Message>(GameCodes.MessagesPath(gameTypeID, gameID), OnGameMessageAdded);

    public void RemoveMessageListener() => _listener?.Dispose();

    /// <summary>Answers whether the table took the message. It comes back through the listener, like everyone else's.</summary>
    public async Task<bool> SendGameMessage(string gameTypeID, string gameID, Message message) =>
        await SendGameMessageRefused(gameTypeID, gameID, message) is null;

    /// <summary>Sends as <see cref="SendGameMessage"/> does, and answers null when the table took the message, else the reason
    /// that the table gave, or "" when the call failed or its answer could not be read.</summary>
    public Task<string?> SendGameMessageRefused(string gameTypeID, string gameID, Message message) =>
        Cloud.CallAsync("m_sendMessage", new { gameTypeID, gameID, message }, Cloud.RefusalOf);

    private void OnGameMessageAdded(Message message)
    {
        if (message.createdAt > NowMs - MESSAGE_THRESHOLD)
            MessageReceivedEvent?.Invoke(message);
    }
}
