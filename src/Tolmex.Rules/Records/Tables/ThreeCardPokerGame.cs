namespace Tolmex.Rules.Records;

/// <summary>A Three Card Poker table.</summary>
[Secret(nameof(TableGame.previousCards))]
public sealed class ThreeCardPokerGame() : TableGame<ThreeCardPokerPlayerSession>(Constants.THREE_CARD_POKER_GAME_TYPE_ID);
