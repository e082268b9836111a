namespace Tolmex.Rules.Records;

/// <summary>A request about the caller's seat in one round.</summary>
public interface ISeatRequest
{
    string gameID { get; }
    int index { get; }
    long roundID { get; }
}

/// <summary>The argument of a game's "confirmBet".</summary>
public interface IBetRequest : ISeatRequest;

/// <summary>The argument of "confirmPlay" or "confirmCards".</summary>
public interface IDecisionRequest : ISeatRequest;

/// <summary>For "getTableConfiguration".</summary>
public sealed record TableLevelRequest(int level);

/// <summary>For "getGameID".</summary>
public sealed record GameIDRequest(int level, List<string>? exceptGameIDs);

/// <summary>For "getGame" and "getPlayerResults".</summary>
public sealed record TableRequest(string gameID);

/// <summary>For "sit"; position -1 asks for any seat.</summary>
public sealed record SitRequest(string gameID, int position);

/// <summary>For "quit" and "leaveQueue".</summary>
public sealed record LeaveRequest(string gameID, int index);

public sealed record PingRequest(string gameID, long roundID);

/// <summary>For "getCards" and "completeCompare".</summary>
public sealed record SeatRequest(string gameID, int index, long roundID) : ISeatRequest;

public sealed record BCBetRequest(string gameID, int index, long tieBet, long bankerBet, long playerBet, long roundID)
    : IBetRequest;

public sealed record ThreeCardPokerBetRequest(string gameID, int index, long pairPlusBet, long anteBet, long roundID)
    : IBetRequest;

public sealed record CBBetRequest(string gameID, int index, long jackpotBet, long anteBet, long roundID) : IBetRequest;

/// <summary>The single bet of the games in which hands are arranged.</summary>
public sealed record BetRequest(string gameID, int index, long bet, long roundID) : IBetRequest;

public sealed record PlayRequest(string gameID, int index, bool play, long roundID) : IDecisionRequest;

public sealed record CardsRequest(string gameID, int index, List<int>? cards, long roundID) : IDecisionRequest;

public sealed record JackpotRequest(string gameTypeID);

public sealed record SendMessageRequest(string gameTypeID, string gameID, Message message);
