/*
 * Builds up a bet from button clicks within a maximum and a balance. Chip, maximum and clear
 * buttons go through ChangeBet, which stores the bet, raises ChangeBetEvent and refreshes the
 * buttons; the confirm button raises ConfirmBetEvent with the stored bet. SetUp gives the limits
 * and starts from 0, while SetBetAndBalance takes over values from outside without raising an
 * event.
 */
namespace Tolmex.App.UiKit;

/// <summary>The chips with which the user builds a bet, and the buttons for the maximum, to clear and to confirm.</summary>
public sealed class BetMenuController : Row
{
    private const int NoOfChips = 5;
    private const int NoOfDesigns = 7;

    public Action<long>? ChangeBetEvent;
    public Action<long>? ConfirmBetEvent;

    private readonly ChipButton[] _chipButtons;
    private readonly Button _maxButton;
    private readonly Button _clearButton;
    private readonly Button _confirmButton;
    /// <summary>
    /// Has five entries from the start, because the constructor's UpdateButtons reads one for each
    /// button.
    /// </summary>
    private long[] _chips = new long[NoOfChips];
    /// <summary>
    /// Counted before the current bet is taken off; CanAdd subtracts _bet itself.
    /// </summary>
    private long _balance;
    private long _bet;
    private long _maxBet;
    private bool _tickOn;

    public BetMenuController()
    {
        Width = 700;
        Height = 88;
        Gap = 8;
        Justify = 0.5f;
        BlocksInput = true;
        Background = PictureOf("bet-menu-0");
        // The handlers read _chips when clicked, so SetUp can change the values without new
        // buttons.
        _chipButtons = [.. Enumerable.Range(0, NoOfChips).Select(index => new ChipButton
        {
            Name = $"Chip {index}",
            Clicked = () => ChangeBet(_bet + _chips[index], "send_chip"),
        })];
        _maxButton = new TextButton(T("Max"), () => ChangeBet(_maxBet, "send_chip"), Theme.Boxes.GoldButton)
        {
            Name = "Max bet",
            Width = 90,
            Height = 46,
            Margin = new(14, 0, 4, 0),
            DisabledAlpha = 1,
            IsSilent = true,
        };
        _clearButton = new IconButton(Glyphs.Close, () => ChangeBet(0, "get_chip"), Theme.Boxes.CancelButton, size: 46)
        {
            Name = "Clear bet",
            Width = 72,
            IsSilent = true,
        };
        _confirmButton = new IconButton(Glyphs.Check, () => ConfirmBetEvent?.Invoke(_bet), Theme.Boxes.ConfirmButton, size: 46)
        {
            Name = "Confirm bet",
            Width = 88,
            Margin = new(4, 0, 0, 0),
        };
        Children.Add([.. _chipButtons, _maxButton, _clearButton, _confirmButton]);
        UpdateButtons();
    }

    /// <param name="chips">Five values; 0 for a chip that is not offered.</param>
    /// <param name="balance">What the user may still bet at this spot.</param>
    public void SetUp(long maxBet, IReadOnlyList<long> chips, long balance)
    {
        // The designs repeat after seven: table scheme 9 uses bet-menu-2.
        Background = Pictures.Find($"bet-menu-{Session.Instance.tableSchemeID % NoOfDesigns}") ?? Background;
        (_maxBet, _chips, _tickOn) = (maxBet, [.. chips], false);
        foreach (var (index, button) in _chipButtons.Index())
            button.SetValue(_chips[index]);
        // Comes last, so that the buttons are judged by the new maximum and chips.
        SetBetAndBalance(0, balance);
    }

    public void SetBetAndBalance(long bet, long balance)
    {
        (_bet, _balance) = (bet, balance);
        UpdateButtons();
    }

    /// <summary>Lets the user confirm although this menu's own bet is 0.</summary>
    public void SetTickOn(bool tickOn)
    {
        // SetUp turns this off again, so call it after SetUp; confirming then sends a bet of 0.
        _tickOn = tickOn;
        UpdateButtons();
    }

    private void ChangeBet(long bet, string sound)
    {
        _bet = bet;
        PlaySound(sound);
        ChangeBetEvent?.Invoke(bet);
        // Runs after the event, so that a balance or bet changed by a handler counts too.
        UpdateButtons();
    }

    private void UpdateButtons()
    {
        foreach (var (index, button) in _chipButtons.Index())
            button.Enabled = CanAdd(_chips[index]);
        // A positive bet plus the maximum exceeds the maximum, so this button works only from an
        // empty bet and with a balance that covers it.
        _maxButton.Enabled = CanAdd(_maxBet);

        // Darkened instead of faded, which would lose its dark text.
        _maxButton.Brightness = _maxButton.Enabled ? 1 : 0.45f;
        _clearButton.Enabled = _bet > 0;
        _confirmButton.Enabled = _bet > 0 || _tickOn;
    }

    /// <summary>
    /// With balance 1000, bet 300 and maximum 500, a chip of 200 fits exactly, while 500 is
    /// affordable but would bring the bet to 800.
    /// </summary>
    private bool CanAdd(long amount) => _balance - _bet >= amount && _bet + amount <= _maxBet;
}
