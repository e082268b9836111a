/*
 * Carries the parts of a round that the games share: starting it through the manager, showing the
 * result, taking the loser's coins off the board and choosing the next step. Dice and card war are
 * complete here, since one draw decides them; blackjack and hi-lo use the same helpers from their
 * own steps. Client.clientState links the steps, as a handler finishes by setting the state that
 * the frame loop acts on next. Automatic play presses the same buttons as the player, usually
 * after a second's wait that quitting or changing the game can cancel.
 */
using ClientState = Tolmex.Rules.Battle.BSClientSession.ClientState;
using Result = Tolmex.Rules.Records.BSGame.Result;

namespace Tolmex.App.Games.Battle;

// What the four games share (Start, the banner, the coins, the end of a round, automatic play) and the two one-draw games.
public partial class BSGameController
{
    /// <summary>
    /// Raised by Quit and Select Game. A press that noted 4 before its wait and finds 5 afterwards
    /// is dropped.
    /// </summary>
    private int _pressVersion;

    private bool IsDecided => Game.result is Result.BossWin or Result.PlayerWin;

    private void SetUpStart(Func<Task<bool>> move)
    {
        startButton.Visible = true;
        startButton.SetText(T("Start"));
        // An ended battle leaves Start in view but locked, which also stops automatic play from
        // pressing it, as that tests Enabled.
        startButton.SetEnabled(!Game.IsEnd());
        startButton.Clicked = () => Run(async () =>
        {
            startButton.SetEnabled(false);
            EnableQuitMenu(false);
            if (await move())
            {
                Client.clientState = ClientState.Draw;
                return;
            }
            // The move didn't go through, so the player gets Start and the menu back to try again
            // or leave.
            startButton.SetEnabled(true);
            EnableQuitMenu(true);
        });
    }

    private void OnDiceSetUp() => SetUpOneDraw(playerDiceImage, bossDiceImage, Manager.DrawDice);

    private void OnCardWarSetUp() => SetUpOneDraw(playerCardWarCardImage, bossCardWarCardImage, Manager.DrawCardWar);

    private void SetUpOneDraw(Image player, Image boss, Func<Task<bool>> move)
    {
        player.Visible = boss.Visible = false;
        UpdatePlayerAndCoins(true);
        UpdateAutoButton();
        SetUpStart(move);
        EnableQuitMenu(true);
        PerformAutoStartIfNeeded();
    }

    private void OnDiceDraw() => Run(async () =>
    {
        await Delay(1);
        ShowDie(bossDiceImage, BossSide.dice);
        await Delay(1);
        ShowDie(playerDiceImage, PlayerSide.dice);
        await Delay(1);
        ShowResultBanner();
        await Delay(3);
        if (IsDecided)
        {
            SettleCoins(refreshSeats: true);
            await Delay(1);
        }
        EndRound();
    });

    private void OnCardWarDraw() => Run(async () =>
    {
        ShowBack(bossCardWarCardImage);
        ShowBack(playerCardWarCardImage);
        PlaySound("slide_card");
        await Delay(1);
        PlaySound("flip_card");
        ShowCard(bossCardWarCardImage, BossSide.cardWarCard);
        await Delay(1);
        PlaySound("flip_card");
        ShowCard(playerCardWarCardImage, PlayerSide.cardWarCard);
        await Delay(1);
        ShowResultBanner();
        await Delay(2);
        SettleCoins(refreshSeats: true);
        await Delay(1);
        EndRound();
    });

    private static void ShowDie(Image image, int face)
    {
        // A face that is negative or has no picture leaves the die hidden and silent, while the
        // round's timing goes on unchanged.
        if (PictureOf($"die-{face}") is not { } picture || face < 0)
            return;
        PlaySound("roll_dice");
        image.Picture = picture;
        image.Visible = true;
    }

    private void ShowResultBanner()
    {
        bigWinObject.Visible = true;
        switch (Game.result)
        {
            case Result.BossWin:
                AudioManager.Instance.PlayVoiceOver("banker_win");
                bigWinObject.ShowBankerWin();
                break;
            case Result.PlayerWin:
                AudioManager.Instance.PlayVoiceOver("player_win");
                bigWinObject.ShowPlayerWin();
                break;
            case Result.Tie:
                AudioManager.Instance.PlayVoiceOver("tie_game");
                bigWinObject.ShowTie();
                break;
        }
    }

    private void SettleCoins(bool refreshSeats)
    {
        if (refreshSeats)
            UpdatePlayers();
        // The manager has already changed the coins; this redraws the loser's row alone, with the
        // stake marks off. The winner's row follows when the next step redraws both, and a tie
        // redraws neither here.
        if (Game.result == Result.PlayerWin)
        {
            PlaySound("loss_coin");
            UpdateBossCoins(false);
        }
        else if (Game.result == Result.BossWin)
        {
            PlaySound("loss_coin");
            UpdatePlayerCoins(false);
        }
    }

    /// <summary>
    /// Must run after a wait, because RunStep writes NoState when the handler returns and would
    /// erase a state set before that.
    /// </summary>
    private void EndRound() => Client.clientState = Game.IsEnd() ? ClientState.ShowResult : ClientState.SetUp;

    private void UpdateAutoButton()
    {
        autoButton.Visible = true;
        autoButton.SetText(T("Auto"));
        autoButton.SetEnabled(true);
        // Gold while automatic play is on, so that the toggle reads at a glance.
        autoButton.SetLook(Client.robotOn ? Theme.Boxes.GoldButton : Theme.Boxes.RaisedButton);
        autoButton.Clicked = () =>
        {
            Client.robotOn = !Client.robotOn;
            // Calls its own method again to repaint the button, then acts at once, without the
            // usual second.
            UpdateAutoButton();
            if (Client.robotOn)
                PerformAutoIfNeeded();
        };
    }

    private void PerformAutoIfNeeded()
    {
        if (startButton is { Visible: true, Enabled: true })
            startButton.Press();
        if (Client.gameType == BSGame.Type.HiLo)
            PressGuess();
        else if (Client.gameType == BSGame.Type.Blackjack)
            PressBlackjackMove();
    }

    private void PerformAutoStartIfNeeded() => PressLater(() =>
    {
        // Tested after the wait: if the player pressed Start meanwhile, it is disabled and isn't
        // pressed twice.
        if (startButton is { Visible: true, Enabled: true })
            startButton.Press();
    });

    /// <summary>A second later, unless the player has meanwhile chosen to quit or to change the game.</summary>
    private void PressLater(Action press)
    {
        if (!Client.robotOn)
            return;
        var version = _pressVersion;
        Run(async () =>
        {
            await Delay(1);
            if (version == _pressVersion)
                press();
        });
    }

    private void CancelPendingPress() => _pressVersion++;
}
