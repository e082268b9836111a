namespace Tolmex.App.Shell.Lobby;

/// <summary>The boss battle's choice of the next mini game: dice, card war, blackjack or hi-lo.</summary>
public sealed class SelectGamePanel : WindowController
{
    private static readonly string[] GameKeys = ["Dice", "Card War", "Blackjack", "Hi Lo"];

    private readonly Grid _buttons = new(columns: 2) { Gap = 20, Anchor = Anchor.Center };

    public SelectGamePanel()
        : base("", width: 680, height: 320)
    {
        CloseButton.Visible = false;
        gameButtons = [.. GameKeys.Select(_ => _buttons.Add(new LargeButtonController()))];
        Body.Add(_buttons);
    }

    /// <summary>Set by the owner after <see cref="SetUp"/>.</summary>
    public Action<BSGame.Type>? GameSelectEvent;

    public IReadOnlyList<LargeButtonController> gameButtons { get; }

    /// <summary>The game of a button: 1 card war, 2 blackjack, 3 hi-lo, and dice for any other.</summary>
    public static BSGame.Type GameOf(int index) => index switch
    {
        1 => BSGame.Type.CardWar,
        2 => BSGame.Type.Blackjack,
        3 => BSGame.Type.HiLo,
        _ => BSGame.Type.Dice,
    };

    public void SetUp()
    {
        SetTitle(T("Choose a game"));
        foreach (var (index, button) in gameButtons.Index())
        {
            button.SetIndex(index);
            button.ClickEvent = OnButton;
            button.Name = GameKeys.ElementAtOrDefault(index);
        }

        foreach (var (button, key) in gameButtons.Zip(GameKeys))
            button.SetText(T(key));
    }

    public void OnButton(int index) => GameSelectEvent?.Invoke(GameOf(index));
}
