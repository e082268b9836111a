using System.Collections.Concurrent;
using System.Text.Json;
using Tolmex.Platform.Protocol;
using Tolmex.Rules;
using Tolmex.Rules.Records;
using Tolmex.Rules.Tables;

namespace Tolmex.Benchmarks.Fuzz;

/// <summary>
/// Watches the tables that an attacker follows: no version of one may show the deck, nor a hand before the compare, save
/// the one card of the dealer's that Caribbean stud turns over.
/// </summary>
/// <param name="leaks">Shared by all the attackers' peeks; each follows the listeners of one connection.</param>
internal sealed class TablePeek(ConcurrentQueue<string> leaks)
{
    private readonly ConcurrentDictionary<long, string> _listeners = new();

    public void Follow(long listener, string game) => _listeners[listener] = game;

    /// <summary>A new connection numbers its frames afresh.</summary>
    public void Forget() => _listeners.Clear();

    public void Heard(ServerFrame frame)
    {
        if (frame.Body is not { Length: > 0 } body || !_listeners.TryGetValue(frame.ID, out var game))
            return;
        try
        {
            using var node = JsonDocument.Parse(body);
            Inspect(game, node.RootElement);
        }
        catch (JsonException error)
        {
            Leak(game, $"a version that a client cannot read ({error.Message})", default);
        }
    }

    /// <summary>Also for a table read by its function, whose answer holds it as "data".</summary>
    public void Inspect(string game, JsonElement node)
    {
        if (node.ValueKind != JsonValueKind.Object)
            return;
        var type = TableRules.All.Single(rules => rules.Code == game).NewGame().GetType();
        var table = (TableGame)node.Deserialize(type, Json.Options)!;
        if (table.cards.Count > 0)
            Leak(game, "the deck", node);
        if (table.state == TableGame.State.CLIENT_COMPARE)
            return;
        foreach (var (seat, i) in table.Seats.Select((seat, i) => (seat, i)))
        {
            var allowed = game == "cb" && table.state == TableGame.State.CLIENT_SET_UP && i == table.bankerIndex ? 5 : 0;
            if (seat.cards.Count > allowed)
                Leak(game, $"the hand of seat {i} in {table.state}", node);
        }
    }

    private void Leak(string game, string what, JsonElement node)
    {
        var text = node.ValueKind == JsonValueKind.Undefined ? "" : node.GetRawText();
        if (leaks.Count < 20)
            leaks.Enqueue($"A {game} table showed {what}: {text[..Math.Min(300, text.Length)]}");
    }
}
