using System.Net.WebSockets;
using System.Text;
using Tolmex.Platform.Protocol;
using Tolmex.Testing.Hub;

namespace Tolmex.Benchmarks.Fuzz;

/// <summary>Web sockets that say things no client would: no handshake, bad JSON, wrong argument types, binary, half frames.</summary>
internal static class BrokenFrames
{
    private const char Separator = (char)HubFraming.Separator;

    public static async Task<int> SendAsync(Uri server, int count, Random random, CancellationToken stop)
    {
        var sent = 0;
        var url = new UriBuilder(new Uri(server, Wire.HubPath)) { Scheme = "ws" }.Uri;
        while (sent < count && !stop.IsCancellationRequested)
        {
            using var socket = new ClientWebSocket();
            using var patience = CancellationTokenSource.CreateLinkedTokenSource(stop);
            patience.CancelAfter(TimeSpan.FromSeconds(10));
            try
            {
                await socket.ConnectAsync(url, patience.Token);
                if (random.Next(5) != 0)
                    await socket.SendAsync(HubFraming.Handshake, WebSocketMessageType.Text, true, patience.Token);
                for (var i = 0; i < 20 && sent < count; i++, sent++)
                {
                    var message = Message(random);
                    if (random.Next(8) == 0)
                        await socket.SendAsync(Encoding.UTF8.GetBytes(message), WebSocketMessageType.Binary, true, patience.Token);
                    else
                        await SendTextAsync(socket, message, patience.Token);
                }
                if (random.Next(2) == 0)
                    await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", patience.Token);
            }
            catch (Exception error) when (error is WebSocketException or OperationCanceledException)
            {
                // The server may hang up on such a peer; that is its right.
                sent++;
            }
        }
        return sent;
    }

    private static Task SendTextAsync(ClientWebSocket socket, string text, CancellationToken stop) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, stop);

    private static string Message(Random random) => random.Next(12) switch
    {
        0 => "{" + Separator,
        1 => "{\"type\":1,\"target\":\"Send\",\"arguments\":[{\"id\":\"x\",\"operation\":\"Call\"}]}" + Separator,
        2 => "{\"type\":1,\"target\":\"Send\",\"arguments\":[{\"id\":1,\"operation\":1,\"target\":5,\"body\":[]}]}" + Separator,
        3 => "{\"type\":1,\"target\":\"Send\",\"arguments\":[]}" + Separator,
        4 => "{\"type\":1,\"target\":\"Send\",\"arguments\":[null,null,null]}" + Separator,
        5 => "{\"type\":1,\"target\":\"Nope\",\"invocationId\":\"1\",\"arguments\":[1]}" + Separator,
        6 => "{\"type\":99}" + Separator,
        7 => new string('x', random.Next(1, 100_000)),
        8 => "{\"type\":1,\"target\":\"Send\",\"arguments\":[{\"id\":9223372036854775807,\"operation\":1,\"target\":\"m_getPlayer\",\"body\":\"\"}]}" + Separator,
        9 => "{\"type\":1,\"target\":\"Send\",\"arguments\":[{\"id\":2,\"operation\":1,\"target\":\"m_getPlayer\",\"body\":\"" + new string('a', 20_000) + "\"}]}" + Separator,
        10 => "{\"type\":6}" + Separator + "{\"type\":7}" + Separator,
        _ => "{\"type\":1,\"target\":\"Send\",\"arguments\":[{\"id\":3,\"operation\":1,\"target\":\"m_getPlayer\",\"body\":" + new string('[', 64) + "}]}" + Separator,
    };
}
