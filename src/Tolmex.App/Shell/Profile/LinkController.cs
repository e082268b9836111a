/*
 * Offers the ways to register a guest and links the chosen credential to the account. Each button
 * calls AskCredential with a link function; that opens a CredentialSheet and, once a grant
 * arrives, passes it through Link, which closes this window on success and shows a message
 * otherwise.
 */
namespace Tolmex.App.Shell.Profile;

/// <summary>Turns a guest into a registered account by linking a credential to the signed-in user, who keeps their player.</summary>
public sealed class LinkController : WindowController
{
    private const int NonceLength = 16;

    private readonly Label _infoText = new("", Theme.Type.Message) { Width = Length.Fill, Wrap = true };
    private readonly TextButton _deviceMakerButton;

    public LinkController()
        : base(T("Register"), width: 600, height: null)
    {
        var socialNetworkButton = new TextButton(T("Account name and password"), OnSocialNetworkButton, Theme.Boxes.InformationButton)
        {
            Name = "Link button",
            Width = 380,
            Height = 60,
        };
        _deviceMakerButton = new(T("Device account"), OnDeviceMakerButton) { Width = 380, Height = 60, Visible = false };
        Body.Add(new Column
        {
            Width = Length.Fill,
            Gap = 20,
            Margin = new(16, 8, 16, 20),
            Children = { _infoText, socialNetworkButton, _deviceMakerButton },
        });
    }

    public void OnCloseButton() => OnClose();

    protected override void OnShown() => _infoText.Text = T("Choose account type:");

    /// <summary>
    /// This way of linking uses no nonce, so the sheet gets null.
    /// </summary>
    private void OnSocialNetworkButton() => AskCredential(null, grant => AuthenticationManager.Instance.LinkInWithSocialNetwork(grant.Token));

    private void OnDeviceMakerButton()
    {
        // Each press makes a new nonce. The sheet sees only its hash, while the closure keeps the
        // raw value to send along with the grant, as the two must belong together.
        var nonce = Utils.GetRandomString(NonceLength, Stage.Random);
        AskCredential(Utils.CreateSha256(nonce), grant =>
            AuthenticationManager.Instance.LinkInWithDeviceMaker(grant.Token, nonce, grant.AuthorizationCode));
    }

    /// <summary>
    /// Takes the link step as a function, so that both buttons share the handling of the sheet. A
    /// null grant, which the sheet reports when it is closed, ends in the login failure message and
    /// links nothing.
    /// </summary>
    private void AskCredential(string? hashedNonce, Func<Platform.IdentityGrant, Task<bool>> link)
    {
        var sheet = UIUtils.PopPanel(new CredentialSheet(hashedNonce));
        sheet.GrantEvent = grant =>
        {
            UIUtils.ClosePanel(sheet);
            if (grant is null)
                PopLoginFailure();
            else
                Link(() => link(grant));
        };
    }

    private void Link(Func<Task<bool>> link) => Run(async () =>
    {
        if (await UIManager.Instance.WithSpinner(link))
            OnCloseButton();
        else
            PopLinkFailure();
    });

    private void PopLinkFailure() => UIUtils.PopMessage(T("Account already registered"));

    private void PopLoginFailure() => UIUtils.PopMessage(T("Login failure"));
}
