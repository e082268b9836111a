using Tolmex.App.Shell.Profile;
using Tolmex.App.Shell.SettingsScreens;
using Tolmex.Platform;

namespace Tolmex.App.Shell.Login;

using Settings = Tolmex.Rules.Records.Settings;

/// <summary>
/// Signs the player in, as a guest or with a name and password at the backend's identity provider, and goes on to
/// loading. Without a display language it asks for one first. "Play now" is the guest's sign-in too, but lets loading on
/// stage only once it has come far enough to switch without a gap.
/// </summary>
public sealed class LoginController : AppScene
{
    private readonly Label _welcomeText = new("", Theme.Type.Heading with { Shadow = true });
    private readonly Label _gameNameText = new("", Theme.Type.Subtitle);
    private readonly Label _noticeText = new("", Theme.Type.Quiet with { Shadow = true });
    private readonly TextButton _guestButton;
    private readonly TextButton _playNowButton;
    private readonly TextButton _accountButton;
    private readonly Image _logo = new(PictureOf("logo")) { Name = "Logo", Width = 448, Height = 224 };
    private SelectLanguageController? _languagePanel;
    // Set once a sign-in has succeeded: until loading takes over, a further press would sign in someone else.
    private bool _signedIn;

    private const float LanguagePanelGap = 8;

    public LoginController()
    {
        _guestButton = new("", OnGuestButton, Theme.Boxes.GoldButton) { Name = "Guest", Width = 360, Height = 60 };
        _playNowButton = new("", OnPlayNowButton, Theme.Boxes.ConfirmButton) { Name = "Play now", Width = 360, Height = 60 };
        _accountButton = new("", OnAccountButton, Theme.Boxes.InformationButton) { Name = "Account", Width = 360, Height = 60 };
        Add(new Image(PictureOf("welcome-screen")) { Width = Length.Fill, Height = Length.Fill, Fit = ImageFit.Cover });
        Add(new Column
        {
            Anchor = Anchor.Top,
            Position = new(0, 28),
            Gap = 10,
            Children =
            {
                _logo,
                _welcomeText,
                _gameNameText,
                new Column { Gap = 16, Margin = new(0, 18, 0, 0), Children = { _guestButton, _playNowButton, _accountButton } },
            },
        });
        Add(new Node { Anchor = Anchor.Bottom, Position = new(0, -14), Children = { _noticeText } });
    }

    /// <summary>The load of the loading scene after a "Play now" or an account sign-in, let on stage once it is far enough.</summary>
    public HeldSceneLoad? sceneOperation { get; private set; }

    protected override void OnStart()
    {
        // The login needs the authentication that the start scene prepares.
        if (!AuthenticationManager.Instance.IsReady())
        {
            Stage.Scenes.Load(AppScenes.Start);
            return;
        }
        if (MySettings.language == Settings.Language.UNDEFINED)
            PopLanguagePanel();
        UpdateUIs();
        if (AuthenticationManager.Instance.signInEnded)
            UIUtils.PopMessage(T("Sign-in ended"), () => AuthenticationManager.Instance.signInEnded = false);
    }

    protected override void Update()
    {
        sceneOperation?.Update();
        PlaceLanguagePanel();
    }

    /// <summary>Keeps the language chooser, ribbon and all, below the logo, so that the name on its plaque reads whole.</summary>
    private void PlaceLanguagePanel()
    {
        if (_languagePanel is not { } panel || !UIUtils.IsOpen(panel))
            return;
        var centredTop = panel.CanvasCenter.Y - panel.Position.Y - panel.Size.Y / 2 - Theme.Ribbon.Size.Y / 2;
        var logoBottom = _logo.CanvasCenter.Y + _logo.Size.Y / 2;
        var offset = Math.Max(WindowController.DefaultOffset, logoBottom + LanguagePanelGap - centredTop);
        if (panel.Position.Y != offset)
            panel.Position = new(0, offset);
    }

    private void UpdateUIs()
    {
        _guestButton.SetText(T("Log in as Guest"));
        _playNowButton.SetText(T("Play now"));
        _accountButton.SetText(T("Sign in with account"));
        _welcomeText.Text = T("Welcome");
        _gameNameText.Text = T("Game name");
        _noticeText.Text = T("Play money notice");
    }

    private void PopLanguagePanel()
    {
        _languagePanel = UIUtils.PopPanel(new SelectLanguageController());
        _languagePanel.HideCloseButton();
        _languagePanel.CloseEvent = _ =>
        {
            UIUtils.ClosePanel(_languagePanel);
            TextManager.Instance.Refresh();
            UpdateUIs();
        };
    }

    private void OnGuestButton() => SignInByAnonymous(held: false);

    private void OnPlayNowButton() => SignInByAnonymous(held: true);

    private void SignInByAnonymous(bool held)
    {
        if (_signedIn)
            return;
        Run(async () =>
        {
            var signedIn = await UIManager.Instance.WithSpinner(AuthenticationManager.Instance.SignInByAnonymous);
            if (!signedIn && AuthenticationManager.Instance.lastFailure == BackendError.TooManyGuests)
                UIUtils.PopMessage(T("Too many new guests"));
            else if (!signedIn)
                UIUtils.PopMessage(T("Login failure"));
            else
                GoToLoading(held);
        });
    }

    private void GoToLoading(bool held)
    {
        _signedIn = true;
        if (held)
            sceneOperation = HeldSceneLoad.Start(AppScenes.LoadUser);
        else
            Stage.Scenes.Load(AppScenes.LoadUser);
    }

    // Stands in for the social network's sign-in: the identity provider grants the token that it would have given.
    private void OnAccountButton()
    {
        if (_signedIn)
            return;
        var sheet = UIUtils.PopPanel(new CredentialSheet());
        sheet.GrantEvent = grant =>
        {
            UIUtils.ClosePanel(sheet);
            if (grant is not null)
                Run(() => SignInWithSocialNetwork(grant, sheet.IsRegistration));
        };
    }

    // A new account is told the name that others will see, which is the registered one where the name rules let it.
    private async Task SignInWithSocialNetwork(IdentityGrant grant, bool isRegistration)
    {
        if (!await UIManager.Instance.WithSpinner(() => AuthenticationManager.Instance.SignInWithSocialNetwork(grant.Token)))
        {
            UIUtils.PopMessage(T("Login failure"));
            return;
        }
        _signedIn = true;
        if (isRegistration && await UIManager.Instance.WithSpinner(PlayerManager.Instance.TryGetPlayerAsync) is { } player)
            UIUtils.PopMessage(T("Name others see", player.name), () => GoToLoading(held: true));
        else
            GoToLoading(held: true);
    }
}
