/*
 * Checks which sounds reach the mixer for each combination of sound settings and voice language.
 * It wires up backend, client, stage and app by hand, on one fake clock and one temporary folder,
 * sets the switches, and then asks AudioManager for an effect, a voice and music. The mixer's
 * Played event records the names in order.
 */
using Microsoft.Extensions.Time.Testing;
using Tolmex.App.Core;
using Tolmex.Art;
using Tolmex.Backend;
using Tolmex.Engine.Audio;
using Tolmex.Rules.Records;
using Tolmex.Testing;
using static Tolmex.Rules.Records.Settings.VoiceOver;

namespace Tolmex.App.Tests.Core;

public sealed class SoundSwitchTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tolmex-");

    /// <summary>
    /// Voices obey the effects switch, and their language picks the folder: cmn, yue or en. THAI
    /// also plays from en. With both switches off the expected text is empty, as nothing may be
    /// played.
    /// </summary>
    [Theory]
    [InlineData(true, true, MANDARIN, "click cmn/place_bet main_background")]
    [InlineData(true, false, CANTONESE, "click yue/place_bet")]
    [InlineData(true, false, THAI, "click en/place_bet")]
    [InlineData(false, true, ENGLISH, "main_background")]
    [InlineData(false, false, ENGLISH, "")]
    public async Task TheSettingsDecideWhatIsHeard(bool effects, bool music, Settings.VoiceOver voice, string expected)
    {
        var clock = new FakeTimeProvider();
        List<string> heard = [];
        var mixer = new AudioMixer(Sounds.Open);
        // Subscribed before the app is installed, so that sounds played during installation would
        // show up in the result too.
        mixer.Played += heard.Add;
        await using var backend = await GameBackend.StartAsync(BackendOptions.ForTests(_folder.FullName, clock));
        await using var client = backend.CreateClient(_folder.FullName);
        using var driver = new StageDriver(clock);
        TolmexApp.Install(driver.Stage, new(client, mixer), new() { DataFolder = _folder.FullName });

        driver.Do(() =>
        {
            var settings = Session.Instance.settings;
            (settings.audioEffectOn, settings.backgroundMusicOn, settings.voiceOver) = (effects, music, voice);
            AudioManager.Instance.Play("click");
            AudioManager.Instance.PlayVoiceOver("place_bet");
            AudioManager.Instance.PlayBackgroundMusic("main_background");
        });

        Assert.Equal(expected, string.Join(' ', heard));
    }

    /// <summary>
    /// Runs after the test method has disposed of driver, client and backend, in that order, so
    /// they no longer use the folder when it is deleted.
    /// </summary>
    public void Dispose() => _folder.Delete(recursive: true);
}
