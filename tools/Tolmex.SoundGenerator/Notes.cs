/*
 * Splits written music into words and turns note names into MIDI numbers.
 */
namespace Tolmex.SoundGenerator;

/// <summary>Reads written notes such as "C4 F#4 Bb5".</summary>
internal static class Notes
{
    public static string[] Words(string text) => text.Split([' ', '|', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);

    public static int[] Pitches(string text) => [.. Words(text).Select(Pitch)];

    public static int Pitch(string note)
    {
        int accidental = note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        // The spaces stand for the black keys, so Bb4 is 11 - 1 + 60 = 70.
        return "C D EF G A B".IndexOf(note[0]) + accidental + 12 * (note[^1] - '0' + 1);
    }
}
