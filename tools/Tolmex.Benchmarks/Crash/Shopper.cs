using System.Text.Json;
using Tolmex.Benchmarks.Remote;
using Tolmex.Platform;
using Tolmex.Platform.Protocol;

namespace Tolmex.Benchmarks.Crash;

/// <summary>
/// A player who plays at a table and shops, and remembers every change that the server answered: receipts bought, credited
/// and confirmed, diamonds exchanged. What it sent without hearing back may or may not have happened; nothing else may.
/// </summary>
internal sealed class Shopper(string id, string token, string game, Random random)
{
    public string ID => id;

    private readonly HashSet<string> _asked = [];

    public HashSet<string> Bought { get; } = [];

    public HashSet<string> Credited { get; } = [];

    public HashSet<string> Confirmed { get; } = [];

    /// <summary>Exchanges answered, and those sent whose answer the kill cut off.</summary>
    public (int Answered, int Unknown) Exchanges { get; set; }

    public bool ClaimedSignIn { get; private set; }

    public int Moves { get; private set; }

    /// <summary>Refusals that no play should meet, such as a genuine receipt refused.</summary>
    public List<string> Faults { get; } = [];

    public static async Task<Shopper> CreateAsync(Uri server, string game, int seed, CancellationToken stop)
    {
        await using var client = await WireClient.ConnectAsync(server, stop);
        var ticket = Wire.Read<SignInTicket>((await client.RequestAsync(Operation.SignInAnonymously)).Body ?? "");
        return new Shopper(ticket.User.UserID, ticket.Token, game, new Random(seed));
    }

    /// <summary>Plays until the server goes away or <paramref name="stop"/> is cancelled.</summary>
    public async Task PlayAsync(Uri server, long chipsPerDiamond, CancellationToken stop)
    {
        WireClient client;
        try
        {
            client = await WireClient.ConnectAsync(server, stop);
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException or IOException
            or System.Net.WebSockets.WebSocketException)
        {
            // Killed while it was connecting.
            return;
        }

        await using (client)
        {
            var seat = new TableSeat(client, game, id);
            client.Received += seat.Heard;
            try
            {
                var resumed = await client.RequestAsync(Operation.Resume, body: token);
                if (resumed.Error is { } error)
                    throw new InvalidOperationException($"{id} could not resume: {error}");
                await ResumeShoppingAsync(client);
                while (!stop.IsCancellationRequested)
                {
                    await StepAsync(client, seat, chipsPerDiamond);
                    Moves++;
                }
            }
            catch (BackendException)
            {
                // The server is gone; what was in flight is unknown.
            }
            catch (InvalidOperationException refused)
            {
                Faults.Add(refused.Message);
            }
        }
    }

    private async Task StepAsync(WireClient client, TableSeat seat, long chipsPerDiamond)
    {
        switch (random.Next(10))
        {
            case < 5:
                await seat.StepAsync();
                await Task.Delay(TimeSpan.FromMilliseconds(random.Next(20, 200)), TimeProvider.System);
                break;
            case < 7:
                Exchanges = (Exchanges.Answered, Exchanges.Unknown + 1);
                var exchange = await client.RequestAsync(
                    Operation.Call, "m_purchaseChips", Wire.Write(new { chips = chipsPerDiamond, noOfDiamonds = 1 }));
                var done = exchange.Body?.StartsWith("{\"success\":true", StringComparison.Ordinal) == true;
                Exchanges = (Exchanges.Answered + (done ? 1 : 0), Exchanges.Unknown - 1);
                break;
            case 7 when !ClaimedSignIn:
                var claim = await client.RequestAsync(Operation.Call, "m_claimSignInBonus", "{\"index\":0}");
                ClaimedSignIn = claim.Body?.StartsWith("{\"success\":true", StringComparison.Ordinal) == true;
                break;
            default:
                await BuyAsync(client);
                break;
        }
    }

    private async Task BuyAsync(WireClient client)
    {
        var products = await client.CallAsync("store_getProducts");
        var product = products[random.Next(products.GetArrayLength())].GetProperty("productID").GetString()!;
        var askedBefore = !_asked.Add(product);
        JsonElement receipt;
        try
        {
            receipt = await client.CallAsync("store_buy", new { productID = product });
        }
        catch (InvalidOperationException refused) when (askedBefore && refused.Message.Contains("\"PackBought\"", StringComparison.Ordinal))
        {
            // A pack sold once (a day) that this player asked for before, perhaps in a call the kill cut off. The game
            // offers it no more; a random shopper may still ask.
            return;
        }

        Bought.Add(receipt.GetProperty("transactionID").GetString()!);
        await CreditAsync(client, receipt);
    }

    private async Task CreditAsync(WireClient client, JsonElement receipt)
    {
        var transaction = receipt.GetProperty("transactionID").GetString()!;
        await client.CallAsync("m_verifyPurchase", receipt.GetRawText());
        Credited.Add(transaction);
        // Now and then the game is closed before it confirms, and the receipt waits for the next start.
        if (random.Next(3) == 0)
            return;
        await client.CallAsync("store_confirm", new { transactionID = transaction });
        Confirmed.Add(transaction);
    }

    // As the game does on its start: every purchase still pending is credited and confirmed again.
    private async Task ResumeShoppingAsync(WireClient client)
    {
        foreach (var receipt in (await client.CallAsync("store_getPending")).EnumerateArray())
        {
            Bought.Add(receipt.GetProperty("transactionID").GetString()!);
            await CreditAsync(client, receipt);
        }
    }
}
