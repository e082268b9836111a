using System.Text.Json.Serialization;

namespace Tolmex.Rules.Records;

/// <summary>The data of a "sit" answer, sent with a refusal too.</summary>
public sealed record SitAnswer(
    [property: JsonRequired] bool inGame,
    [property: JsonRequired] bool inQueue,
    [property: JsonRequired] bool matchBuyIn)
{
    public static SitAnswer Seated { get; } = new(inGame: true, inQueue: false, matchBuyIn: true);
    public static SitAnswer Queued { get; } = new(inGame: false, inQueue: true, matchBuyIn: true);
    public static SitAnswer NoRoom { get; } = new(inGame: false, inQueue: false, matchBuyIn: true);
    public static SitAnswer TooFewChips { get; } = new(inGame: false, inQueue: false, matchBuyIn: false);

    public bool IsAccepted() => inGame || inQueue;
}

/// <summary>The whole answer of "quit", which has no "data".</summary>
public sealed record QuitAnswer(bool success, [property: JsonRequired] bool afterRound);
