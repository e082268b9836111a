namespace Tolmex.App.Games.Table;

/// <summary>The choice of the set-up phase: play the hand, which adds the play bet, or fold it and lose the bets.</summary>
public sealed class PlayMenuController : Row
{
    private const int NoOfDesigns = 7;

    /// <summary>True for play, false for fold. Cleared while the menu is hidden, so that no second tap gets through.</summary>
    public Action<bool>? PlayEvent;

    private readonly Label _caption;

    public PlayMenuController(string playText)
    {
        (Width, Height, Gap, Justify, BlocksInput) = (700, 88, 16, 0.5f, true);
        Background = PictureOf("bet-menu-0");
        _caption = new Label("", Theme.Type.Strong with { Fill = Theme.Colors.Gold }) { Margin = new(0, 0, 12, 0) };
        Children.Add([
            _caption,
            new TextButton(T("Fold"), () => PlayEvent?.Invoke(false), Theme.Boxes.CancelButton) { Name = "Fold", Width = 170 },
            new TextButton(playText, () => PlayEvent?.Invoke(true)) { Name = "Play", Width = 170 },
        ]);
        Visible = false;
    }

    /// <param name="playBet">What playing adds to the table, shown beside the buttons as a price, never less than it takes.</param>
    public void Show(long playBet, Action<bool> onPlay)
    {
        Background = Pictures.Find($"bet-menu-{Session.Instance.tableSchemeID % NoOfDesigns}") ?? Background;
        _caption.Text = T("Play bet info", ChipPrice(playBet));
        (PlayEvent, Visible) = (onPlay, true);
    }

    public void Hide() => (PlayEvent, Visible) = (null, false);
}
