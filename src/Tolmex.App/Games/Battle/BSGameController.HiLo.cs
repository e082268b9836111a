/*
 * Plays hi-lo as a loop of guesses inside one round. The draw step turns up one card for each side
 * and offers the player a guess; Guess sends it to the manager, and on success the draw-more step
 * shows both guesses, turns the drawn cards and marks them. A win for either side settles the
 * coins and ends the round, while a tie in a battle that isn't over moves the drawn cards into the
 * first places and offers again. Client.hiLoCardIndex tells automatic play which of the player's
 * cards the guess starts from.
 */
using Tolmex.Rules.Evaluation;
using ClientState = Tolmex.Rules.Battle.BSClientSession.ClientState;
using HiLoResult = Tolmex.Rules.Records.BSPlayerSession.HiLoResult;
using Result = Tolmex.Rules.Records.BSGame.Result;

namespace Tolmex.App.Games.Battle;

// Hi-lo: both sides guess whether their next card ranks higher or lower; the better guess wins, and a tie guesses again.
public partial class BSGameController
{
    /// <summary>
    /// Automatic play's dividing line, with the ace as 14: a 7 is answered with Hi, an 8 or better
    /// with Lo.
    /// </summary>
    private const int LowestHighRank = 8;

    private void OnHiLoSetUp()
    {
        foreach (var place in playerHiLoCardImages.Concat(bossHiLoCardImages))
            place.Visible = false;
        UpdatePlayerAndCoins(true);
        ShowHiLoButtons(true);
        UpdateAutoButton();
        SetUpStart(Manager.SetUpHiLo);
        // Start has to come first: the guesses unlock after the cards are turned.
        EnableHiLoButtons(false);
        EnableQuitMenu(true);
        PerformAutoStartIfNeeded();
    }

    private void ShowHiLoButtons(bool show)
    {
        hiButton.SetText(T("Hi"));
        loButton.SetText(T("Lo"));
        hiButton.Clicked = () => Run(() => Guess(isHi: true));
        loButton.Clicked = () => Run(() => Guess(isHi: false));
        hiButton.Visible = loButton.Visible = show;
    }

    private void EnableHiLoButtons(bool enable)
    {
        hiButton.SetEnabled(enable);
        loButton.SetEnabled(enable);
    }

    private static string GetHiLoText(bool isHi) => T(isHi ? "Hi" : "Lo");

    private async Task Guess(bool isHi)
    {
        // Stays locked after a success, as the draw-more step decides whether another guess
        // follows. After a failure the guess reopens, Quit with it, and automatic play tries again
        // a second later.
        EnableHiLoButtons(false);
        EnableQuitButton(false);
        if (await Manager.ConfirmHiLo(isHi))
        {
            Client.clientState = ClientState.DrawMore;
            return;
        }
        EnableHiLoButtons(true);
        EnableQuitButton(true);
        PerformAutoHiLoIfNeeded();
    }

    private void OnHiLoDraw() => Run(async () =>
    {
        PlaySound("slide_card");
        foreach (var place in playerHiLoCardImages.Concat(bossHiLoCardImages))
            ShowBack(place);
        await Delay(1);
        PlaySound("flip_card");
        ShowCard(bossHiLoCardImages[0], BossSide.hiLoCards[0]);
        await Delay(1);
        PlaySound("flip_card");
        ShowCard(playerHiLoCardImages[0], PlayerSide.hiLoCards[0]);
        await Delay(1);
        // Place 1 still shows its back on both sides, the card now being guessed.
        OfferGuess(index: 0);
    });

    private void OnHiLoDrawMore() => Run(async () =>
    {
        ShowTextObject(bossTextObject, true, GetHiLoText(BossSide.isHi));
        PlaySound("prompt");
        await Delay(1);
        ShowTextObject(playerTextObject, true, GetHiLoText(PlayerSide.isHi));
        PlaySound("prompt");
        await Delay(1);
        await RevealDrawn(BossSide, bossHiLoCardImages, bossResultObject);
        await RevealDrawn(PlayerSide, playerHiLoCardImages, playerResultObject);
        if (Game.result == Result.NoResult)
        {
            EnableQuitButton(true);
            return;
        }

        ShowResultBanner();
        await Delay(2);
        HideGuesses();
        await Delay(1);
        // A tie moves no coins, so it skips this pause.
        if (IsDecided)
        {
            SettleCoins(refreshSeats: false);
            await Delay(1);
        }

        // A tie goes on to another guess unless the battle has ended.
        if (Game.IsEnd() || Game.result != Result.Tie)
        {
            EndRound();
            return;
        }
        PlaySound("slide_card");
        // The drawn card becomes the one to guess from: card 1 goes to place 0, place 1 turns its
        // back, and index 1 points automatic play at the same card.
        ShowCard(bossHiLoCardImages[0], BossSide.hiLoCards[1]);
        ShowCard(playerHiLoCardImages[0], PlayerSide.hiLoCards[1]);
        ShowBack(bossHiLoCardImages[1]);
        ShowBack(playerHiLoCardImages[1]);
        OfferGuess(index: 1);
        HideGuesses();
        UpdatePlayerAndCoins(true);
    });

    private async Task RevealDrawn(BSPlayerSession side, List<Image> places, ResultImageController mark)
    {
        // A side without a second card has nothing to turn, so its mark and waits are skipped too.
        if (side.hiLoCards.Count < 2)
            return;
        PlaySound("flip_card");
        ShowCard(places[1], side.hiLoCards[1]);
        await Delay(1);
        ShowResult(mark, true, side.hiLoResult);
        await Delay(1);
    }

    private void OfferGuess(int index)
    {
        EnableHiLoButtons(true);
        Client.hiLoCardIndex = index;
        PerformAutoHiLoIfNeeded();
    }

    private void HideGuesses()
    {
        ShowTextObject(bossTextObject, false, "");
        ShowTextObject(playerTextObject, false, "");
        playerResultObject.Visible = bossResultObject.Visible = false;
    }

    private static void ShowTextObject(PointController label, bool show, string text)
    {
        label.SetText(text);
        label.Visible = show;
    }

    private static void ShowResult(ResultImageController mark, bool show, HiLoResult result)
    {
        switch (result)
        {
            case HiLoResult.Right:
                PlaySound("right");
                mark.ShowResult(ResultImageController.Result.Right);
                break;
            case HiLoResult.Wrong:
                PlaySound("wrong");
                mark.ShowResult(ResultImageController.Result.Wrong);
                break;
            case HiLoResult.Netural:
                PlaySound("netural");
                mark.ShowResult(ResultImageController.Result.Neutral);
                break;
            default:
                mark.ShowResult(ResultImageController.Result.Neutral);
                break;
        }
        mark.Visible = show;
    }

    private void PerformAutoHiLoIfNeeded() => PressLater(PressGuess);

    private void PressGuess()
    {
        // Runs a second after it was asked for, or when Auto is switched on, so the cards may be
        // missing or fewer than the index needs; either way nothing is pressed.
        if (manager?.game?.playerSession.hiLoCards is not { } cards || Client.hiLoCardIndex >= cards.Count)
            return;
        (Poker.GetNumberAEqual14(cards[Client.hiLoCardIndex]) >= LowestHighRank ? loButton : hiButton).Press();
    }
}
