using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Tolmex.Backend.Realtime;
using Tolmex.Rules;
using Tolmex.Rules.Tables;

namespace Tolmex.Backend.Tables;

/// <summary>A table's node in the realtime database: each version of the public view, whole and in order.</summary>
internal sealed class TableNode(RealtimeTree realtime, RoundMachine machine)
{
    // They are blank in a seat's player anyway, and would be more than half of every push.
    private static readonly string[] PrivateMembers =
    [
        nameof(Player.rewardInfo), nameof(Player.rateInfo), nameof(Player.locationInfo), nameof(Player.chatInfo),
        nameof(Player.purchasedItems), nameof(Player.noOfDiamonds), nameof(Player.noOfCoins), nameof(Player.playerSignature),
    ];

    private static readonly JsonSerializerOptions Options = new(Json.Options)
    {
        TypeInfoResolver = Json.Options.TypeInfoResolver?.WithAddedModifier(LeaveOutPrivateMembers),
    };

    private readonly string _path = GameCodes.TablePath(machine.Rules.Code, machine.Game.gameID);
    private readonly Queue<(long At, byte[] Json)> _waiting = new();
    private int _version;

    public long? NextPushAt => _waiting.TryPeek(out var push) ? push.At : null;

    /// <summary>Queues the table as it is now, if it has changed, to be pushed no earlier than the given time.</summary>
    public bool Capture(long pushAt)
    {
        if (machine.Game.version == _version)
            return false;
        _version = machine.Game.version;
        // In UTF-8, the form in which every listener's frame carries it.
        _waiting.Enqueue((pushAt, JsonSerializer.SerializeToUtf8Bytes<object>(machine.Rules.GetPublicView(machine.Game), Options)));
        return true;
    }

    public void PushDue(long now)
    {
        while (NextPushAt <= now)
            realtime.SetJson(_path, _waiting.Dequeue().Json);
    }

    public void Remove()
    {
        realtime.Remove(_path);
        realtime.Remove(GameCodes.MessagesPath(machine.Rules.Code, machine.Game.gameID));
    }

    private static void LeaveOutPrivateMembers(JsonTypeInfo type)
    {
        if (type.Type != typeof(Player))
            return;
        foreach (var member in type.Properties.Where(member => PrivateMembers.Contains(member.Name)))
            member.ShouldSerialize = (_, _) => false;
    }
}
