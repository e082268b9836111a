using System.Numerics;

namespace Tolmex.App.UiKit;

/// <summary>One seat of a table: who sits there, their bet or result, and its marks. It knows no rules.</summary>
public sealed partial class PlayerController : Node
{
    private const string DefaultGiftID = "drink0";

    public Action<int>? SitEvent;
    public Action<Player>? SendGiftEvent;
    public Action<Player>? PlayerEvent;

    private Player? _player;
    private int _sitIndex;
    private bool _isSendingGift;
    private bool _hasSettled;
    private Sequence? _progress;
    private Sequence? _emoji;
    private Sequence? _settling;

    /// <summary>Fills the whole seat, or empties it.</summary>
    public void SetPlayer(Player? player, bool showGift = true)
    {
        _player = player;
        Portrait.SetPlayer(player);
        SetOccupied(player is not null);
        _nameText.Text = player is null ? "" : NameOf(player);
        SetBottomText(player is null ? "" : $"{player.balance}");
        _gunImage.Visible = _targetImage.Visible = _homeRunImage.Visible = false;
        _giftButton.Visible = player is not null && showGift;
        if (player is null)
        {
            _betBadge.Visible = _bankerImage.Visible = _giftImage.Visible = false;
        }
        else if (!_isSendingGift)
        {
            _giftImage.Picture = PictureOf(DefaultGiftID);
            _giftImage.Visible = showGift;
        }
    }

    /// <summary>Chooses the game whose medal the next <see cref="SetPlayer"/> shows.</summary>
    public void SetGameTypeID(string gameTypeID) => Portrait.MedalGameTypeID = gameTypeID;

    public void SetBalance(long balance) => SetBottomText(Money(balance));

    public void SetNoOfCoins(long noOfCoins) => SetBottomText(Utils.FormatNumber(noOfCoins));

    public void SetBottomText(string bottomText)
    {
        // A settlement still fading would write its amount over this newer line, even on another player's seat.
        _settling?.Kill();
        _balanceText.Alpha = 1;
        _balanceText.Text = bottomText;
    }

    public void SettleAmount(long balance)
    {
        var text = Money(balance);
        _settling?.Kill();
        _settling = Animate(_balanceText.FadeTo(0, 0.25))
            .Callback(() => _balanceText.Text = text)
            .Append(_balanceText.FadeTo(1, 0.25));
    }

    public void SetBet(long bet) => _betBadge.ShowBet(bet);

    public void HideBet() => _betBadge.Visible = false;

    public void ShowAmountWon(long amountWon)
    {
        _hasSettled = true;
        _goldBorderImage.Visible = amountWon > 0;
        _betBadge.ShowAmountWon(amountWon);
    }

    public bool HasSettled() => _hasSettled;

    /// <summary>Returns to the look between rounds.</summary>
    public void Reset()
    {
        HideProgress();
        _goldBorderImage.Visible = _betBadge.Visible = _hasSettled = false;
    }

    /// <summary>Returns to an empty seat, on which nothing of the former player stays.</summary>
    public void Clear()
    {
        Reset();
        SetPlayer(null);
    }

    public void SetIsBanker(bool isBanker)
    {
        _bankerImage.Picture = ImageSpriteManager.GetSprite("banker");
        _bankerImage.Visible = isBanker;
    }

    public void ShowProgress(float duration)
    {
        _progress?.Kill();
        _progressImage.FillAmount = 0;
        _progressImage.Visible = true;
        _progress = Animate(_progressImage.FillTo(1, duration, Ease.Linear));
    }

    public void HideProgress()
    {
        _progress?.Kill();
        _progressImage.Visible = false;
    }

    /// <param name="clean">False keeps the player on show, as when a robot's seat is offered.</param>
    public void ShowSitButton(int index, bool clean)
    {
        _sitIndex = index;
        if (clean)
            Clear();
        _sitButton.Visible = true;
    }

    public void HideSitButton() => _sitButton.Visible = false;

    public void SetGift(string giftID)
    {
        _giftImage.Picture = ItemSpriteManager.FindSprite(giftID);

        // The receiver may have left while the gift was in flight.
        _giftImage.Visible = _player is not null;
    }

    public void HideGift() => _giftImage.Visible = false;

    /// <summary>Where a gift's flight starts or ends, in canvas units.</summary>
    public Vector2 GetGiftPosition() => CanvasCenter + _giftImage.Position * Scale;

    /// <summary>While a gift flies here, <see cref="SetPlayer"/> leaves the gift picture alone.</summary>
    public void SetIsSendingGift(bool isSendingGift) => _isSendingGift = isSendingGift;

    public bool IsSendingGift() => _isSendingGift;

    public void ShowQueuePlayer(Player player)
    {
        _queuePlayerText.Text = player.name;
        _queue.Visible = true;
    }

    public void HideQueuePlayer() => _queue.Visible = false;

    public void ShowEmoji(string emojiID)
    {
        _emoji?.Kill();
        _emojiImage.Picture = ItemSpriteManager.FindSprite(emojiID);
        _emojiImage.Scale = Vector2.Zero;
        _emojiImage.Visible = true;
        _emoji = Animate(_emojiImage.ScaleTo(1, 1, Ease.OutBack))
            .Interval(2)
            .Append(_emojiImage.ScaleTo(0, 1, Ease.InBack))
            .Callback(() => _emojiImage.Visible = false);
    }

    public void ShowGunImage(bool show) => _gunImage.Visible = show;

    /// <summary>The sight over the face of a seat that is being shot.</summary>
    public void ShowTargetImage(bool show) => _targetImage.Visible = show;

    public bool IsTargeted => _targetImage.Visible;

    public void ShowHomeRun(bool show) => _homeRunImage.Visible = show;

    private void OnSitButton() => SitEvent?.Invoke(_sitIndex);

    private void OnGiftButton()
    {
        if (_player is not null)
            SendGiftEvent?.Invoke(_player);
    }

    private void OnPlayerButton()
    {
        if (_player is not null)
            PlayerEvent?.Invoke(_player);
    }
}
