/*
 * Checks which voice is heard for a language and a voice setting. An UNDEFINED voice is derived
 * from the language, with English for an undefined language, while a chosen voice wins even where
 * it does not match the language.
 */
using Tolmex.Rules.Records;
using static Tolmex.Rules.Records.Settings;

namespace Tolmex.Rules.Tests;

public sealed class SettingsTests
{
    [Theory]
    [InlineData(Language.UNDEFINED, VoiceOver.UNDEFINED, VoiceOver.ENGLISH)]
    [InlineData(Language.ENGLISH, VoiceOver.UNDEFINED, VoiceOver.ENGLISH)]
    [InlineData(Language.S_CHINESE, VoiceOver.UNDEFINED, VoiceOver.MANDARIN)]
    [InlineData(Language.T_CHINESE, VoiceOver.UNDEFINED, VoiceOver.CANTONESE)]
    [InlineData(Language.S_CHINESE, VoiceOver.ENGLISH, VoiceOver.ENGLISH)]
    [InlineData(Language.ENGLISH, VoiceOver.CANTONESE, VoiceOver.CANTONESE)]
    public void The_voice_follows_the_language_until_one_is_chosen(Language language, VoiceOver chosen, VoiceOver heard) =>
        Assert.Equal(heard, new Settings { language = language, voiceOver = chosen }.GetVoiceOver());
}
