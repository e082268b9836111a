using Tolmex.Art;
using Tolmex.Engine.Audio;
using Tolmex.Engine.Scenes;
using Tolmex.Engine.Timing;
using Tolmex.Rules.Records;

namespace Tolmex.App.Core;

/// <summary>Plays effects, music and announcements by name, as far as the settings allow. An empty name plays nothing.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    // A widget shown on a bare stage has no device to play on.
    private static AudioMixer? Mixer => TolmexApp.InstanceOrNull?.Platform.Audio;

    public void Play(string name)
    {
        if (MySettings.audioEffectOn && name != "")
            Mixer?.Play(name);
    }

    /// <summary>Loops until <see cref="StopBackgroundMusic"/> or the end of the scene.</summary>
    public void PlayBackgroundMusic(string name)
    {
        if (MySettings.backgroundMusicOn && name != "")
            Mixer?.PlayMusic(name);
    }

    /// <summary>Stops the music and whatever else is sounding.</summary>
    public void StopBackgroundMusic() => Mixer?.StopAll();

    public void PlayVoiceOver(string name)
    {
        if (MySettings.audioEffectOn)
            PlayVoiceOver(name, MySettings.GetVoiceOver());
    }

    /// <summary>Speaks in the given voice, whatever the switches say.</summary>
    public void PlayVoiceOver(string name, Settings.VoiceOver voiceOver)
    {
        var voice = voiceOver switch
        {
            Settings.VoiceOver.CANTONESE => Sounds.Cantonese,
            Settings.VoiceOver.MANDARIN => Sounds.Mandarin,
            _ => Sounds.English,
        };
        if (name != "")
            Mixer?.Play(voice + name);
    }

    internal void EndMusicWith(Scope scene) => scene.Own(new MusicEnd(Mixer));

    // Effects ring on, or the click that leaves a scene would be cut off.
    private sealed class MusicEnd(AudioMixer? mixer) : IDisposable
    {
        public void Dispose()
        {
            if (mixer?.Music is { } music)
                mixer.Stop(music);
        }
    }
}
