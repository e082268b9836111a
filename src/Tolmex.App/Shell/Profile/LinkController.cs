using Tolmex.App.Shell.Login;
using Tolmex.Platform;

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

    // The name and password stand in for the social network's login, whose token the identity provider grants.
    private void OnSocialNetworkButton() =>
        AskAccount(null, grant => AuthenticationManager.Instance.LinkInWithSocialNetwork(grant.Token));

    private void OnDeviceMakerButton()
    {
        var nonce = Utils.GetRandomString(NonceLength, Stage.Random);
        AskAccount(Utils.CreateSha256(nonce), grant =>
            AuthenticationManager.Instance.LinkInWithDeviceMaker(grant.Token, nonce, grant.AuthorizationCode));
    }

    /// <summary>A sheet closed without an account is a failed login; a refused link leaves this panel open for another try.</summary>
    private void AskAccount(string? hashedNonce, Func<IdentityGrant, Task<bool>> link)
    {
        var sheet = UIUtils.PopPanel(new AccountSheet(T("Account"), async (name, password, register) =>
        {
            var identities = BackendManager.Client.IdentityProvider;
            IdentityGrant grant;
            try
            {
                grant = await UIManager.Instance.WithSpinner(() => (register
                    ? identities.RegisterAsync(name, password, hashedNonce)
                    : identities.LogInAsync(name, password, hashedNonce)).InLaterFrame());
            }
            catch (BackendException refusal)
            {
                return AccountSheet.TextOf(refusal.Error);
            }

            if (await UIManager.Instance.WithSpinner(() => link(grant)))
                OnCloseButton();
            else
                PopLinkFailure();
            return null;
        }));
        sheet.CloseEvent = () =>
        {
            UIUtils.ClosePanel(sheet);
            PopLoginFailure();
        };
    }

    private void PopLinkFailure() => UIUtils.PopMessage(T("Account already registered"));

    private void PopLoginFailure() => UIUtils.PopMessage(T("Login failure"));
}
