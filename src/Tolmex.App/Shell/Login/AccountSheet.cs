/*
 * Collects a name and a password, checks their lengths and hands them to the submission given by
 * the caller. Both buttons and the password field lead to Submit, which lets one submission run at
 * a time. A text in answer appears in the error label and leaves the sheet open for another try;
 * null closes it. TextOf turns a backend refusal into such a text.
 */
using Tolmex.Platform;

namespace Tolmex.App.Shell.Login;

/// <summary>
/// A name and a password at the backend's identity provider, to log in or to register. The caller says what a
/// submission does; the sheet shows its error, or closes when it worked.
/// </summary>
public sealed class AccountSheet : WindowController
{
    /// <summary>Answers the text of what went wrong, or null when it worked.</summary>
    public delegate Task<string?> Submission(string name, string password, bool register);

    private readonly Submission _submit;
    private readonly InputField _name = new(T("Account name")) { Name = "Account name", MaxLength = IIdentityProvider.MaxNameLength };
    private readonly InputField _password = new(T("Password"))
    {
        Name = "Password",
        IsSecret = true,
        MaxLength = IIdentityProvider.MaxPasswordLength,
    };

    private readonly Label _errorText = new("", Theme.Type.Small with { Fill = Theme.Colors.Loss }) { Width = Length.Fill, Wrap = true };
    private readonly TextButton _registerButton;
    private readonly TextButton _logInButton;
    private bool _isBusy;

    public AccountSheet(string title, Submission submit)
        : base(title, width: 600, height: null)
    {
        _submit = submit;
        _registerButton = new(T("Register"), () => Submit(register: true), Theme.Boxes.InformationButton) { Name = "Register" };
        _logInButton = new(T("Log in"), () => Submit(register: false)) { Name = "Log in" };
        // Submitting the name only moves on to the password.
        _name.Submitted = _password.Focus;
        // Submitting from the password field logs in; registering takes a press of its own button.
        _password.Submitted = () => Submit(register: false);
        var hint = new Label(T("Account rules", IIdentityProvider.MinNameLength, IIdentityProvider.MinPasswordLength), Theme.Type.Quiet)
        {
            Width = Length.Fill,
            Wrap = true,
        };
        Body.Add(new Column
        {
            Width = Length.Fill,
            Gap = 14,
            Margin = new(8, 12, 8, 8),
            Children =
            {
                _name,
                _password,
                hint,
                _errorText,
                new Row { Gap = 24, Margin = new(0, 8, 0, 0), Children = { _registerButton, _logInButton } },
            },
        });
    }

    /// <summary>
    /// Clears the error and the password at each showing, but leaves the name as it was last typed.
    /// </summary>
    protected override void OnShown()
    {
        _errorText.Text = "";
        _password.Text = "";
        _name.Focus();
    }

    private void Submit(bool register)
    {
        // A press during a running submission is dropped, not queued.
        if (_isBusy)
            return;
        // Spaces around the name are cut before it is measured and sent, so " anna " counts as 4
        // characters. The password is taken exactly as typed, spaces included.
        var (name, password) = (_name.Text.Trim(), _password.Text);
        // Only the lower limits are checked here; the upper ones are set as MaxLength on the two
        // fields. An entry that is too short shows the rules and never reaches the submission.
        if (name.Length < IIdentityProvider.MinNameLength || password.Length < IIdentityProvider.MinPasswordLength)
        {
            _errorText.Text = T("Account rules", IIdentityProvider.MinNameLength, IIdentityProvider.MinPasswordLength);
            return;
        }
        // Set before the asynchronous work starts, so that a second press finds it already true.
        _isBusy = true;
        _errorText.Text = "";
        Run(async () =>
        {
            try
            {
                // A text means refusal and null means success, so a submission that returned an
                // empty string would leave the sheet open with no message.
                if (await _submit(name, password, register) is { } error)
                    _errorText.Text = error;
                else
                    UIUtils.ClosePanel(this);
            }
            finally
            {
                // Stands in finally so that an exception also frees the sheet; otherwise each
                // later press would be ignored.
                _isBusy = false;
            }
        });
    }

    /// <summary>The text for a refusal of the identity provider.</summary>
    public static string TextOf(BackendError error) => error switch
    {
        BackendError.InvalidName => T("Account name not allowed"),
        BackendError.InvalidPassword => T("Account rules", IIdentityProvider.MinNameLength, IIdentityProvider.MinPasswordLength),
        BackendError.NameTaken => T("Account name taken"),
        BackendError.WrongPassword => T("Wrong name or password"),
        BackendError.TooManyAttempts => T("Too many attempts"),
        _ => T("Network problem"),
    };
}
