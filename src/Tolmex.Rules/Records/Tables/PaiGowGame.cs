namespace Tolmex.Rules.Records;

/// <summary>A Pai Gow table. Its cards are tile codes.</summary>
public sealed class PaiGowGame() : TableGame<PaiGowPlayerSession>(Constants.PAI_GOW_GAME_TYPE_ID);
