namespace Tolmex.App.Games.Table;

// The panel's own windows: the rules, who sits where and the previous deal. Confirming closes them at once.
public sealed partial class ArrangementPanel
{
    private void OpenRules() => PopUp(CreateRulesPanel());

    private void OpenPlayers()
    {
        if (_players is not null)
            PopUp(_players());
    }

    private void OpenPreviousCards() => PopUp(new PreviousCardsPanel(_shape, _previousCards));

    private void OnIconSwitch()
    {
        MySettings.paiGowSettings.iconOn = !MySettings.paiGowSettings.iconOn;
        _settingsHaveChanged = true;
        UpdateScreen();
    }

    private void PopUp(Node window)
    {
        ClosePopUp();
        _popUp = UIUtils.PopPanel(window);
    }

    /// <summary>Closes the rules, the players or the previous deal, whichever is open.</summary>
    public void ClosePopUp()
    {
        if (UIUtils.IsOpen(_popUp))
            UIUtils.ClosePanel(_popUp!);
        _popUp = null;
    }
}
