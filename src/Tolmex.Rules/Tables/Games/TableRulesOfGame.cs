/*
 * Bridges the untyped calls of TableRules to rules written for one table and seat type. The casts
 * rely on the table coming from NewGame of the same rules; one of another type throws.
 */
using Tolmex.Rules.Records;

namespace Tolmex.Rules.Tables;

/// <summary>Rules that know the types of their table and seats.</summary>
public abstract class TableRules<TGame, TSeat> : TableRules
    where TGame : TableGame<TSeat>, new()
    where TSeat : PlayerSession, new()
{
    /// <summary>How many cards each seat is dealt.</summary>
    public abstract int HandSize { get; }

    public sealed override TableGame NewGame() => new TGame();

    public override void Deal(TableGame game, Random random)
    {
        game.cards = Shuffled(DeckSize, random);
        DealHands(game, HandSize);
    }

    public override void Discard(TableGame game)
    {
        // The cards must be remembered before the next line drops them from the deck. A deck with
        // fewer than 16 cards just ends up empty.
        game.previousCards = [.. game.cards.Take(CardsRemembered)];
        game.cards = [.. game.cards.Skip(CardsRemembered)];
    }

    protected static TSeat SeatOf(TableGame game, int index) => (TSeat)game.Seats[index];

    /// <summary>Every seat but the banker's.</summary>
    protected static IEnumerable<TSeat> Punters(TGame game) => game.playerSessions.Where((_, index) => index != game.bankerIndex);

    protected sealed override void Score(TableGame game, Jackpot jackpot) => Score((TGame)game, jackpot);

    protected abstract void Score(TGame game, Jackpot jackpot);
}
