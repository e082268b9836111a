/*
 * Registers one player through the server's own calls, gives it possessions and contacts, and
 * returns its id with the connection closed again. CreateAsync takes the steps in order on a
 * single connection: signing in, registering and linking have to succeed, while most later steps
 * go through TryAsync, which turns a refusal into an empty element. Tokens and the password go
 * into the shared Secrets as they arise, and a created team's id goes into the shared Targets.
 */
using System.Text.Json;
using Tolmex.Benchmarks.Remote;
using Tolmex.Platform;
using Tolmex.Platform.Protocol;

namespace Tolmex.Benchmarks.Fuzz;

/// <summary>
/// A player who is not part of the attack: given a name, a password, chips from a bonus, diamonds from the store, a hunt
/// with closed chests, a team and a friend request, and then left offline while the others try to reach them.
/// </summary>
internal static class Victim
{
    /// <summary>
    /// The victim with index 0 creates the team. Any other asks targets.VictimIDs[0] for
    /// friendship, so the caller must have put an earlier victim's id in that list first; this
    /// method adds none.
    /// </summary>
    public static async Task<string> CreateAsync(Uri server, int index, Secrets secrets, Targets targets, CancellationToken stop)
    {
        await using var client = await WireClient.ConnectAsync(server, stop);
        var ticket = Wire.Read<SignInTicket>((await client.RequestAsync(Operation.SignInAnonymously)).Body ?? "");
        var id = ticket.User.UserID;
        secrets.Add(id, ticket.Token);
        var password = $"victim-password-{Guid.NewGuid():N}";
        // The cut keeps 14 characters: for index 3, "victim3" and seven hexadecimal digits.
        var name = $"victim{index}{Guid.NewGuid():N}"[..14];
        secrets.Add(id, password);
        var grant = Wire.Read<IdentityGrant>(
            (await client.RequestAsync(Operation.Register, body: Wire.Write(new PasswordLogin(name, password)))).Body ?? "");
        secrets.Add(id, grant.Token);
        secrets.Add(id, grant.AuthorizationCode);
        await client.RequestAsync(Operation.Link, body: Wire.Write(Credential.SocialNetwork(grant.Token)));

        await client.CallAsync("m_getSettings", new { language = 0 });
        await client.CallAsync("m_claimSignInBonus", new { index = 0 });
        var product = (await client.CallAsync("store_getProducts"))[0].GetProperty("productID").GetString();
        var receipt = await client.CallAsync("store_buy", new { productID = product });
        await TryAsync(() => Buy(client, receipt));
        await TryAsync(() => client.CallAsync("m_drawTreasure", new { treasureID = "t0", costType = 0 }));
        if (index == 0)
        {
            var team = await TryAsync(() => client.CallAsync("m_createTeam", new
            {
                name = $"Team{Guid.NewGuid():N}"[..10],
                shapeID = "shield3",
                frameID = "shield-frame-gold-3",
                backgroundID = "background7",
                iconID = "pin4",
                description = "Victims only",
                type = 0,
            }));
            // A refused step leaves a default element, on which TryGetProperty would throw, so its
            // kind is tested first.
            if (team.ValueKind == JsonValueKind.Object && team.TryGetProperty("teamID", out var teamID))
                targets.Saw(teamID.GetString() ?? "");
        }
        else
            await TryAsync(() => client.CallAsync("m_addFriend", new { playerID = targets.VictimIDs[0] }));

        await TryAsync(() => client.CallAsync("m_sendChat", new { chatRoomID = "en", message = "hello from a victim" }));
        return id;
    }

    private static async Task<JsonElement> Buy(WireClient client, JsonElement receipt)
    {
        // A receipt without a transactionID is returned with nothing verified or confirmed.
        if (receipt.TryGetProperty("transactionID", out var transaction))
        {
            await client.CallAsync("m_verifyPurchase", receipt.GetRawText());
            await client.CallAsync("store_confirm", new { transactionID = transaction.GetString() });
        }
        return receipt;
    }

    // A victim's state is what it is; one step that this content refuses spoils none of the rest.
    private static async Task<JsonElement> TryAsync(Func<Task<JsonElement>> step)
    {
        // Only an InvalidOperationException counts as a refusal; anything else, a cancellation for
        // instance, ends CreateAsync.
        try
        {
            return await step();
        }
        catch (InvalidOperationException refusal)
        {
            Console.Error.WriteLine($"A victim's step was refused: {refusal.Message}");
            return default;
        }
    }
}
