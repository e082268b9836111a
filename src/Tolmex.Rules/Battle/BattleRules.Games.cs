/*
 * Deals and scores dice, card war, blackjack and hi-lo on the two sides of the shared game. Dice
 * and card war settle in a single call, while the other two open a round with OpenRound and stay
 * open over several moves until SettleResult closes it. The moves rely on Play having checked that
 * the right round is open, and they return a default outcome when no coins have moved.
 */
using Tolmex.Rules.Evaluation;
using Tolmex.Rules.Records;
using static Tolmex.Rules.Records.BSPlayerSession;

namespace Tolmex.Rules.Battle;

// The four mini games. Each ends by scoring both sides, and the higher score wins.
public sealed partial class BattleRules
{
    private const int BossStandsOn = 17;
    private const int BustScore = -1;
    /// <summary>
    /// One above 21, so a blackjack beats a 21 that is not one.
    /// </summary>
    private const int BlackjackScore = 22;
    private const int MiddleRank = 8;

    private BattleOutcome DrawDice()
    {
        BossSide.dice = random.Next(DIE_FACES);
        PlayerSide.dice = random.Next(DIE_FACES);
        return SettleResult(BossSide.dice, PlayerSide.dice);
    }

    /// <summary>
    /// Both cards are drawn independently and not from game.cards, so the sides can get the same
    /// card.
    /// </summary>
    private BattleOutcome DrawCardWar()
    {
        BossSide.cardWarCard = random.Next(Poker.DECK_SIZE);
        PlayerSide.cardWarCard = random.Next(Poker.DECK_SIZE);
        return SettleResult(Poker.GetNumberAEqual14(BossSide.cardWarCard), Poker.GetNumberAEqual14(PlayerSide.cardWarCard));
    }

    private BattleOutcome SetUpBlackjack()
    {
        OpenRound();
        BossSide.blackjackCards = [Draw()];
        PlayerSide.blackjackCards = [Draw(), Draw()];
        return default;
    }

    /// <summary>
    /// A bust settles at once, before the boss draws its further cards, so the boss never has to
    /// play against a bust hand.
    /// </summary>
    private BattleOutcome HitBlackjack()
    {
        PlayerSide.blackjackCards.Add(Draw());
        return PlayerSide.IsBust() ? SettleBlackjack() : default;
    }

    private BattleOutcome StandBlackjack()
    {
        while (Poker.GetBJSoftPoints(BossSide.blackjackCards) < BossStandsOn)
            BossSide.blackjackCards.Add(Draw());
        return SettleBlackjack();
    }

    private BattleOutcome SettleBlackjack() => SettleResult(ScoreBlackjack(BossSide), ScoreBlackjack(PlayerSide));

    private static int ScoreBlackjack(BSPlayerSession side)
    {
        if (side.IsBust())
            return BustScore;
        return Poker.IsBJBlackjack(side.blackjackCards) ? BlackjackScore : Poker.GetBJSoftPoints(side.blackjackCards);
    }

    private BattleOutcome SetUpHiLo()
    {
        OpenRound();
        BossSide.hiLoCards = [Draw()];
        PlayerSide.hiLoCards = [Draw()];
        return default;
    }

    private BattleOutcome ConfirmHiLo(bool isHi)
    {
        // Each side draws one card, so a deck of fewer than two is replaced before either guess.
        if (game.cards is not { Count: >= 2 })
            SetUpCards();

        var playerScore = Guess(PlayerSide, isHi);
        // Must be read before Guess replaces the hand. The boss guesses high on a 7, low on a 9,
        // and tosses a coin on an 8.
        var bossRank = Poker.GetNumberAEqual14(BossSide.hiLoCards[^1]);
        var bossScore = Guess(BossSide, isHi: bossRank == MiddleRank ? random.Next(2) == 0 : bossRank < MiddleRank);
        return SettleResult(bossScore, playerScore, tieStaysOpen: true);
    }

    private int Guess(BSPlayerSession side, bool isHi)
    {
        side.isHi = isHi;
        // The newest card becomes the one to guess against: [a, b] turns into [b, c], so play
        // after a tie goes on from the last draw.
        side.hiLoCards = [side.hiLoCards[^1], Draw()];
        var rise = Poker.CompareCard(side.hiLoCards[0], side.hiLoCards[1]);
        var score = isHi ? rise : -rise;
        side.hiLoResult = score switch
        {
            > 0 => HiLoResult.Right,
            < 0 => HiLoResult.Wrong,
            _ => HiLoResult.Netural,
        };
        return score;
    }

    /// <summary>
    /// Run this before dealing, since it empties the hands. While hasSetUp is true, Play refuses
    /// new rounds.
    /// </summary>
    private void OpenRound()
    {
        SetUpCards();
        (BossSide.blackjackCards, BossSide.hiLoCards) = ([], []);
        (PlayerSide.blackjackCards, PlayerSide.hiLoCards) = ([], []);
        game.hasSetUp = true;
    }

    private List<int> SetUpCards()
    {
        game.cards = [.. Enumerable.Range(0, Poker.DECK_SIZE)];
        Utils.Shuffle(game.cards, random);
        return game.cards;
    }

    /// <summary>
    /// Takes the front card off the saved deck itself. A missing or empty deck is refilled with all
    /// cards, even those still in a hand.
    /// </summary>
    private int Draw()
    {
        var shoe = game.cards is { Count: > 0 } cards ? cards : SetUpCards();
        var card = shoe[0];
        shoe.RemoveAt(0);
        return card;
    }
}
