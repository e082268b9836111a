namespace Tolmex.Rules.Records;

/// <summary>A Caribbean Stud table.</summary>
[Secret(nameof(TableGame.previousCards))]
public sealed class CBGame() : TableGame<CBPlayerSession>(Constants.CB_GAME_TYPE_ID);
