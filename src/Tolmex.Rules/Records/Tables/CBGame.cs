namespace Tolmex.Rules.Records;

/// <summary>A Caribbean Stud table.</summary>
public sealed class CBGame() : TableGame<CBPlayerSession>(Constants.CB_GAME_TYPE_ID);
