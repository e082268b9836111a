/*
 * Builds the game's sound effects by mixing short synthesised instruments into a silent wave at
 * given times. Each entry in All is a recipe made by Dry or Ringing, whose delegate renders the
 * sound only when it is run. The extension methods below are the shared phrases: Run plays notes
 * in turn, Rattle scatters hits, and Flip and Cheer combine several sounds. They change the wave
 * they are given and return it, so calls can be chained.
 */
using static Tolmex.SoundGenerator.Instruments;

namespace Tolmex.SoundGenerator;

/// <summary>The sound effects. The more often one is heard, the softer it is.</summary>
internal static class Effects
{
    /// <summary>
    /// Levels in decibels, where nearer to zero is louder: Soft lies 9 below Proud.
    /// </summary>
    private const double Soft = -29;
    private const double Plain = -24;
    private const double Proud = -20;

    public static IEnumerable<Recipe> All =>
    [
        Dry("click", Soft, w => w.Add(0, Marimba(79, 0.09)).Add(0, Burst(2200, 0.012), 0.5)),
        Dry("slide_card", Soft, w => w.Add(0, Swish(1400, 3600, 0.2))),
        Dry("flip_card", Soft, w => w.Flip(0)),
        Dry("open_player", Soft, w => w.Flip(0).Flip(0.07).Flip(0.15)),
        Dry("send_chip", Soft, w => w.Rattle(0, 3, 0.045, Clack, 2500)),
        Dry("get_chip", Soft, w => w.Add(0, Swish(2400, 900, 0.26), 0.6).Rattle(0.03, 6, 0.04, Clack, 2100)),
        Dry("settle_amount", Plain, w => w.Add(0, Swish(700, 1800, 0.6), 0.5).Rattle(0, 16, 0.04, Clack, 2300)),
        Dry("roll_dice", Plain, w => w.Rattle(0, 8, 0.045, Clack, 1300).Rattle(0.4, 4, 0.11, Clack, 900)),
        Dry("shutter", Plain, w => w.Add(0, Knock(1500, 0.04)).Add(0.01, Swish(3200, 1600, 0.1)).Add(0.1, Knock(1000, 0.07))),
        Ringing("gun_shoot", Plain, w => w.Add(0, Burst(1300, 0.16), 2.5).Add(0, Burst(400, 0.4), 3).Add(0, Thump(90, 0.25))),
        Ringing("loss_coin", Plain, w => w.Add(0, Coin(2349)).Add(0.1, Coin(1976), 0.8).Add(0.22, Coin(1568), 0.7)),
        Ringing("show_score", Plain, w => w.Run(0, 0.07, "G5 C6", Marimba, 0.4)),
        Ringing("prompt", Plain, w => w.Run(0, 0.11, "D5 A5", Bell, 0.6)),
        Ringing("right", Plain, w => w.Run(0, 0.08, "E5 G5 C6", Bell, 0.7)),
        Ringing("wrong", Plain, w => w.Run(0, 0.16, "Eb4 A3", ElectricPiano, 0.2)),
        Ringing("netural", Plain, w => w.Run(0, 0.14, "G4 G4", Marimba, 0.45)),
        Ringing("level", Plain, w => w.Run(0, 0.12, "G4 D5 G5", Vibraphone, 0.3)),
        Ringing("failure", Plain, w => w
            .Run(0, 0.28, "G4 F4 Eb4", ElectricPiano, 0.25)
            .Run(0.84, 0.02, "C3 G3 C4", ElectricPiano, 1)),
        Ringing("small_win", Proud, w => w.Run(0, 0.08, "G5 C6 E6", Bell, 0.8).Rattle(0.2, 3, 0.07, Glint, 2600)),
        Ringing("win", Proud, w => w.Run(0, 0.09, "C5 E5 G5", Marimba, 0.5).Cheer(0.3, "C4 G4 E5 C6")),
        Ringing("win_again", Proud, w => w
            .Run(0, 0.1, "G4 C5 E5 G5 E5 G5", Marimba, 0.5)
            .Cheer(0.64, "C4 E4 G4 D5 G5 C6 E6")),
        Ringing("home_run", Proud, w => w
            .Add(0, Knock(800, 0.12), 2)
            .Add(0.03, Swish(500, 3500, 0.6), 1.5)
            .Run(0.25, 0.07, "D4 F#4 A4 D5 F#5 A5", Marimba, 0.5)
            .Cheer(0.72, "D3 D4 A4 F#5 D6")),
        Ringing("show_treasure", Plain, w => w.Add(0, Swish(500, 2200, 0.22), 2).Run(0.12, 0.05, "A5 D6 F#6", Bell, 0.6)),
        Ringing("show_all_treasures", Proud, w => w
            .Run(0, 0.055, "D5 E5 F#5 A5 B5 D6 E6 F#6", Bell, 0.7)
            .Cheer(0.46, "D4 A4 F#5")),
    ];

    /// <summary>
    /// Levelling comes last, so it measures the mixed and trimmed sound, and the gains inside an
    /// effect set only the balance between its parts.
    /// </summary>
    private static Recipe Dry(string name, double decibels, Func<Wave, Wave> play) =>
        new(name, () => Mastering.Level(decibels, play(Wave.Silence(4)).Trim()));

    /// <summary>
    /// The room is added inside the play step, before Dry trims and levels, so its tail is part of
    /// what they work on.
    /// </summary>
    private static Recipe Ringing(string name, double decibels, Func<Wave, Wave> play) =>
        Dry(name, decibels, wave => play(wave).InRoom(0.3));

    private static Wave Clack(double hertz) => Knock(hertz, 0.05);

    private static Wave Glint(double hertz) => Coin(hertz).Scale(0.25);

    /// <summary>
    /// The swish is the card moving; the burst and the thump land together 0.055 later as it hits.
    /// </summary>
    private static Wave Flip(this Wave wave, double at) =>
        wave.Add(at, Swish(3400, 1800, 0.07)).Add(at + 0.055, Burst(1200, 0.04), 1.6).Add(at + 0.055, Thump(170, 0.05), 0.2);

    /// <summary>
    /// A step of 0.012 makes the chord a quick strum: the last of four notes starts 0.036 after the
    /// first. The glints begin at 0.1, over the ringing bells.
    /// </summary>
    private static Wave Cheer(this Wave wave, double at, string chord) =>
        wave.Run(at, 0.012, chord, (pitch, length) => Bell(pitch, length).Scale(0.5), 1.5).Rattle(at + 0.1, 7, 0.08, Glint, 2800);

    private static Wave Run(this Wave wave, double at, double step, string notes, Func<int, double, Wave> play, double length)
    {
        // The result of Add is dropped, so this relies on Add mixing into the wave itself. A
        // length greater than the step makes neighbouring notes overlap.
        foreach (var (index, pitch) in Notes.Pitches(notes).Index())
            wave.Add(at + index * step, play(pitch, length));
        return wave;
    }

    /// <summary>Uneven hits that grow softer, like things falling on each other.</summary>
    private static Wave Rattle(this Wave wave, double at, int hits, double step, Func<double, Wave> hit, double hertz)
    {
        // The fixed seed makes the sound the same in every run. Each hit draws twice, pitch and
        // then gap, so another draw in between would change the later hits.
        var random = new Random(hits);
        for (int i = 0; i < hits; i++)
        {
            // Pitch strays up to 12% either way. With 3 hits the gains are 1, about 0.77 and about
            // 0.53, so the last one is still heard.
            wave.Add(at, hit(hertz * (0.88 + 0.24 * random.NextDouble())), 1 - 0.7 * i / hits);
            // The gap varies from 0.65 to 1.35 of the step and averages one step.
            at += step * (0.65 + 0.7 * random.NextDouble());
        }

        return wave;
    }
}
