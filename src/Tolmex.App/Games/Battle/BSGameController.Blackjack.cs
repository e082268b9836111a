/*
 * Plays one blackjack round in three steps: set-up lays out empty hands and Start, the draw turns
 * up the first cards, and the draw-more step catches up with whatever the manager has dealt since.
 * Hit and Stand go to the manager, and a successful move asks for the draw-more step through
 * Client.clientState, which the frame loop picks up. That step compares the visible card images
 * with the hands in the session, so the images double as the record of what has been shown. It
 * then offers another move or settles the round.
 */
using Tolmex.Rules.Evaluation;
using ClientState = Tolmex.Rules.Battle.BSClientSession.ClientState;
using Result = Tolmex.Rules.Records.BSGame.Result;

namespace Tolmex.App.Games.Battle;

// Blackjack: the boss is dealt one card and the player two; the player hits or stands, and the boss then draws to 17.
public partial class BSGameController
{
    private const int BossStandsOn = 17;

    /// <summary>The total of a hand; the two totals of a soft hand of three cards or more when asked for.</summary>
    public static string GetPointString(IReadOnlyList<int> cards, bool showSoftPoints)
    {
        var (total, softAces) = (0, 0);
        foreach (var number in Poker.GetSortedNumbers(cards, aEqual14: false, isAscending: true))
        {
            if (number == 1)
                (total, softAces) = (total + 11, softAces + 1);
            else
                total += Math.Min(number, 10);
        }
        // An ace enters as 11 and drops to 1 while the total is over 21: ace, 6 and king make 11 +
        // 6 + 10 = 27, then 17, with no soft ace left.
        while (softAces > 0 && total > 21)
            (total, softAces) = (total - 10, softAces - 1);
        // No more than one ace can still count 11 here, as two make 22. Ace, 2 and 4 give "7/17";
        // with two cards, or for the boss, the higher total stands alone.
        return softAces > 0 && total <= 21 && cards.Count >= 3 && showSoftPoints
            ? $"{total - 10 * softAces}/{total}"
            : $"{total}";
    }

    /// <summary>
    /// Works as the index of the next card to show because hands fill from place 0 without gaps.
    /// </summary>
    private static int GetNoOfActiveImages(List<Image> images) => images.Count(image => image.Visible);

    private void OnBlackjackSetUp()
    {
        ResetHand(playerBlackjackCardImages);
        ResetHand(bossBlackjackCardImages);
        playerPointObject.Visible = bossPointObject.Visible = false;
        UpdatePlayerAndCoins(true);
        UpdateAutoButton();
        ShowBlackjackButtons(true);
        SetUpStart(Manager.SetUpBlackjack);
        // The moves stay in view but locked until the cards are dealt.
        EnableBlackjackButtons(false);
        EnableQuitMenu(true);
        PerformAutoStartIfNeeded();
    }

    private void ShowBlackjackButtons(bool show)
    {
        hitButton.SetText(T("Hit"));
        standButton.SetText(T("Stand"));
        hitButton.Clicked = () => Run(() => MoveBlackjack(Manager.HitBlackjack, waitFirst: false));
        standButton.Clicked = () => Run(() => MoveBlackjack(Manager.StandBlackjack, waitFirst: true));
        hitButton.Visible = standButton.Visible = show;
    }

    private void EnableBlackjackButtons(bool enable)
    {
        hitButton.SetEnabled(enable);
        standButton.SetEnabled(enable);
    }

    private async Task MoveBlackjack(Func<Task<bool>> move, bool waitFirst)
    {
        // Locked before the first wait, so a second click can't send another move while this one
        // is pending.
        EnableBlackjackButtons(false);
        EnableQuitButton(false);
        if (waitFirst)
            await Delay(1);
        if (await move())
            Client.clientState = ClientState.DrawMore;
        else
            OfferBlackjackAgain(afterFailure: true);
    }

    // A move that keeps failing must not hold the player in the scene, so Quit stays open until the next one starts.
    private void OfferBlackjackAgain(bool afterFailure = false)
    {
        EnableBlackjackButtons(true);
        if (afterFailure)
            EnableQuitButton(true);
        PerformAutoBlackjackIfNeeded();
    }

    private void OnBlackjackDraw() => Run(async () =>
    {
        PlaySound("slide_card");
        ShowBack(bossBlackjackCardImages[0]);
        ShowBack(playerBlackjackCardImages[0]);
        ShowBack(playerBlackjackCardImages[1]);
        await Delay(1);
        PlaySound("flip_card");
        ShowCard(playerBlackjackCardImages[0], PlayerSide.blackjackCards[0]);
        ShowCard(playerBlackjackCardImages[1], PlayerSide.blackjackCards[1]);
        ShowPlayerPointObject(true, PlayerSide.blackjackCards);
        await Delay(1);
        PlaySound("flip_card");
        ShowCard(bossBlackjackCardImages[0], BossSide.blackjackCards[0]);
        ShowBossPointObject(true, BossSide.blackjackCards);
        await Delay(1);

        // A round the manager has already decided skips the moves, a blackjack stands by itself,
        // and anything else waits for the player.
        if (Game.result != Result.NoResult)
            Client.clientState = ClientState.DrawMore;
        else if (Poker.IsBJBlackjack(PlayerSide.blackjackCards))
            await MoveBlackjack(Manager.StandBlackjack, waitFirst: false);
        else
            OfferBlackjackAgain();
    });

    private void OnBlackjackDrawMore() => Run(async () =>
    {
        // Both counts are taken before a card is turned, since ShowCard changes them. After a hit
        // that gives a third card, shownPlayer is 2 and the loop shows index 2 alone.
        var (shownPlayer, shownBoss) = (GetNoOfActiveImages(playerBlackjackCardImages), GetNoOfActiveImages(bossBlackjackCardImages));
        var (player, boss) = (PlayerSide.blackjackCards, BossSide.blackjackCards);
        if (shownPlayer < player.Count)
        {
            for (var i = shownPlayer; i < player.Count; i++)
            {
                PlaySound("flip_card");
                ShowCard(PlaceOf(playerBlackjackCardImages, i), player[i]);
                // The slice gives the total of the cards turned so far rather than of the finished
                // hand.
                ShowPlayerPointObject(true, player[..(i + 1)]);
                await Delay(1);
            }
            if (PlayerSide.IsBust())
                await ShowBust(bigWinObject.ShowPlayerBust);
        }

        // The boss draws once the player stands, whatever the number of cards the player holds.
        if (shownBoss < boss.Count)
        {
            for (var i = shownBoss; i < boss.Count; i++)
            {
                ShowCard(PlaceOf(bossBlackjackCardImages, i), boss[i]);
                PlaySound("flip_card");
                ShowBossPointObject(true, boss[..(i + 1)]);
                await Delay(1);
            }
            if (BossSide.IsBust())
                await ShowBust(bigWinObject.ShowBankerBust);
        }

        if (Game.result == Result.NoResult)
        {
            // Quit stays locked here, because the move went through and the round is still open.
            OfferBlackjackAgain();
            return;
        }
        ShowResultBanner();
        await Delay(3);
        SettleCoins(refreshSeats: true);
        await Delay(1);
        EndRound();
    });

    private async Task ShowBust(Action show)
    {
        bigWinObject.Visible = true;
        PlaySound("netural");
        show();
        await Delay(3);
    }

    private void ShowPlayerPointObject(bool show, IReadOnlyList<int> cards)
    {
        playerPointObject.SetText(GetPointString(cards, showSoftPoints: true));
        playerPointObject.Visible = show;
    }

    private void ShowBossPointObject(bool show, IReadOnlyList<int> cards)
    {
        bossPointObject.SetText(GetPointString(cards, showSoftPoints: false));
        bossPointObject.Visible = show;
    }

    private void PerformAutoBlackjackIfNeeded() => PressLater(PressBlackjackMove);

    private void PressBlackjackMove()
    {
        // Automatic play borrows the boss's threshold: 16 hits, 17 stands. With no hand dealt
        // there is nothing to judge, so it presses neither.
        if (manager?.game?.playerSession.blackjackCards is not { Count: > 0 } cards)
            return;
        (Poker.GetBJSoftPoints(cards) < BossStandsOn ? hitButton : standButton).Press();
    }
}
