namespace Tolmex.App.Shell.Profile;

/// <summary>Asks the player to type back a code before the account is deleted.</summary>
public sealed class CodePanelController : WindowController
{
    /// <summary>Whether the player confirmed, and what was typed.</summary>
    public Action<bool, string>? ConfirmEvent;

    private readonly Label _infoText = new("", Theme.Type.Message) { Width = Length.Fill, Wrap = true };
    private readonly Label _codeText = new("", Theme.Type.LargeAmount with { Size = 40 }) { Name = "Code" };
    private readonly InputField _inputField = new() { Name = "Code field", MaxLength = 32 };

    public CodePanelController()
        : base(T("Delete account"), width: 600, height: null)
    {
        _inputField.Submitted = () => OnButtonClicked(ButtonTag.YES_BUTTON);
        var no = new TextButton(T("No"), () => OnButtonClicked(ButtonTag.NO_BUTTON), Theme.Boxes.CancelButton) { IsSilent = true };
        var yes = new TextButton(T("Yes"), () => OnButtonClicked(ButtonTag.YES_BUTTON)) { IsSilent = true };
        Body.Add(new Column
        {
            Width = Length.Fill,
            Gap = 24,
            Margin = new(16, 8, 16, 12),
            Children = { _infoText, _codeText, _inputField, new Row { Gap = 24, Children = { no, yes } } },
        });
    }

    public enum ButtonTag
    {
        YES_BUTTON,
        NO_BUTTON,
        CLOSE_BUTTON,
    }

    /// <summary>Shows the code to type. What was typed before stays in the field.</summary>
    public void SetUp(string code)
    {
        _infoText.Text = T("Please enter the code:");
        _codeText.Text = code;
        _inputField.Focus();
    }

    public void OnButtonClicked(ButtonTag index)
    {
        AudioManager.Instance.Play("click");
        if (index is ButtonTag.YES_BUTTON or ButtonTag.NO_BUTTON)
            ConfirmEvent?.Invoke(index == ButtonTag.YES_BUTTON, _inputField.Text);
    }

    // Closing the window declines, as the No button does.
    protected override void OnClose() => OnButtonClicked(ButtonTag.NO_BUTTON);
}
