using Tolmex.Platform;

namespace Tolmex.App.Shell.Profile;

/// <summary>
/// Asks for an account name and a password, and registers them or signs in with them at the identity provider. It reports
/// the grant, or none when the player gives up; a wrong entry is said on the sheet, which stays open for another try.
/// </summary>
public sealed class CredentialSheet : WindowController
{
    /// <summary>The grant of a successful registration or sign-in; none when the sheet was closed.</summary>
    public Action<IdentityGrant?>? GrantEvent;

    private readonly string? _hashedNonce;

    /// <summary>Whether the grant is that of a new registration, rather than of a sign-in to a name registered before.</summary>
    public bool IsRegistration { get; private set; }

    private readonly InputField _nameField = new(T("Account name")) { Name = "Account name field", MaxLength = IIdentityProvider.MaxNameLength };
    private readonly InputField _passwordField = new(T("Password"))
    {
        Name = "Password field",
        IsSecret = true,
        MaxLength = IIdentityProvider.MaxPasswordLength,
    };

    private readonly Label _errorText = new("", Theme.Type.Body with { Fill = Theme.Colors.Loss }) { Width = Length.Fill, Wrap = true };
    private bool _isWaiting;

    /// <param name="hashedNonce">Makes the grant one for a device-maker credential, which needs the raw nonce too.</param>
    public CredentialSheet(string? hashedNonce = null)
        : base(T("Account"), width: 620, height: null)
    {
        _hashedNonce = hashedNonce;
        _nameField.Submitted = _passwordField.Focus;
        _passwordField.Submitted = () => Submit(register: false);
        var register = new TextButton(T("Register"), () => Submit(register: true), Theme.Boxes.InformationButton) { Name = "Register button" };
        var signIn = new TextButton(T("Sign in"), () => Submit(register: false)) { Name = "Sign in button" };
        Body.Add(new Column
        {
            Width = Length.Fill,
            Gap = 18,
            Margin = new(24, 8, 24, 12),
            Children =
            {
                new Label(T("Credential hint"), Theme.Type.Quiet) { Width = Length.Fill, Wrap = true },
                _nameField,
                _passwordField,
                _errorText,
                new Row { Gap = 24, Children = { register, signIn } },
            },
        });
        _errorText.Visible = false;
    }

    protected override void OnStart() => _nameField.Focus();

    protected override void OnClose()
    {
        AudioManager.Instance.Play("click");
        if (!_isWaiting)
            GrantEvent?.Invoke(null);
    }

    private void Submit(bool register) => Run(async () =>
    {
        if (_isWaiting)
            return;

        var (name, password) = (_nameField.Text, _passwordField.Text);
        var identities = BackendManager.Client.IdentityProvider;
        (_isWaiting, IsRegistration) = (true, register);
        IdentityGrant grant;
        UIManager.Instance.ShowSpinner();
        try
        {
            grant = await (register ? identities.RegisterAsync(name, password, _hashedNonce) : identities.LogInAsync(name, password, _hashedNonce))
                .InLaterFrame();
        }
        catch (BackendException failure)
        {
            _passwordField.Text = "";
            _errorText.Text = ErrorText(failure.Error);
            _errorText.Visible = true;
            return;
        }
        finally
        {
            _isWaiting = false;
            UIManager.Instance.HideSpinner();
        }

        // The spinner does not nest, so it is down before whoever takes the grant raises its own for the sign-in.
        GrantEvent?.Invoke(grant);
    });

    private static string ErrorText(BackendError error) => error switch
    {
        BackendError.InvalidName => T("Invalid account name", IIdentityProvider.MinNameLength, IIdentityProvider.MaxNameLength),
        BackendError.InvalidPassword => T("Invalid password", IIdentityProvider.MinPasswordLength),
        BackendError.NameTaken => T("Account name taken"),
        BackendError.WrongPassword => T("Wrong password"),
        BackendError.TooManyAttempts => T("Too many attempts"),
        BackendError.TooManySignUps => T("Too many new accounts"),
        _ => T("Network problem"),
    };
}
