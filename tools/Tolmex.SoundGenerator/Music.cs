/*
 * Writes three 16-bar loops as text and plays them into a Score, which returns a left and a right
 * channel. Each method spells its chords, lists one for each bar, writes out a tune and chains the
 * voices onto one Score. Finish comes last, since it adds the room to the whole mix and sets its
 * loudness. The voices draw on one random sequence inside the Score, so changing their order also
 * shifts the small variations in time and strength.
 */
using static Tolmex.SoundGenerator.Instruments;

namespace Tolmex.SoundGenerator;

/// <summary>The three loops. Each chord is its bass note, the fifth beside it, and four notes of harmony.</summary>
internal static class Music
{
    /// <summary>
    /// The recipes hold the methods themselves, so nothing is played until Render is called.
    /// </summary>
    public static IEnumerable<Recipe> All =>
        [new("main_background", Lounge), new("game_background_0", Bossa), new("game_background_1", Lanterns)];

    private static Wave[] Lounge()
    {
        // Patterns pick notes by position: here 0 is F2, 1 is C3, and 2 to 5 are A3, C4, E4 and
        // G4.
        const string f = "F2 C3 A3 C4 E4 G4";
        const string dm = "D2 A2 F3 A3 C4 E4";
        const string gm = "G2 D3 Bb3 D4 F4 A4";
        const string c7 = "C3 G2 Bb3 D4 E4 A4";
        const string am = "A2 E2 G3 C4 E4 A4";
        const string bb = "Bb2 F2 A3 C4 D4 F4";
        const string eb7 = "Eb2 Bb2 G3 Bb3 Db4 F4";
        const string d7 = "D2 A2 F#3 A3 C4 D4";
        // The closing C7 leads back to the opening F when the loop comes round.
        string[] chords = [f, dm, gm, c7, am, dm, gm, c7, bb, eb7, am, d7, gm, c7, f, c7];
        // Melody throws unless there are exactly 16 * 8 = 128 words. Bar lines are only spacing,
        // so a hold can cross one: the G5 that ends the seventh bar lasts five quavers.
        const string tune = """
            .  .  A4 C5 E5 -  -  C5 | D5 -  -  A4 -  -  .  .  | .  .  Bb4 D5 F5 -  -  D5 | E5 -  -  -  -  -  .  .
            .  .  C5 E5 G5 -  -  E5 | F5 -  E5 D5 -  -  A4 -  | Bb4 - D5  -  F5 -  A5 G5 | -  -  -  -  .  .  .  .
            A5 -  -  F5 D5 -  F5 -  | G5 -  -  F5 Db5 - -  .  | E5 -  -   C5 A4 -  C5 E5 | D5 -  -  -  F#5 - A5 -
            G5 -  -  D5 F5 -  D5 -  | E5 -  -  C5 D5 -  E5 F5 | -  -  -   -  -  -  .  .  | .  .  .  .  .  .  .  .
            """;

        // A beat lasts 60 / 92 = 0.652 seconds, and the swing of 0.64 splits it into quavers of
        // about 0.417 and 0.235.
        return new Score(16, tempo: 92, swing: 0.64)
            .Melody(tune, Vibraphone, 0.42, 0.25)
            .Accompany(chords, "2345 - - 2345 - - . . | . 2345 - - - . 345 .", ElectricPiano, 0.13, -0.3)
            .Accompany(chords, "0 - - 0 1 - - - | 0 - - - 1 - 0 -", Bass, 0.5, 0)
            .Drum("6 . 9 4 6 . 9 4", Burst(6500, 0.12), 0.13, 0.4)
            .Drum(". . 9 . . . 9 .", Swish(2200, 3200, 0.2), 0.12, -0.2)
            .Finish();
    }

    private static Wave[] Bossa()
    {
        const string am = "A2 E2 G3 B3 C4 E4";
        const string d7 = "D2 A2 F#3 A3 C4 E4";
        const string g = "G2 D2 F#3 A3 B3 D4";
        const string c = "C3 G2 G3 B3 D4 E4";
        const string em = "E2 B2 G3 B3 D4 F#4";
        const string bm = "B2 F#2 F#3 A3 B3 D4";
        string[] chords = [g, g, em, em, am, d7, g, g, c, c, bm, em, am, am, d7, d7];
        const string tune = """
            B4 -  -  D5 -  -  F#5 - | -  -  -  -  .  .  .  .  | G5 -  -  F#5 - -  D5 -  | B4 -  -  -  .  .  .  .
            C5 -  -  E5 -  -  B4 -  | A4 -  -  -  .  .  F#4 A4 | B4 - -  -  -  -  -  -  | .  .  .  .  .  .  .  .
            E5 -  -  G5 -  -  D5 -  | -  -  -  -  .  .  B4 C5 | D5 -  -  F#5 - -  A4 -  | B4 -  -  -  .  .  .  .
            .  .  E5 -  C5 -  B4 -  | A4 -  -  -  .  .  .  .  | .  .  F#4 - A4 -  E5 -  | D5 -  -  -  .  .  .  .
            """;

        // Patterns of one or two bars repeat until all 16 are filled. A drum's hit is rendered
        // once, here, and the same wave is mixed in at each stroke.
        return new Score(16, tempo: 104, swing: 0.5)
            .Melody(tune, ElectricPiano, 0.3, 0.2)
            .Accompany(chords, "2345 - . 2345 - . 2345 - | . . 2345 - . 2345 - .", Guitar, 0.11, -0.35)
            .Accompany(chords, "0 - - 1 1 - - 0", Bass, 0.45, 0)
            .Drum("9 4 6 4 9 4 6 5", Swish(5000, 6500, 0.07), 0.14, 0.45)
            .Drum("9 . . 7 . . 8 . | . . 8 . . 7 . .", Knock(1100, 0.05), 0.06, -0.1)
            .Finish();
    }

    private static Wave[] Lanterns()
    {
        const string bm = "B2 F#2 B3 D4 F#4 A4";
        const string g = "G2 D3 G3 B3 D4 A4";
        const string d = "D2 A2 A3 D4 E4 F#4";
        const string a = "A2 E2 A3 B3 E4 A4";
        const string em = "E2 B2 G3 B3 D4 E4";
        string[] chords = [bm, g, d, a, bm, g, a, bm, g, a, d, bm, em, g, a, a];
        // The last four notes are a run-up to the F#5 that starts the loop again.
        const string tune = """
            F#5 - -  A5 B5 -  A5 F#5 | E5 - D5 -  B4 -  -  -  | D5 -  -  E5 F#5 - A5 -  | E5 -  -  -  .  .  .  .
            F#5 - -  A5 B5 -  D6 B5  | A5 - B5 A5 D5 -  -  -  | E5 -  F#5 E5 D5 - A4 -  | B4 -  -  -  .  .  .  .
            B5 -  -  -  D6 -  B5 -   | A5 - -  F#5 E5 - -  -  | F#5 - A5 -  D5 -  E5 -  | F#5 - -  -  .  .  .  .
            E5 -  -  F#5 E5 - D5 -   | B4 - D5 -  A5 -  -  -  | E5 -  -  -  -  -  .  .  | .  .  .  .  A4 B4 D5 E5
            """;

        // The marimba ignores the written length, because Struck fits the decay to it and a quaver
        // here, 60 / 88 / 2 = 0.34 seconds, would cut the ring short.
        return new Score(16, tempo: 88, swing: 0.5)
            .Melody(tune, Zither, 0.36, 0.2)
            .Accompany(chords, "2 4 3 5 . 4 3 4", (pitch, _) => Marimba(pitch, 0.7), 0.17, -0.4)
            .Accompany(chords, "234 - - - - - - -", Pad, 0.08, 0.1)
            .Accompany(chords, "0 - - - - 0 1 -", Bass, 0.42, 0)
            .Drum("9 . . 5 . . . .", Thump(70, 0.25), 0.25, 0)
            .Drum(". . 7 . . . 9 . | . . 7 . . 5 9 .", Knock(820, 0.07), 0.06, 0.4)
            .Finish();
    }
}
