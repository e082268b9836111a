namespace Tolmex.Rules.Records;

/// <summary>A table of the thirteen-card game.</summary>
public sealed class TWGame() : TableGame<TWPlayerSession>(Constants.TW_GAME_TYPE_ID);
