using Tolmex.Benchmarks.Remote;
using Tolmex.Platform.Protocol;

namespace Tolmex.Benchmarks.Fuzz;

/// <summary>Whether the server still does its job for an ordinary newcomer.</summary>
internal static class Alive
{
    public static async Task<bool> CheckAsync(Uri server, CancellationToken stop)
    {
        try
        {
            using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
            if (await http.GetStringAsync(new Uri(server, "/health"), stop) != "ok")
                return false;
            await using var client = await WireClient.ConnectAsync(server, stop);
            var ticket = Wire.Read<SignInTicket>((await client.RequestAsync(Operation.SignInAnonymously)).Body ?? "");
            var player = await client.CallAsync("m_getPlayer");
            return player.GetProperty("playerID").GetString() == ticket.User.UserID;
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException or InvalidOperationException
            or Tolmex.Platform.BackendException)
        {
            Console.Error.WriteLine($"The server is not well: {error.Message}");
            return false;
        }
    }
}
