/*
 * Tests the settings window and its language and voice-over choosers: what they write into the
 * session, what they show and what they report on closing. Open pops the window with handlers that
 * write to _events, and most tests click through it and compare that list. The last test goes
 * through SettingsOpeners instead, which also close the windows. Texts are matched in the language
 * the session has at that moment, so a language change alters what a test must look for.
 */
using Tolmex.App.Shell.SettingsScreens;
using static Tolmex.App.Core.Shorthands;
using Type = Tolmex.App.Shell.SettingsScreens.SettingsPanelController.Type;

namespace Tolmex.App.Tests.Shell.SettingsScreens;

public sealed class SettingsPanelTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly AppDriver _app;
    private readonly List<string> _events = [];

    public SettingsPanelTests()
    {
        _app = new(_world, deployment: new() { StoreUrl = "https://store.example.org/tolmex" });
        _app.SignIn();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void SwitchesWriteIntoTheSessionAndClosingReportsTheChange()
    {
        var panel = Open();
        _app.Click("Audio effects switch");
        _app.Click("Music switch");
        _app.Click("Game");
        Assert.True(_app.Sees("Example icon"));
        _app.Click("Show icon switch");
        // One click on each switch turns it off, so the three start as on. The values are read
        // from the session while the window is still open, before anything is closed.
        Assert.Equal((false, false, false), _app.Do(() => (MySettings.audioEffectOn, MySettings.backgroundMusicOn, MySettings.paiGowSettings.iconOn)));
        Assert.False(_app.Sees("Example icon"));

        _app.Click("Close");
        Assert.Equal(["closed True"], _events);
        Assert.Equal(Type.Game, panel.type);
    }

    [Fact]
    public void MusicTurnedOffStaysSilentAndTurnedOnStartsTheLobbyTuneAgain()
    {
        Open();
        // Sounds from signing in and opening are dropped, so the list below holds just what the
        // switch causes.
        _app.Played.Clear();
        _app.Click("Music switch");
        Assert.DoesNotContain("main_background", _app.Played);
        _app.Click("Music switch");
        // Each click plays its sound, and the tune follows the second one. The exact list also
        // rules out a tune started when the music was turned off.
        Assert.Equal(["click", "click", "main_background"], _app.Played);
    }

    [Fact]
    public void ClosingTheLanguageChooserWithoutAChoiceStillCountsAsAChange()
    {
        Open();
        _app.Click("Language button");
        _app.Wait(0.6);
        // Clicked through the controller, because the settings window beneath has a close button
        // as well.
        _app.Click(_app.Find<SelectLanguageController>().CloseButton);
        _app.Wait(0.6);
        _app.Click(_app.Find<SettingsPanelController>().CloseButton);
        // No language was picked, but having opened the chooser is enough to report a change.
        // Compare the next test, where nothing is touched.
        Assert.Equal(["closed True"], _events);
    }

    [Fact]
    public void OpeningAndClosingWithoutTouchingAnythingReportsNoChange()
    {
        Open();
        _app.Click(_app.Find<SettingsPanelController>().CloseButton);
        Assert.Equal(["closed False"], _events);
    }

    [Fact]
    public void ChoosingALanguageRedrawsThePanelInItAndTheActionsLeaveTheTabOnShow()
    {
        var panel = Open();
        _app.Click("Share");
        _app.Click("Privacy");
        // Share and Privacy sit among the tabs but act as commands: they raise TypeEvent and the
        // System tab stays.
        Assert.Equal(Type.System, panel.type);

        _app.Click("Language button");
        _app.Click(TextManager.S_CHINESE);
        _app.Wait(0.6);
        Assert.Equal(Settings.Language.S_CHINESE, _app.Do(() => MySettings.language));
        // The window is still the same one, now with its title, its labels and the language name
        // in simplified Chinese.
        Assert.True(_app.Sees("设置") && _app.Sees("音效") && _app.Sees(TextManager.S_CHINESE));
        Assert.Equal(["action Share", "action Privacy"], _events);
    }

    [Theory]
    [InlineData(Settings.Language.INDONESIAN, Settings.VoiceOver.TAGALOG, "Indonesia", "English")]
    [InlineData(Settings.Language.T_CHINESE, Settings.VoiceOver.CANTONESE, "繁體中文", "粵語")]
    public void TheValuesShowTheLanguageByItsOwnNameAndAnyOtherVoiceAsEnglish(
        Settings.Language language, Settings.VoiceOver voice, string languageText, string voiceText)
    {
        // Set before the window opens, so the texts are those it is first drawn with.
        _app.Do(() => (MySettings.language, MySettings.voiceOver) = (language, voice));
        Open();
        Assert.True(_app.Sees(languageText) && _app.Sees(voiceText));
    }

    [Fact]
    public void AVoiceChoiceClosesTheChooserAndIsShown()
    {
        Open();
        _app.Click("Voice-over button");
        _app.Click("Cantonese");
        _app.Wait(0.6);
        Assert.Equal(Settings.VoiceOver.CANTONESE, _app.Do(() => MySettings.voiceOver));
        Assert.False(_app.Shown.OfType<SelectVoiceOverController>().Any());
        Assert.Equal("Cantonese", ((TextButton)_app.Find("Voice-over button")).Label.Text);

        _app.Click("Voice-over button");
        _app.Wait(0.6);
        var chooser = _app.Find<SelectVoiceOverController>();
        // The chooser, opened anew, marks the stored voice: Cantonese has tag 2.
        Assert.Equal(2, _app.Do(() => chooser.ChosenTag));
        // Hidden marks are filtered out by IsShown, so a single entry means that exactly one
        // choice is marked.
        Assert.Equal(["Chosen"], _app.Do(() => chooser.Descendants().Where(node => node.Name == "Chosen" && node.IsShown).Select(node => node.Name).ToList()));
    }

    [Fact]
    public void TheOpenersCloseTheirWindowBeforeTheyReport()
    {
        // These openers take the close handler themselves, so Open and its events are not used
        // here.
        var panel = _app.Do(() => SettingsOpeners.PopSettings(null, changed => _events.Add($"settings {changed}")));
        _app.Wait(0.6);
        _app.Click("Music switch");
        _app.Click(panel.CloseButton);
        var chooser = _app.Do(() => SettingsOpeners.PopSelectLanguage(changed => _events.Add($"language {changed}")));
        _app.Wait(0.6);
        _app.Click("繁體中文");
        _app.Wait(0.6);
        // The order follows the two windows, with one report for each, both as changes.
        Assert.Equal(["settings True", "language True"], _events);
        Assert.False(UIUtils.IsOpen(panel) || UIUtils.IsOpen(chooser));
    }

    /// <summary>
    /// The handlers are attached right after the window is popped and before the wait, so they are
    /// in place for a test's first click.
    /// </summary>
    private SettingsPanelController Open()
    {
        var panel = _app.Do(() => UIUtils.PopPanel(new SettingsPanelController()));
        _app.Do(() =>
        {
            panel.CloseEvent = changed => _events.Add($"closed {changed}");
            panel.TypeEvent = action => _events.Add($"action {action}");
        });
        _app.Wait(0.6);
        return panel;
    }
}
